namespace Quenbrook.Velmarch.Engine.Navigation;

/// <summary>
/// Moves its node along a route in the fixed step, at an even speed, and stops exactly on the goal. Put it before any
/// component that watches the node move, so that they see each step in the step itself.
/// </summary>
public sealed class PathFollower : Component
{
    private Queue<Vector2> _ahead = [];

    /// <summary>In world units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>While this is off, it keeps its route and stands still.</summary>
    public bool CanMove { get; set; }

    /// <summary>Marks where the node is going.</summary>
    public Node? Target { get; set; }

    /// <summary>Takes this route in place of any other. A failed one leads nowhere.</summary>
    public void Follow(Route route) => _ahead = new(route.Points);

    protected internal override void OnFixedUpdate()
    {
        var stride = CanMove ? Speed * Clock.FixedDeltaTime : 0;
        while (stride > 0 && _ahead.TryPeek(out var next))
        {
            var distance = Vector2.Distance(Node.WorldPosition, next);
            Node.WorldPosition =
                distance <= stride ? _ahead.Dequeue() : Vector2.Lerp(Node.WorldPosition, next, stride / distance);
            stride -= distance;
        }
    }
}
