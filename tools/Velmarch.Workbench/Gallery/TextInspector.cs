using System.Text.RegularExpressions;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>Finds texts on the screen that a player should never see.</summary>
public sealed partial class TextInspector : IDisposable
{
    private readonly List<string> _missedKeys = [];

    public TextInspector() => Localizer.Missed += Record;

    public void Dispose() => Localizer.Missed -= Record;

    /// <summary>What is wrong now, and the keys that were asked for in vain since the last look.</summary>
    public List<string> Inspect()
    {
        List<string> blemishes = [.. _missedKeys.Distinct().Select(key => $"there is no text '{key}'")];
        _missedKeys.Clear();
        foreach (var text in SceneTree.FindAll<Text>().Where(IsVisible))
        {
            if (Blemish(text) is { } blemish)
                blemishes.Add($"'{text.Node.Path}' {blemish}: \"{text.PlainText.ReplaceLineEndings(" ")}\"");
        }

        return blemishes;
    }

    private static bool IsVisible(Text text) =>
        text is { Enabled: true, Alpha: > 0, CharacterCount: > 0 }
        && CanvasGroup.LookOf(text.Node).Tint.A > 0
        && text.Node.ScreenRect().Overlaps(new(Vector2.Zero, Screen.Size));

    private static string? Blemish(Text text) =>
        text.Overflows ? "runs over its box"
        : text.BreaksWord ? "breaks a word between lines"
        : IsCutByTheEdge(text) ? "is cut by the edge of the screen"
        : text.LacksGlyph ? "lacks a glyph"
        : text.PlainText.AsSpan().ContainsAny("{}_") ? "shows a raw key or placeholder"
        : HasHalfWidthStop(text.PlainText) ? "has half-width punctuation among Chinese"
        : SpaceAfterFullWidthStop().IsMatch(text.PlainText) ? "sets a space after a full-width stop"
        : DoubledStop().IsMatch(text.PlainText) ? "doubles its stop"
        : InChinese && LatinLevel().IsMatch(text.PlainText) ? "writes a level the Latin way among Chinese"
        : TierAndLevel().IsMatch(text.PlainText) ? "names its tier twice, in its name and by its level"
        : LeavesACharacterAlone(text) ? "leaves one Chinese character on a line"
        : PartsANumber(text) ? "parts a number from its word"
        : SplitWord(text) is { } word ? $"splits \"{word}\" between lines"
        : text.ShownFontSize < Text.LeastShownSize ? $"is set at {text.ShownFontSize:0.#} px"
        : null;

    /// <summary>True when a text that wraps holds a line of one Chinese character, wherever that line stands; a label
    /// of one character, such as a numeral, stands alone by right.</summary>
    private static bool LeavesACharacterAlone(Text text)
    {
        var lines = text.Lines.ToList();
        return lines.Any(line => line.Wrapped) && lines.Any(line => BreakRules.IsLoneCharacter(Runes(line.Line)));
    }

    /// <summary>A word kept whole (a term or a name) whose start ends one line and whose rest begins the next.</summary>
    private static string? SplitWord(Text text)
    {
        var lines = text.Lines.ToList();
        for (var i = 1; i < lines.Count; i++)
        {
            // A text's own word mark parts two words, whatever a longer kept word would make of them.
            if (!lines[i].Wrapped || lines[i - 1].Line.EndsWith(WordMark))
                continue;
            var (before, after) = (lines[i - 1].Line.TrimEnd(LineEndBlanks), lines[i].Line);
            var split = WholeWords.All.FirstOrDefault(word =>
                Enumerable
                    .Range(1, word.Length - 1)
                    .Any(at => before.EndsWith(word[..at]) && after.StartsWith(word[at..]))
            );
            if (split is not null)
                return split;
        }
        return null;
    }

    private const char WordMark = '\u200b';

    /// <summary>What may end a line unseen.</summary>
    private static readonly char[] LineEndBlanks = [' ', '\u3000', WordMark];

    /// <summary>True when a line that wraps holds a bare number, or ends with one whose word the next line begins.</summary>
    private static bool PartsANumber(Text text)
    {
        var lines = text.Lines.ToList();
        for (var i = 1; i < lines.Count; i++)
        {
            if (!lines[i].Wrapped || lines[i].Line.Length == 0)
                continue;
            if (BreakRules.IsBareNumber(Runes(lines[i].Line)))
                return true;
            if (BreakRules.PartsNumber([.. Runes(lines[i - 1].Line)], Runes(lines[i].Line).First()))
                return true;
        }
        return false;
    }

    /// <summary>True when a stop of the Latin kind follows a Chinese character: Chinese takes the full-width ones.</summary>
    private static bool HasHalfWidthStop(string text)
    {
        var codePoints = Runes(text).ToArray();
        for (var i = 1; i < codePoints.Length; i++)
        {
            if (HalfWidthStops.Contains((char)codePoints[i]) && BreakRules.IsIdeographic(codePoints[i - 1]))
                return true;
        }
        return false;
    }

    /// <summary>True when its lines begin on the screen and run off it. Only a canvas's widgets know where they
    /// are shown, and a clipped list's own edges cut its items.</summary>
    private static bool IsCutByTheEdge(Text text)
    {
        if (text.Node.FindInParents<Canvas>() is null || text.Node.FindInParents<ClipMask>() is not null)
            return false;
        var lines = text.LinesOnScreen;
        return lines.Left < -EdgeTolerance
            || lines.Right > Screen.Width + EdgeTolerance
            || lines.Bottom < -EdgeTolerance
            || lines.Top > Screen.Height + EdgeTolerance;
    }

    /// <summary>The few pixels by which a letter's side bearing may stand past its line.</summary>
    private const float EdgeTolerance = 2;

    /// <summary>Stops, brackets, quotes and the hyphen, each of which Chinese writes in its own full-width form.</summary>
    private const string HalfWidthStops = ",.;:?!()\"'-";

    /// <summary>A stop straight after another, as a name that ends in one and a mark joined after it; not an ellipsis.</summary>
    [GeneratedRegex(@"(?<!\.)[.!?。！？]\.(?!\.)")]
    private static partial Regex DoubledStop();

    /// <summary>A full-width stop holds its own space, so none follows it on the same line.</summary>
    [GeneratedRegex(@"[。，、；：？！] ")]
    private static partial Regex SpaceAfterFullWidthStop();

    /// <summary>"Lv1", "LV.2", "Lv. 3": Chinese writes a level "1级".</summary>
    [GeneratedRegex(@"\b[Ll][Vv]\.?\s*\d")]
    private static partial Regex LatinLevel();

    /// <summary>
    /// "燎原·贰 2级", "燎原·二 2级", "燎原II 2级", "Pyre II. Lv. 2": a skill's level tells its tier, so its name need not.
    /// A Roman numeral may follow a Chinese character straight on, where no word boundary parts them.
    /// </summary>
    [GeneratedRegex(@"(·[贰叁肆伍二三四五]|(?<![A-Za-z])(II|III|IV|V)\b\.?)\s*(\d+级|[Ll][Vv]\.?\s*\d)")]
    private static partial Regex TierAndLevel();

    private static bool InChinese => Localizer.Locale.Column == Locale.SimplifiedChinese.Column;

    private static IEnumerable<int> Runes(string text) => text.EnumerateRunes().Select(rune => rune.Value);

    private void Record(TextKey key) => _missedKeys.Add(key.ToString());
}
