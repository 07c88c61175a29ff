namespace Quenbrook.Velmarch.Engine.Navigation;

/// <summary>A closed shape that no route may enter.</summary>
public sealed class Obstacle(Vector2[] corners)
{
    private readonly Rect _bounds = Polygon.Bounds(corners);

    public bool Contains(Vector2 point) => Polygon.Contains(corners, point);

    /// <summary>The places where a route may turn: a little way off each corner that juts out.</summary>
    public IEnumerable<Vector2> TurningPoints(float clearance)
    {
        foreach (var (i, corner) in corners.Index())
        {
            var outward = Vector2.Normalize(corner - Corner(i - 1)) + Vector2.Normalize(corner - Corner(i + 1));
            var point = corner + Vector2.Normalize(outward) * clearance;
            if (float.IsFinite(point.X) && !Contains(point))
                yield return point;
        }
    }

    /// <summary>Tests each stretch between two meetings with the outline, which also catches a way in through a corner.</summary>
    public bool Blocks(Vector2 from, Vector2 to)
    {
        if (!_bounds.Overlaps(Polygon.Bounds([from, to])))
            return false;

        List<float> meetings = [0, .. Meetings(from, to - from).Order(), 1];
        return meetings
            .Zip(meetings.Skip(1))
            .Any(pair => Contains(Vector2.Lerp(from, to, (pair.First + pair.Second) / 2)));
    }

    /// <summary>How far along the leg, from 0 to 1, it meets each edge.</summary>
    private IEnumerable<float> Meetings(Vector2 from, Vector2 leg)
    {
        const float Slack = 0.001f;
        foreach (var (i, corner) in corners.Index())
        {
            var edge = Corner(i + 1) - corner;
            var slant = Vector2.Cross(leg, edge);
            var alongLeg = Vector2.Cross(corner - from, edge) / slant;
            var alongEdge = Vector2.Cross(corner - from, leg) / slant;
            if (alongLeg is > 0 and < 1 && alongEdge is >= -Slack and <= 1 + Slack)
                yield return alongLeg;
        }
    }

    private Vector2 Corner(int index) => corners[(index + corners.Length) % corners.Length];
}
