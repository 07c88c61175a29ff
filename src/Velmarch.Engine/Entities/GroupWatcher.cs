namespace Quenbrook.Velmarch.Engine.Entities;

/// <summary>
/// Calls one system as entities enter and leave its group. It compares what is with what the system was last told,
/// rather than replaying changes, so a change that an earlier system has already undone is never reported.
/// </summary>
internal sealed class GroupWatcher(IGroupSystem system, EntityDatabase database) : IDisposable
{
    private readonly Group _group = system.Group;
    private readonly List<Entity> _members = [];
    private bool _isStopped;

    public void Start()
    {
        database.Watch(this);
        foreach (var entity in database.Observe(_group))
            Reconcile(entity);
    }

    public void Reconcile(Entity entity)
    {
        if (_isStopped || !_group.Matches(entity))
            Leave(entity);
        else if (!_members.Contains(entity))
            Enter(entity);
    }

    /// <summary>The same, after the given components came or went; a change that can not concern the group is passed over.</summary>
    public void Reconcile(Entity entity, ReadOnlySpan<IComponent> changed)
    {
        if (!_group.StaysOut(entity, changed))
            Reconcile(entity);
    }

    public void Forget(Entity entity) => _members.Remove(entity);

    public void Dispose()
    {
        _isStopped = true;
        database.Unwatch(this);
        _members.ToList().ForEach(Leave);
    }

    private void Enter(Entity entity)
    {
        _members.Add(entity);
        (system as ISetupSystem)?.Setup(entity);
    }

    private void Leave(Entity entity)
    {
        if (_members.Remove(entity))
            (system as ITeardownSystem)?.Teardown(entity);
    }
}
