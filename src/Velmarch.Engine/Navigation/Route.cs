namespace Quenbrook.Velmarch.Engine.Navigation;

/// <summary>The answer to a path request: straight legs from the start to exactly the goal, or an error.</summary>
public sealed record Route(IReadOnlyList<Vector2> Points)
{
    public static Route Failed { get; } = new([]);

    public bool Error => Points.Count == 0;

    public float Length => Points.Zip(Points.Skip(1), Vector2.Distance).Sum();
}
