using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A small picture written as one list: a shape, then what lies on its field from back to front.</summary>
internal sealed class Emblem(Artwork shape, Dyes dyes, EmblemLayer[] layers)
{
    private const string ShapeFolder = "emblems/shapes";
    private const string Field = "field";
    private const string Rim = "rim";

    public static Emblem Read(string key, YamlValue list)
    {
        if (list.Items is not [var first, ..])
            throw list.Fault($"'{key}' needs a shape, as in [card crimson, rays, sword].");
        var words = new Phrase(first);
        if (words.IsPlaced)
            throw first.Fault("A shape takes only its colours: place what lies on its field instead.");
        return new(
            Artwork.Named(words.Name, ShapeFolder),
            words.Dyes,
            [.. list.Items.Skip(1).Select(item => new EmblemLayer(new(item)))]
        );
    }

    /// <summary>Its size is its shape's, so a size of none is told at the shape's file.</summary>
    public Sprite ToSprite(string name) =>
        shape.Placing(() => new PaintedSprite(name, shape.Size, shape.ViewBox, Draw));

    private void Draw(SKCanvas canvas)
    {
        // The field is also the mask: the layers show only where it has been painted.
        using var onField = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.SaveLayer();
        shape.Draw(canvas, dyes, Field);
        canvas.SaveLayer(shape.Layers.Contains(Field) ? onField : null);
        foreach (var layer in layers)
            layer.Draw(canvas);
        canvas.Restore();
        shape.Draw(canvas, dyes, Rim);
    }
}
