using Quenbrook.Velmarch.Game.Battlefield.Blueprints;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Creates the stage of a battle and knows who stands on it. Without a stage, nobody does.</summary>
public sealed partial class StageService(
    EntityDatabase database,
    RoleService roleService,
    BehaviorService behaviorService,
    StatusService statusService
) : IService
{
    private readonly ObservableGroup _stages = database.Observe(
        Group.Of<StageInfoComponent>(),
        CollectionConst.CollectionId.Stage
    );

    /// <summary>Null before the stage is created and once the battle has ended.</summary>
    public StageInfoComponent? Info => GetStage()?.Find<StageInfoComponent>();

    /// <param name="mateList">The band, sorted by position.</param>
    /// <param name="stageID">The enemy group.</param>
    public Entity CreateStage(IReadOnlyList<Entity> mateList, RowId stageID)
    {
        var stages = database.GetCollection(CollectionConst.CollectionId.Stage);
        var stage = stages.CreateEntity(new StageBlueprint(mateList, stageID));
        var info = stage.Get<StageInfoComponent>();
        foreach (var role in info.EnemyIdList)
            Enlist(roleService.CreateEnemy(role), info);
        stage.Add(new InfluenceComponent());

        if (GetPlayer() is { } player)
            InitHolyRelic(player);
        foreach (var role in roleService.GetAllRole())
            InitEnemyHolyRelic(role);
        return stage;
    }

    public Entity? GetStage() => _stages.FirstOrDefault();

    /// <summary>The band, waiting allies included. The list is the stage's own.</summary>
    public IReadOnlyList<Entity> GetMates() => Info?.MateList ?? [];

    /// <summary>The enemies on the field. The list is the stage's own.</summary>
    public IReadOnlyList<Entity> GetEnemies() => Info?.EnemyList ?? [];

    public List<Entity> GetEnemies(Entity excludeEntity) => [.. GetEnemies().Where(role => role != excludeEntity)];

    /// <summary>The band and the enemies on the field. The list is the stage's own.</summary>
    public IReadOnlyList<Entity> GetAllRoles() => Info?.RoleList ?? [];

    public Entity? GetPlayer() => GetMates().FirstOrDefault(role => role.IsPlayer);

    public List<Entity> GetPartner() => [.. GetMates().Where(role => role.IsPartner)];

    /// <summary>The enemies other than this one.</summary>
    public List<Entity> GetEnemyPartner(Entity self) => GetEnemies(self);

    /// <summary>The band without this role.</summary>
    public List<Entity> GetMatePartner(Entity self) => [.. GetMates().Where(role => role != self)];

    public List<Entity> GetEnemyByType(NpcTypes npcTypes) =>
        [.. GetEnemies().Where(enemy => enemy.Attr.Role.f_NpcType == npcTypes)];

    public Entity? GetCurActionRole() => Info?.CurrentActionRole;

    public Entity? GetEntitiesByPos(int pos) => GetAllRoles().FirstOrDefault(role => role.Position == pos);

    /// <summary>The lowest vacant enemy position, or -1. The band never has one to offer.</summary>
    public int FindFreePos(bool isEnemy) =>
        isEnemy && Info is not null
            ? FieldPosition.Enemies.Except(GetEnemies().Select(enemy => enemy.Position)).FirstOrDefault(-1)
            : -1;

    /// <summary>The role's side as far as it can be aimed at: without those who wait in reserve.</summary>
    public List<Entity> OwnSide(Entity role) => Side(role.IsEnemy);

    /// <summary>The other side as far as it can be aimed at.</summary>
    public List<Entity> OpposingSide(Entity role) => Side(!role.IsEnemy);

    /// <summary>For an enemy the other enemies; for anyone of the band, the partners on the field.</summary>
    public List<Entity> Companions(Entity role) =>
        role.IsEnemy ? GetEnemyPartner(role) : [.. GetPartner().Where(partner => partner.IsOnField)];

    /// <summary>A target for a card that needs one when no player aims it.</summary>
    public Entity? AimAtRandom(Entity caster, BG_Skill card, RandomType stream)
    {
        var candidates = card.f_SkillTargetType switch
        {
            SkillTargetType.EnemySingle => OpposingSide(caster),
            SkillTargetType.OurSingle => OwnSide(caster),
            _ => [],
        };
        return candidates.OneAtRandom(stream).FirstOrDefault();
    }

    private List<Entity> Side(bool ofEnemies) =>
        ofEnemies ? [.. GetEnemies()] : [.. GetMates().Where(role => role.IsOnField)];

    private static void Enlist(Entity enemy, StageInfoComponent info)
    {
        if (info.EnemyList.Count < FieldPosition.PerSide)
            info.AddEnemy(enemy);
        info.EnemyCount.Value++;
    }
}
