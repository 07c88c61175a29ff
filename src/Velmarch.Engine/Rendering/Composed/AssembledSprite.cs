using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A sprite of other sprites placed and faded, holding no pixels: a clip of such frames costs its parts' alone.</summary>
internal abstract class AssembledSprite(string name, Vector2 size) : Sprite(name, size)
{
    private SpritePart[]? _parts;

    /// <summary>Placed at the first drawing; read first on its own, so that later drawings make no delegate.</summary>
    internal sealed override SpritePart[] Parts =>
        Volatile.Read(ref _parts) ?? LazyInitializer.EnsureInitialized(ref _parts, Place);

    /// <summary>Only where its pixels are asked for as one picture: from the parts' own drawings.</summary>
    public sealed override void Paint(SKCanvas canvas)
    {
        foreach (var (part, placement, opacity) in Parts)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(Painter.ToSkia(placement));
            if (opacity < 1)
            {
#pragma warning disable RS0030 // painted in memory, white at the part's opacity
                using var fade = new SKPaint { ColorF = new(1, 1, 1, opacity) };
#pragma warning restore RS0030
                canvas.SaveLayer(SKRect.Create(part.Size.X, part.Size.Y), fade);
            }
            part.Paint(canvas);
        }
    }

    /// <summary>The parts, from back to front, in the sprite's own space.</summary>
    protected abstract SpritePart[] Place();
}
