namespace Quenbrook.Velmarch.Game.Project.Utility;

/// <summary>Draws a parabola from one node towards another, and throws its own node along. Space redraws the line.</summary>
public sealed class generateRay : Component
{
    private Vector2 _launchVelocity;
    private float _secondsFlown;

    public required Node pointA { get; set; }
    public required Node pointB { get; set; }
    public float ShotSpeed { get; set; } = 10;

    /// <summary>The gravity that the launch allows for. From then on it is twice the rise from A to B.</summary>
    public float g { get; set; } = -9.8f;

    /// <summary>How far above A the throw is aimed.</summary>
    public float LineHeight { get; set; }
    public float startWidth { get; set; } = 0.21f;
    public float endWidth { get; set; } = 0.21f;
    public Rgba lineColor { get; set; } = new(0, 1, 0);
    public int lineVertex { get; set; } = 20;

    protected override void OnStart()
    {
        var (a, b) = (pointA.WorldPosition, pointB.WorldPosition);
        var peak = a + new Vector2(0, LineHeight);
        var flightSeconds = (Vector2.Distance(a, peak) + Vector2.Distance(b, peak)) / ShotSpeed;
        Node.WorldPosition = a;
        _launchVelocity = (peak - a) / flightSeconds - new Vector2(0, 0.5f * g * flightSeconds);
        g = 2 * (b.Y - a.Y);
        DrawLine();
    }

    protected override void OnFixedUpdate()
    {
        Node.WorldPosition += (_launchVelocity + new Vector2(0, g * _secondsFlown)) * Clock.FixedDeltaTime;
        _secondsFlown += Clock.FixedDeltaTime;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Space))
            DrawLine();
    }

    private void DrawLine()
    {
        var line = Node.GetOrAdd<LineRenderer>();
        (line.Color, line.Width) = (lineColor, (startWidth + endWidth) / 2);
        line.Points = [.. Enumerable.Range(0, lineVertex).Select(i => PointAt((float)i / lineVertex))];
    }

    private Vector2 PointAt(float share)
    {
        var (a, b) = (pointA.WorldPosition, pointB.WorldPosition);
        return new Vector2(float.Lerp(a.X, b.X, share), a.Y + 0.5f * g * share * share);
    }
}
