namespace Quenbrook.Velmarch.Engine.Navigation;

/// <summary>
/// Finds the shortest way around the colliders of some layers, as they stand at the moment of asking. A shortest way
/// turns only at corners, so it searches the corners that can see one another.
/// </summary>
public sealed class PathFinder : Component
{
    public LayerMask Obstacles { get; set; }

    /// <summary>How far from a corner a route turns.</summary>
    public float Clearance { get; set; } = 0.1f;

    /// <summary>Where a route may turn; anywhere, if there is none.</summary>
    public Collider? Area { get; set; }

    /// <summary>Only asks: whoever is following a route goes on with it.</summary>
    public Route Find(Vector2 from, Vector2 to)
    {
        List<Obstacle> obstacles = [.. Colliders.On(Obstacles).Select(shape => new Obstacle(shape.Outline.ToArray()))];
        var turns = obstacles
            .SelectMany(obstacle => obstacle.TurningPoints(Clearance))
            .Where(turn => Area?.Contains(turn) != false);
        return Search([from, .. turns, to], (a, b) => !obstacles.Exists(obstacle => obstacle.Blocks(a, b)));
    }

    /// <summary>A* from the first point to the last.</summary>
    private static Route Search(Vector2[] points, Func<Vector2, Vector2, bool> isClear)
    {
        var goal = points.Length - 1;
        var reachedFrom = new Dictionary<int, int>();
        var open = new PriorityQueue<(int Point, int From, float Walked), float>([((0, 0, 0), 0)]);
        while (open.TryDequeue(out var step, out _))
        {
            var here = points[step.Point];
            if (reachedFrom.ContainsKey(step.Point) || (step.Point != 0 && !isClear(points[step.From], here)))
                continue;

            reachedFrom[step.Point] = step.From;
            if (step.Point == goal)
                return Retrace(points, reachedFrom);

            foreach (var next in Enumerable.Range(0, points.Length).Except(reachedFrom.Keys))
            {
                var walked = step.Walked + Vector2.Distance(here, points[next]);
                open.Enqueue((next, step.Point, walked), walked + Vector2.Distance(points[next], points[goal]));
            }
        }
        return Route.Failed;
    }

    private static Route Retrace(Vector2[] points, Dictionary<int, int> reachedFrom)
    {
        var way = new Stack<Vector2>();
        for (var point = points.Length - 1; point != 0; point = reachedFrom[point])
            way.Push(points[point]);
        return new([points[0], .. way]);
    }
}
