using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// What a look ahead readies: each picture at its largest, drawn onto a canvas that keeps nothing.
public sealed partial class Painter
{
    /// <summary>
    /// True for a window's look ahead: it readies each picture at its largest, and a faded-out one too, as an opening
    /// held back fades it in.
    /// </summary>
    public bool LooksAhead { get; internal init; }

    /// <summary>While a look readies a move, the box on the device that its view sweeps, all seen; else null.</summary>
    internal SKRect? Reach { get; set; }

    /// <summary>
    /// In a look ahead, finds or notes a sprite that is not drawn yet at that size in virtual pixels.
    /// </summary>
    internal void Reserve(Sprite sprite, Vector2 size)
    {
        var unit = size / sprite.Size;
        if (sprite.Parts is { } parts)
        {
            for (var i = 0; i < parts.Length; i++)
            {
                var (part, placement, _) = parts[i];
                Reserve(part, part.Size * placement.Magnification() * unit * sprite.GrowthOf(i));
            }
            return;
        }
        var scale = unit * ScreenScale;
        if (!SpriteTiles.Cuts(sprite))
            _ = ImageOf(sprite, scale);
    }

    /// <summary>Readies a sprite at that size, undrawn, as the largest that a spray draws its particles at.</summary>
    internal void Ready(Sprite sprite, Vector2 size)
    {
        var scale = ScaleOf(sprite, size);
        if (sprite.Parts is null && scale is { X: > 0, Y: > 0 } && !SpriteTiles.Cuts(sprite))
            _ = ImageOf(sprite, scale);
    }
}
