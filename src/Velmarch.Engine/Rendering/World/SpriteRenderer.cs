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
