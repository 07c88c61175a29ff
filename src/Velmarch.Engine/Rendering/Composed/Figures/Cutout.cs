using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// Neighbouring layers of a figure that one bone carries, and that can therefore move as one picture.
/// </summary>
internal sealed class Cutout(Figure figure, Bone bone, string[] layers)
{
    private static readonly SKRect Everywhere = new(-1000, -1000, 1000, 1000);

    private readonly Dictionary<string, Sprite> _sprites = [];

    public Bone Bone => bone;

    /// <summary>All those of a figure, from back to front.</summary>
    public static IEnumerable<Cutout> Of(Figure figure)
    {
        var left = Rig.Shared.Layers.Where(layer => figure.Wears(layer.Key)).ToList();
        while (left is [var (_, bone), ..])
        {
            string[] layers = [.. left.TakeWhile(layer => layer.Value == bone).Select(layer => layer.Key)];
            left.RemoveRange(0, layers.Length);
            yield return new(figure, bone, layers);
        }
    }

    /// <summary>
    /// No larger than its ink, and pivoted on the bone. Looks that leave it unchanged share one sprite.
    /// </summary>
    public Sprite With(string? face)
    {
        var changes = layers.Any(layer => figure.Wears(Figure.Variant(layer, face)));
        var name = changes ? Figure.Variant(layers[0], face) : layers[0];
        if (!_sprites.TryGetValue(name, out var sprite))
            _sprites[name] = sprite = Trace(name, face);
        return sprite;
    }

    /// <summary>Where one of its sprites lies at rest, in the space of the parts.</summary>
    public Matrix3x2 AtRest(Sprite sprite) =>
        Matrix3x2.CreateTranslation(
            bone.Pivot.X - sprite.Pivot.X * sprite.Size.X,
            bone.Pivot.Y - (1 - sprite.Pivot.Y) * sprite.Size.Y
        );

    /// <summary>
    /// Its ink is measured on a copy of its layers' shapes, but it paints from their artwork's own pictures.
    /// </summary>
    private PaintedSprite Trace(string name, string? face)
    {
        SKRect ink;
        using (var copied = new SKPictureRecorder())
        {
            Draw(copied.BeginRecording(Everywhere, useRTree: true), face, byReference: false);
            using var copy = copied.EndRecording();
            ink = copy.CullRect;
        }
        return PaintedSprite.AroundOrigin(
            name,
            SKRect.Inflate(ink, 1, 1),
            canvas => Draw(canvas, face, byReference: true)
        );
    }

    private void Draw(SKCanvas canvas, string? face, bool byReference)
    {
        canvas.Translate(-bone.Pivot.X, -bone.Pivot.Y);
        foreach (var layer in layers)
            figure.DrawLayer(canvas, layer, face, byReference);
    }
}
