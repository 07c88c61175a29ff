using System.Globalization;
using System.Text;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>How a stretch of text differs from its label's own look.</summary>
/// <param name="Scale">The size, as a share of the label's font size.</param>
/// <param name="Link">Which of the text's links it is part of, counted from 0.</param>
internal readonly record struct SpanStyle(Rgba? Color, float Scale, bool Bold, bool Italic, int? Link = null);

/// <summary>A character, or a picture that stands in the line as one.</summary>
internal readonly record struct Letter(int CodePoint, SpanStyle Style, string? SpriteName = null);

/// <summary>
/// Reads the tags of rich text: color, size, b, i, br, sprite and link. Anything else in angle brackets is text.
/// </summary>
internal sealed class Markup(float fontSize, SpanStyle plain)
{
    /// <summary>True where the text holds a sprite tag, which alone shows a picture: one without is not shaped to learn.</summary>
    public static bool NamesPicture(string text) => text.Contains("<sprite", StringComparison.OrdinalIgnoreCase);

    private const int PictureCodePoint = 0xFFFC;

    private readonly List<Letter> _letters = [];
    private readonly Stack<Rgba> _colors = [];
    private readonly Stack<float> _scales = [];
    private int _bold;
    private int _italic;
    private int _linkCount;
    private int? _link;

    private SpanStyle Style =>
        new(
            _colors.TryPeek(out var color) ? color : null,
            _scales.TryPeek(out var scale) ? scale : 1,
            plain.Bold || _bold > 0,
            plain.Italic || _italic > 0,
            _link
        );

    public List<Letter> Read(ReadOnlySpan<char> text, bool rich)
    {
        while (!text.IsEmpty)
        {
            if (rich && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Obey(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            if (rune.Value != '\r')
                _letters.Add(new Letter(rune.Value == '\t' ? ' ' : rune.Value, Style));
            text = text[length..];
        }
        return _letters;
    }

    private bool Obey(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var name = (equals < 0 ? tag : tag[..equals]).ToString().ToLowerInvariant();
        var value = equals < 0 ? "" : tag[(equals + 1)..].Trim("\"' ").ToString();
        switch (name)
        {
            case "color" when Rgba.TryParse(value, out var color):
                _colors.Push(color);
                return true;
            case "size" when ScaleOf(value) is > 0 and var scale:
                _scales.Push(scale);
                return true;
            case "sprite" when value != "":
                _letters.Add(new Letter(PictureCodePoint, Style, value));
                return true;
            case "br":
                _letters.Add(new Letter('\n', Style));
                return true;
            case "link" or "/link":
                _link = name == "link" ? _linkCount++ : null;
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "/size":
                _scales.TryPop(out _);
                return true;
            case "b" or "/b":
                _bold = Math.Max(0, _bold + (name == "b" ? 1 : -1));
                return true;
            case "i" or "/i":
                _italic = Math.Max(0, _italic + (name == "i" ? 1 : -1));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Sizes are written "30", "+4", "-4" or "80%".</summary>
    private float ScaleOf(string size)
    {
        if (!float.TryParse(size.TrimEnd('%'), CultureInfo.InvariantCulture, out var number))
            return 0;
        return size switch
        {
            [.., '%'] => number / 100,
            ['+' or '-', ..] => (fontSize + number) / fontSize,
            _ => number / fontSize,
        };
    }
}
