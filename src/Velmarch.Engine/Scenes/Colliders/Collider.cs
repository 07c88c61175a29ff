namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Hears of colliders that come to overlap one on its own node, and that cease to.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}

/// <summary>A shape in the world that point tests and triggers can find. It pushes nothing.</summary>
public abstract class Collider : Component
{
    private Vector2[] _outline = [];

    public Vector2 Offset { get; set; }

    /// <summary>Set on what moves. Only pairs with one of these raise trigger events.</summary>
    public bool Triggers { get; set; }

    /// <summary>Its corners in the world, in order. Valid until the next call.</summary>
    public ReadOnlySpan<Vector2> Outline
    {
        get
        {
            if (_outline.Length != CornerCount)
                _outline = new Vector2[CornerCount];
            var toWorld = Node.WorldMatrix;
            for (var i = 0; i < _outline.Length; i++)
                _outline[i] = Vector2.Transform(Corner(i) + Offset, toWorld);
            return _outline;
        }
    }

    public Rect Bounds => Polygon.Bounds(Outline);

    protected abstract int CornerCount { get; }

    public bool Contains(Vector2 worldPoint) => Polygon.Contains(Outline, worldPoint);

    public bool Overlaps(Collider other) => Polygon.Overlap(Outline, other.Outline);

    /// <summary>In the node's own space.</summary>
    protected abstract Vector2 Corner(int index);

    protected override void OnEnabled() => Colliders.Add(this);

    protected override void OnDisabled() => Colliders.Remove(this);
}

/// <summary>A rectangle; unless given a size, that of the node's sprite, transparent parts and all.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; }

    protected override int CornerCount => 4;

    protected override Vector2 Corner(int index)
    {
        var box =
            Size == Vector2.Zero && Node.Find<SpriteRenderer>() is { } sprite
                ? sprite.LocalBounds
                : new Rect(-Size / 2, Size);
        return new Vector2(index is 1 or 2 ? box.Right : box.Left, index < 2 ? box.Bottom : box.Top);
    }
}

/// <summary>A circle, as near as sixteen corners come to one.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.1f;

    protected override int CornerCount => 16;

    protected override Vector2 Corner(int index)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / CornerCount);
        return new Vector2(cos, sin) * Radius;
    }
}

/// <summary>Any shape whose edges don't cross.</summary>
public sealed class PolygonCollider : Collider
{
    public IReadOnlyList<Vector2> Points { get; set; } = [];

    protected override int CornerCount => Points.Count;

    protected override Vector2 Corner(int index) => Points[index];
}
