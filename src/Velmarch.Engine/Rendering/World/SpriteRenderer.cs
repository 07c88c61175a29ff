using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable, ISpriteHolder
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public float Grey { get; set; }
    public float Flash { get; set; }
    public float Brightness { get; set; } = 1;
    public bool Additive { get; set; }

    public override DrawnBy DrawnBy => DrawnBy.Cameras;

    /// <summary>The area that it covers, in the node's own space.</summary>
    public Rect LocalBounds => Rect.FromCorners(Mirrored.Min, Mirrored.Max);

    /// <summary>The area that it covers in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.WorldMatrix);

    /// <summary>
    /// The area of the world that its opaque pixels cover, as a figure's reach with its weapon, looked for on a grid of
    /// that many cells a side and so found to within a cell; empty while it shows nothing.
    /// </summary>
    public Rect OpaqueBounds(int cells = 48)
    {
        if (Sprite is not { } sprite)
            return default;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                var at = new Vector2(i + 0.5f, j + 0.5f) / cells;
                if (sprite.AlphaAt(at) < SeenOpacity)
                    continue;
                var point = Mirrored.Min + at * Mirrored.Size;
                (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
            }
        }
        if (low.X > high.X)
            return default;
        var cell = Vector2.Abs(Mirrored.Size) / cells / 2;
        return Rect.FromCorners(low - cell, high + cell).Transform(Node.WorldMatrix);
    }

    /// <summary>The opacity from which a pixel counts as drawn, below which a soft shadow's edge lies.</summary>
    private const float SeenOpacity = 0.1f;

    private Rect Mirrored => MirroredOf(Sprite);

    private Look Look => new(Color, Grey, Flash, Brightness, Additive);

    private Rect MirroredOf(Sprite? sprite)
    {
        var area = sprite?.Bounds ?? default;
        var mirror = new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
        return new Rect(area.Min * mirror, area.Size * mirror);
    }

    public override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.DrawSprite(Sprite, Mirrored, Look);
        // A look ahead readies what the animator may come to show here, as a figure's other motions.
        if (painter.LooksAhead && Node.Find<SpriteAnimator>() is { } animator)
            animator.EachToCome(
                Sprite,
                (this, painter),
                static (other, call) => call.Item1.DrawOther(call.painter, other)
            );
    }

    private void DrawOther(Painter painter, Sprite other) => painter.DrawSprite(other, MirroredOf(other), Look);
}
