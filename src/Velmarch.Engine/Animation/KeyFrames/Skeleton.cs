namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Stands on the root of a figure's template, whose nodes are its bones, and holds its animations.</summary>
public sealed class Skeleton : Component
{
    public MotionSet? Clips { get; set; }
}
