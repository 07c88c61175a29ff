namespace Quenbrook.Velmarch.Game.Framework.Dormant;

public static partial class Statics
{
    private const float TriangleTolerance = 0.01f;

    /// <summary>The bearing of the second point from the first: degrees from +y towards +x, in [0, 360).</summary>
    public static float GetAngle(float x1, float y1, float x2, float y2)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(x2 - x1, y2 - y1));
        return angle < 0 ? angle + 360 : angle;
    }

    public static float GetRadian(float angle) => angle * (MathF.PI / 180);

    public static Vector2 GetLineAimByAngle(float angle, float lineHeight) =>
        GetLineAimByRadian(GetRadian(angle), lineHeight);

    public static Vector2 GetLineAimByRadian(float radian, float lineHeight) =>
        new Vector2(MathF.Sin(radian), MathF.Cos(radian)) * lineHeight;

    public static Vector2 GetLineAimByPoints(float x1, float y1, float x2, float y2, float lineHeight) =>
        GetLineAimByAngle(GetAngle(x1, y1, x2, y2), lineHeight);

    /// <summary>Unlike the bearings above, this angle is measured from +x.</summary>
    public static Vector2 GetCirclePoint(Vector2 p, float r, float angle) =>
        p + new Vector2(MathF.Cos(GetRadian(angle)), MathF.Sin(GetRadian(angle))) * r;

    public static float triangleArea(float ax, float ay, float bx, float by, float cx, float cy) =>
        MathF.Abs(ax * by + bx * cy + cx * ay - bx * ay - cx * by - ax * cy) / 2;

    /// <summary>Tests on the ground plane, x and z.</summary>
    public static bool IsInTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var parts = GroundArea(point, b, c) + GroundArea(a, point, c) + GroundArea(a, b, point);
        return MathF.Abs(GroundArea(a, b, c) - parts) <= TriangleTolerance;
    }

    /// <summary>False when an edge of the first polygon has all of the second on its outer side, in x and z.</summary>
    public static bool PolygonSAT(IReadOnlyList<Vector3> poly1, IReadOnlyList<Vector3> poly2) =>
        poly1.Prepend(poly1[^1]).Zip(poly1).All(edge => poly2.Any(vertex => Side(edge.First, edge.Second, vertex) < 0));

    /// <summary>Even steps over the ground, at the height of the start, that leave out the start and end at the goal.</summary>
    public static List<Vector3> GetDistancePoints(Vector3 from, Vector3 to, float distance)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / distance + 0.5f);
        var ground = (to - from) with { Y = 0 };
        return [.. Enumerable.Range(1, steps - 1).Select(step => from + ground * step / steps), to];
    }

    private static float GroundArea(Vector3 a, Vector3 b, Vector3 c) => triangleArea(a.X, a.Z, b.X, b.Z, c.X, c.Z);

    private static float Side(Vector3 a, Vector3 b, Vector3 point) =>
        (b.Z - a.Z) * (point.X - a.X) + (a.X - b.X) * (point.Z - a.Z);
}
