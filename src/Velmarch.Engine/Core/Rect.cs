/*
 * Stores a corner and a size, and derives the other edges, the centre and the hit tests from them.
 * Nothing rejects a negative size, which would put Right left of Left; FromCorners avoids that by
 * taking its corners in any order.
 */
namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>An axis-aligned rectangle from its bottom-left corner, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge don't overlap, though Contains
    /// counts points on the edges as inside.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>The smallest rectangle that holds this one once transformed.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Absolute values keep a turn or a flip from cancelling extent: a 4 by 2 rectangle turned
        // 90 degrees comes out 2 by 4.
        var size = new Vector2(
            MathF.Abs(matrix.M11 * Width) + MathF.Abs(matrix.M21 * Height),
            MathF.Abs(matrix.M12 * Width) + MathF.Abs(matrix.M22 * Height)
        );
        return new(center - size / 2, size);
    }
}
