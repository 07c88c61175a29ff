namespace Quenbrook.Velmarch.Engine.BehaviorTrees;

/// <summary>The tasks of one run. No two runs share a task, so a run may start another from the same asset.</summary>
public sealed class BehaviorTree
{
    private readonly TreeTask _root;
    private readonly List<TreeTask> _tasks = [];

    /// <summary>A tree that runs these tasks in order until one fails.</summary>
    public BehaviorTree(params TreeTask[] tasks)
    {
        _root = new Sequence(tasks);
        Adopt(_root);
    }

    /// <summary>In the order written.</summary>
    public IEnumerable<T> FindTasks<T>()
        where T : TreeTask => _tasks.OfType<T>();

    public TreeStatus Run() => _root.OnUpdate();

    private void Adopt(TreeTask task)
    {
        task.Join(this);
        _tasks.Add(task);
        foreach (var child in task.Children)
            Adopt(child);
    }
}
