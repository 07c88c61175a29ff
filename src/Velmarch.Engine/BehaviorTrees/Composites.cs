namespace Quenbrook.Velmarch.Engine.BehaviorTrees;

/// <summary>Runs its children in order until one fails.</summary>
internal sealed class Sequence(TreeTask[] children) : TreeTask
{
    internal override IEnumerable<TreeTask> Children => children;

    public override TreeStatus OnUpdate() => StatusOf(children.All(child => child.Succeeds()));
}

/// <summary>Runs its children in order until one succeeds.</summary>
internal sealed class Selector(TreeTask[] children) : TreeTask
{
    internal override IEnumerable<TreeTask> Children => children;

    public override TreeStatus OnUpdate() => StatusOf(children.Any(child => child.Succeeds()));
}

/// <summary>Succeeds when its child fails.</summary>
internal sealed class Inverter(TreeTask child) : TreeTask
{
    internal override IEnumerable<TreeTask> Children => [child];

    public override TreeStatus OnUpdate() => StatusOf(!child.Succeeds());
}
