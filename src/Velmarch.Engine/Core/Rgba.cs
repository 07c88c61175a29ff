/*
 * Holds a colour and converts it from and to text. Parse and Read both go through TryParse and
 * differ only in the exception they throw; TryParse sends "#" text to the hex reader and other
 * text to the palette, whose first lookup loads the palette file and may throw.
 */
using System.Globalization;

namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public static Rgba FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <inheritdoc cref="TryParse"/>
    public static Rgba Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a palette name; "/0.5" after either sets the opacity.</summary>
    public static bool TryParse(string text, out Rgba color)
    {
        // Only a single slash matches; the part before it is parsed by a second call.
        if (text.Split('/') is [var name, var opacity])
        {
            if (!TryParse(name, out color) || !float.TryParse(opacity, CultureInfo.InvariantCulture, out var alpha))
                return false;
            // Replaces the alpha rather than scaling it: "#ff000080/0.5" ends at 0.5. The opacity
            // is not clamped.
            color = color.WithAlpha(alpha);
            return true;
        }

        return text.StartsWith('#') ? TryParseHex(text.AsSpan(1), out color) : Palette.TryGet(text, out color);
    }

    public static Rgba Read(YamlValue value) =>
        TryParse(value.Text, out var color)
            ? color
            : throw value.Fault($"'{value.Text}' is not a colour. Write \"#rrggbb\" or a name from {Palette.File}.");

    public static Rgba Lerp(Rgba from, Rgba to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    /// <summary>
    /// Multiplies channel by channel, alpha included, so white leaves a colour unchanged.
    /// </summary>
    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#rrggbb", with "aa" after it when not opaque.</summary>
    public override string ToString() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{(A < 1 ? $"{Byte(A):x2}" : "")}";

    /// <summary>
    /// Clamps first, so a channel outside 0 to 1 still gives two hex digits; 0.5 becomes 127.5,
    /// which rounds to 128, or "80".
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Rgba color)
    {
        color = default;
        // The length check comes first, so shorthand such as "#fff" fails; the hex style also
        // refuses signs and spaces.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits get an opaque alpha byte, so both forms unpack alike: ff8000 becomes
        // ff8000ff.
        if (digits.Length == 6)
            bits = bits << 8 | 0xff;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
