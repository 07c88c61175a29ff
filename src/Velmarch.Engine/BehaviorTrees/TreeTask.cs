namespace Quenbrook.Velmarch.Engine.BehaviorTrees;

public enum TreeStatus
{
    Failure,
    Success,
}

/// <summary>A node of a behaviour tree. Its public settable members are what the tree's file may set.</summary>
public abstract class TreeTask
{
    private BehaviorTree? _tree;

    protected BehaviorTree Tree => _tree ?? throw new InvalidOperationException("The task is not part of a tree.");

    internal virtual IEnumerable<TreeTask> Children => [];

    /// <summary>Evaluates the task to its end; nothing waits or goes on in a later frame.</summary>
    public abstract TreeStatus OnUpdate();

    protected static TreeStatus StatusOf(bool success) => success ? TreeStatus.Success : TreeStatus.Failure;

    internal bool Succeeds() => OnUpdate() == TreeStatus.Success;

    internal void Join(BehaviorTree tree) => _tree = tree;
}
