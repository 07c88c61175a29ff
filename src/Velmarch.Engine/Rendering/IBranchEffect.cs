namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A component that changes how its node and all under it are drawn.</summary>
public interface IBranchEffect
{
    /// <summary>May change the painter's view and inherited look, and begin a clip; all end with the branch.</summary>
    void Apply(Painter painter);
}
