using R3;

namespace Quenbrook.Velmarch.Game.Battlefield.Systems;

/// <summary>Takes the dead off the field and brings reserves forward. It also reports the main role's wounds.</summary>
public sealed class RoleSystem(EventBus events, RoleService roleService, StageService stageService, Lifetime scene)
    : ISetupSystem,
        IEventSystem<MainRoleHpChange>,
        IEventSystem<CalcRoleDataDeathEvent>
{
    /// <summary>The main role's HP as last seen, in this battle or the one before.</summary>
    private static int _oldHp;

    /// <summary>The mates of this battle whose places reserves took. Their stored HP stays as it was till a victory.</summary>
    private static readonly HashSet<BG_Mates> _replaced = [];

    /// <summary>Those whose death has been taken up. Their last moment may set off further notices of it.</summary>
    private readonly HashSet<Entity> _dead = [];

    static RoleSystem() =>
        Statics.OnReset(() =>
        {
            _oldHp = 0;
            _replaced.Clear();
        });

    public Group Group => Group.Of<AttrComponent>().With<PlayerControlComponent>();

    /// <summary>True when the mate fell in the last battle and a reserve took its place, leaving no partner behind.</summary>
    public static bool WasReplaced(BG_Mates mate) => _replaced.Contains(mate);

    /// <summary>Each battle has one main role, so its arrival starts the battle's record afresh.</summary>
    public void Setup(Entity entity)
    {
        _replaced.Clear();
        entity.Attr.CurrentHp.Subscribe(ReportInjury).EndWith(scene);
    }

    public void Process(MainRoleHpChange message)
    {
        if (roleService.GetPlayer() is { } player)
            player.Hp = Math.Clamp(player.Hp + message.AddHp, 1, player.MaxHp);
    }

    public void Process(CalcRoleDataDeathEvent message)
    {
        var role = message.Role;
        if (role.IsAlive || stageService.Info is not { } stage || !stage.RoleList.Contains(role) || !_dead.Add(role))
            return;

        var position = role.Position;
        if (role.IsPlayer)
            stage.IsPlayerLive.Value = false;
        events.Publish(new RoleActionEventsRequest(role, TimePoints.Dying));
        var successor =
            role.IsEnemy ? RemoveEnemy(role, stage)
            : role.IsPartner ? RemovePartner(role, stage)
            : null;

        events.Publish(new ShowBuffDetail());
        events.Publish(new RoleDataDeathEvent(role));
        events.Publish(new EnemyDeadAndNewEnemyAdd(position));

        // A relic can kill a reserve while it waits, unnoticed until it steps in.
        if (successor is { IsAlive: false })
            events.Publish(new CalcRoleDataDeathEvent(successor));
    }

    private void ReportInjury(int hp)
    {
        var lost = _oldHp - hp;
        _oldHp = hp;
        if (lost > 0)
            events.Publish(new PlayerInjuredEvent(lost));
    }

    private Entity? RemoveEnemy(Entity dead, StageInfoComponent stage)
    {
        StatisticsService.RecordOnKilledMonster(dead.Attr.Role);
        if (CommonService.IsEndLess())
            StatisticsService.EndRecordOnKilledMonster(dead.Attr.Role);
        stage.RoleList.Remove(dead);
        stage.EnemyList.Remove(dead);
        stage.EnemyCount.Value--;

        var reserve = ReserveFor(dead, roleService.GetEnemies());
        if (reserve is null || stage.EnemyList.Count >= FieldPosition.PerSide)
            return null;
        StepIn(reserve, dead.Position);
        stage.AddEnemy(reserve);
        ComparerPosition.SortInPlace(stage.RoleList);
        ComparerPosition.SortInPlace(stage.EnemyList);
        return reserve;
    }

    private Entity? RemovePartner(Entity dead, StageInfoComponent stage)
    {
        stage.RoleList.Remove(dead);
        stage.MateList.Remove(dead);
        if (ReserveFor(dead, roleService.GetPartners()) is not { } reserve)
            return null;
        StepIn(reserve, dead.Position);

        // Only a victory writes wounds back, and it finds no entity for this mate once it is gone.
        if (dead.Attr.Mate is { } mate)
            _replaced.Add(mate);
        roleService.RemoveRole(dead);
        return reserve;
    }

    /// <summary>Nobody takes over from a role that died while it was waiting itself.</summary>
    private Entity? ReserveFor(Entity dead, List<Entity> side) =>
        dead.IsOnField ? side.Find(role => !role.IsOnField && !_dead.Contains(role)) : null;

    private static void StepIn(Entity reserve, int position) =>
        (reserve.Attr.isAlreadyBattle, reserve.Attr.Position) = (true, position);
}
