namespace Quenbrook.Velmarch.Game.Project.Utility;

/// <summary>The curve of the arrow that follows the pointer while a card is aimed.</summary>
public static class PhysicUtility
{
    /// <summary>The points of a curve that bows upward by a positive offset, and downward by a negative one.</summary>
    public static Vector2[] GetBezier(Vector2 startPoint, Vector2 endPoint, int segmentNum, float offset) =>
        GetBeizerList(startPoint, CalcControlPos(startPoint, endPoint, offset), endPoint, segmentNum);

    /// <summary>The midpoint, moved at a right angle to the line towards its upper side. A vertical line has none.</summary>
    public static Vector2 CalcControlPos(Vector2 startPos, Vector2 endPos, float offset)
    {
        var line = endPos - startPos;
        var upperSide =
            line.X == 0 ? Vector2.Zero : Vector2.Normalize(new Vector2(-line.Y, line.X)) * MathF.Sign(line.X);
        return (startPos + endPos) * 0.5f + upperSide * offset;
    }

    /// <summary>A point of a quadratic curve, whatever the name says.</summary>
    public static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>One point more than there are segments, from the start to the end.</summary>
    public static Vector2[] GetBeizerList(Vector2 startPoint, Vector2 controlPoint, Vector2 endPoint, int segmentNum)
    {
        var points = new Vector2[segmentNum + 1];
        points[0] = startPoint;
        for (var i = 1; i <= segmentNum; i++)
            points[i] = CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint);
        return points;
    }
}
