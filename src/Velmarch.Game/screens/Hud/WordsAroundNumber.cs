namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// Writes the words of an entry such as "Day {0}" on either side of a number that is drawn as a picture, so that each
/// language keeps its own order: "Day 3", "第3天".
/// </summary>
public sealed class WordsAroundNumber : Component
{
    private const string Number = "{0}";

    public TextKey? Key { get; set; }

    public Text? Before { get; set; }

    /// <summary>One text for each place the number can take; all read the same.</summary>
    public List<Text> After { get; set; } = [];

    protected override void OnEnabled()
    {
        Localizer.Changed += Show;
        Show();
    }

    protected override void OnDisabled() => Localizer.Changed -= Show;

    /// <summary>The words before and after the number in the selected language.</summary>
    public static (string Before, string After) Split(TextKey key)
    {
        var words = Localizer.Find(key.Table, key.Key) ?? Localizer.FallbackText;
        var at = words.IndexOf(Number, StringComparison.Ordinal);
        return at < 0 ? (words, "") : (words[..at].TrimEnd(), words[(at + Number.Length)..].TrimStart());
    }

    private void Show()
    {
        if (Key is not { } key)
            return;
        var (before, after) = Split(key);
        Before?.Value = before;
        foreach (var text in After)
            text.Value = after;
    }
}
