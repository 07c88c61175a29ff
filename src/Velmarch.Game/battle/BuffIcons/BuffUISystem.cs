namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Keeps a row of buff icons under each role, and shows every change of it as a step of the queue.</summary>
public sealed class BuffUISystem(EventBus events)
    : AnimationBase(events),
        IEventSystem<BuffRoleLoadEvents>,
        IEventSystem<BuffUIInfo>
{
    private readonly Dictionary<Entity, RoleBuffUnit> _rows = [];
    private readonly BuffIconPool _icons = new();

    public void Process(BuffRoleLoadEvents message)
    {
        var role = message.obj.Get<UI.RoleUIUnit>().self;
        _rows[role] = new RoleBuffUnit(message.obj, role, _icons, Events);
    }

    public void Process(BuffUIInfo message)
    {
        var changeSets = message
            .Influences.SelectMany(influence => influence.BuffInfluences)
            .SelectMany(set => set.RoleBuffInfs.GroupBy(change => change.RoleEntity))
            .Where(set => set.Key is { IsAlive: true, IsOnField: true })
            .ToList();
        foreach (var set in changeSets)
            AddAnimation(() => _rows.GetValueOrDefault(set.Key)?.Play([.. set]) ?? Task.CompletedTask);
    }
}
