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

    /// <summary>The area of the world that its opaque pixels cover, as a figure's reach with its weapon, to within a
    /// cell of a grid of <paramref name="cells"/> a side; empty while it shows nothing.</summary>
    public Rect OpaqueBounds(int cells = 32)
    {
        if (Sprite is not { } sprite)
            return default;
        bool Drawn(int i, int j) => sprite.AlphaAt(new Vector2(i + 0.5f, j + 0.5f) / cells) >= SeenOpacity;
        bool InColumn(int i) => Enumerable.Range(0, cells).Any(j => Drawn(i, j));
        var inward = Enumerable.Range(0, cells).ToList();
        var left = inward.FindIndex(InColumn);
        if (left < 0)
            return default;
        var right = inward.FindLastIndex(InColumn);
        bool InRow(int j) => Enumerable.Range(left, right - left + 1).Any(i => Drawn(i, j));
        var (bottom, top) = (inward.FindIndex(InRow), inward.FindLastIndex(InRow));
        var (low, high) = (new Vector2(left, bottom) / cells, new Vector2(right + 1, top + 1) / cells);
        var mirrored = Mirrored;
        return Rect.FromCorners(mirrored.Min + low * mirrored.Size, mirrored.Min + high * mirrored.Size)
            .Transform(Node.WorldMatrix);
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
