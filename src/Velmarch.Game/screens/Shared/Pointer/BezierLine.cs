namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A curve from a role to the target of its intention: blue for a friend, red for a foe.</summary>
public sealed class BezierLine : Component
{
    private const float BlueStep = 0.0005f;
    private const float RedStep = 0.01f;

    /// <summary>The width, in world units.</summary>
    public float LineSize { get; set; } = 0.5f;
    public Rgba Red { get; set; }
    public Rgba Blue { get; set; }

    /// <summary>The point at <paramref name="t"/> of the curve that these points shape.</summary>
    public static Vector2 BezierMethod(ReadOnlySpan<Vector2> points, float t)
    {
        Span<Vector2> level = [.. points];
        for (var count = level.Length - 1; count > 0; count--)
        {
            for (var i = 0; i < count; i++)
                level[i] = Vector2.Lerp(level[i], level[i + 1], t);
        }
        return level[0];
    }

    /// <param name="list">The start, and after it the control points of the curve that it leads into.</param>
    public void UpdateLine(IReadOnlyList<Vector2> list, bool isBlue)
    {
        Vector2[] controls = [.. list.Skip(1)];
        List<Vector2> points = [list[0]];
        for (var t = 0f; t <= 1; t += isBlue ? BlueStep : RedStep)
            points.Add(BezierMethod(controls, t));

        var line = Node.Get<LineRenderer>();
        (line.Points, line.Width, line.Color) = (points, LineSize, isBlue ? Blue : Red);
    }
}
