namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>How a picture's colours are changed as it is drawn.</summary>
/// <param name="Tint">Multiplies every pixel.</param>
/// <param name="Grey">From 0, full colour, to 1, none.</param>
/// <param name="Flash">From 0 to 1, a white silhouette.</param>
/// <param name="Brightness">Multiplies the colour but not the opacity; may exceed 1.</param>
/// <param name="Additive">Adds light to what lies beneath instead of covering it.</param>
/// <param name="Blur">The radius of a blur, in local units.</param>
public readonly record struct Look(
    Rgba Tint,
    float Grey = 0,
    float Flash = 0,
    float Brightness = 1,
    bool Additive = false,
    float Blur = 0
)
{
    internal static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    public static Look Plain { get; } = new(Rgba.White);

    /// <summary>What each colour channel is multiplied by.</summary>
    internal Vector3 Gain => new Vector3(Tint.R, Tint.G, Tint.B) * Brightness;

    public static Look operator *(in Look a, in Look b) =>
        new(
            a.Tint * b.Tint,
            Math.Max(a.Grey, b.Grey),
            Math.Max(a.Flash, b.Flash),
            a.Brightness * b.Brightness,
            a.Additive || b.Additive,
            a.Blur + b.Blur
        );

    /// <summary>The colour that white comes out as.</summary>
    internal Rgba Flat()
    {
        var color = Vector3.Lerp(Gain, new Vector3(Vector3.Dot(Gain, Luminance)), Grey);
        color = Vector3.Clamp(Vector3.Lerp(color, Vector3.One, Flash), Vector3.Zero, Vector3.One);
        return new Rgba(color.X, color.Y, color.Z, Math.Clamp(Tint.A, 0, 1));
    }
}
