namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// Roles coming onto the field: at the start, from the reserve, recruited by a card or summoned by a boss.
public sealed partial class RoleUIViewModel
{
    private const int Summons = 3;

    private void ListenForArrivals()
    {
        WhileAlive.On<RecruitNewEnemyAdd>(recruits => recruits.addRole.ForEach(Recruit));
        WhileAlive.On<EnemyDeadAndNewEnemyAdd>(change =>
        {
            if (change.role is { } boss)
                Summon(boss, change.addRole ?? []);
            else
                Replace(change.Pos);
        });
    }

    private void CreateRoleOnUI()
    {
        foreach (var role in stageService.GetAllRoles().Where(role => role.IsOnField).ToList())
        {
            Model.rolesData.Add(role);
            CreateRole(role.Position, role).Forget();
        }
    }

    /// <summary>Puts a unit on the field at once. The task ends when its figure has walked in.</summary>
    private async Task CreateRole(int position, Entity role)
    {
        var node = AssetStore.Load<Template>(UIConst.BattleFieldPrefabConst.RoleUIUnit).Instantiate(View.UIView);
        node.Name = $"Role{position}";
        var unit = Model.AllRoles[position] = node.Get<RoleUIUnit>();
        unit.SetData(role, position, new UnitServices(Events, UI, calcService, handCardService, stageService));
        WireIntentionButton(unit);

        await unit.Enter();
        if (!role.IsAlive)
            return;
        Events.Publish(new RoleRerollAi(role));
        unit.UpdatePredictions(role.Attr.AllPredictions);
    }

    private void Recruit(Entity recruit)
    {
        if (stageService.Info is not { } stage)
            return;
        var position = stageService.FindFreePos(isEnemy: true);
        var mustWait = position < 0;
        recruit.Attr.Position = mustWait ? FieldPosition.AllyReserve : position;
        recruit.Attr.isAlreadyBattle = !mustWait;
        stage.EnemyCount.Value++;
        if (mustWait)
        {
            stage.RoleList.Add(recruit);
            Events.Publish<ShowBattleEnemyList>();
            return;
        }

        stage.AddEnemy(recruit);
        QueueEntrance(recruit);
    }

    private void Replace(int position)
    {
        if (stageService.GetEntitiesByPos(position) is { IsOnField: true } next && !Model.rolesData.Contains(next))
            QueueEntrance(next);
    }

    private void QueueEntrance(Entity role)
    {
        var position = role.Position;
        Model.rolesData.Add(role);
        Events.Publish(
            AnimationMessage.Awaiting(
                Events,
                async () =>
                {
                    await Vacate(position);

                    // An ally that both came and went within one round has left nothing to show.
                    if (!role.IsRemoved)
                        await CreateRole(position, role);
                }
            )
        );
        ShowHeldBuffs(role);
        if (role.IsEnemy)
            InitNewRoleBuff(role);
    }

    private void Summon(Entity boss, List<Entity> summoned)
    {
        Log.Info($"{boss.Position}号位触发了boss被动");
        if (summoned.Count != Summons)
            return;

        // The summons take the front, so a boss that lives on falls back behind them.
        var fallsBack = boss.IsAlive && summoned.Exists(role => role.Position == boss.Position);
        if (fallsBack)
            boss.Attr.Position = FieldPosition.Enemies.Last();

        Model.rolesData.UnionWith(summoned);
        Events.Publish(AnimationMessage.Awaiting(Events, () => CreateRoleForboss(summoned, fallsBack ? boss : null)));
        summoned.ForEach(InitNewRoleBuff);
    }

    /// <summary>The summons count only from their entrance, by when the boss's own death has been counted.</summary>
    private async Task CreateRoleForboss(List<Entity> summoned, Entity? fallingBack)
    {
        await this.NextFrame();
        if (UnitOf(fallingBack) is { } boss)
            await Move(boss, FieldPosition.Enemies.Last());
        await Task.WhenAll(summoned.Select(role => Vacate(role.Position)));
        if (stageService.Info is not { StageState: StageState.InCombat } stage)
            return;

        summoned.ForEach(stage.AddEnemy);
        stage.EnemyCount.Value += summoned.Count;
        await Task.WhenAll(summoned.Select(role => CreateRole(role.Position, role)));
    }

    private async Task Move(RoleUIUnit unit, int position)
    {
        await Vacate(position);
        Model.AllRoles.Remove(unit.FieldSlot);
        Model.AllRoles[position] = unit;
        unit.Node.Name = $"Role{position}";
        await unit.MoveTo(position);
    }

    /// <summary>Waits until whoever held the position has fallen, and sees to it that they do.</summary>
    private async Task Vacate(int position)
    {
        if (UnitAt(position) is not { } former)
            return;
        former.UpdateHp(0);
        await this.While(() => former.Node.Active);
        Model.AllRoles.Remove(position);
    }

    /// <summary>A reserve has no icons, and so has not been shown what it was given while it waited.</summary>
    private void ShowHeldBuffs(Entity role)
    {
        var held = role.Buffs.Select(buff => new RoleBuffInf(role, buff, 0, role.LayersOf(buff)));
        Events.Publish(new BuffUIInfo([Influence.OfBuffs(InfluenceType.Buff, role, held)]));
    }

    /// <summary>A latecomer gets its starting buffs, and is too dizzy to act in the round of its arrival.</summary>
    private void InitNewRoleBuff(Entity role)
    {
        var dizziness =
            BG_Buff.GetEntity(BuffIds.Dizzy) ?? throw new ContentException($"No buff has the id {BuffIds.Dizzy}.");
        var starting = role.Attr.BuffList.SelectMany(start => calcService.Grant(role, start.Buff, start.Layer).Changes);
        Events.Publish(new BuffUIInfo([Influence.OfBuffs(InfluenceType.Buff, role, starting)]));
        Events.Publish(new BuffUIInfo(calcService.AddBuff(role, dizziness, 1)));
    }
}
