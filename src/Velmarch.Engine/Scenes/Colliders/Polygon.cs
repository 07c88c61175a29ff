/*
 * Tests closed polygons, joining the last corner back to the first. Overlap compares bounding
 * boxes first, then walks the edges of each shape against the other with Contains and Crosses. An
 * empty span has no edges, so it contains and crosses nothing.
 */
namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>Tests on closed shapes given by their corners.</summary>
public static class Polygon
{
    public static Rect Bounds(ReadOnlySpan<Vector2> corners)
    {
        if (corners.IsEmpty)
            return default;
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return Rect.FromCorners(min, max);
    }

    public static bool Contains(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            // An odd number of edges met towards greater X means inside. Using the same > on both
            // ends counts a shared corner once and skips level edges, which would divide by zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether a segment passes through an edge. Merely touching one doesn't count.</summary>
    public static bool Crosses(ReadOnlySpan<Vector2> corners, Vector2 from, Vector2 to)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            // A product is negative only when its two points lie strictly on opposite sides; a
            // point on the line gives 0.
            if (Side(a, b, from) * Side(a, b, to) < 0 && Side(from, to, a) * Side(from, to, b) < 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Asked both ways, since a shape wholly inside another crosses no edge and only its own
    /// corners show it.
    /// </summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) =>
        Bounds(a).Overlaps(Bounds(b)) && (Reaches(a, b) || Reaches(b, a));

    private static bool Reaches(ReadOnlySpan<Vector2> shape, ReadOnlySpan<Vector2> into)
    {
        for (var i = 0; i < shape.Length; i++)
        {
            if (Contains(into, shape[i]) || Crosses(into, shape[i], shape[(i + 1) % shape.Length]))
                return true;
        }
        return false;
    }

    private static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);
}
