/*
 * Gathers a role's stats, position, starting buffs and weighted actions from its rows in the
 * constructor, and attaches them to the entity in Apply. Because the rows are read first, a
 * missing one that matters throws before there is an entity to clean up. The attributes component
 * is built once and handed over as it is, so each blueprint must serve a single entity.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Blueprints;

/// <summary>Builds a role that acts by itself: a mate, an ally or an enemy.</summary>
public sealed class RoleInfoBlueprint : IBlueprint
{
    private readonly AttrComponent _attributes;
    private readonly List<ActionGroup> _actions;

    /// <summary>A mate fights with the HP that it has, and by its first growth row whatever the difficulty.</summary>
    public RoleInfoBlueprint(BG_Mates mate, int position, bool isOnField)
    {
        var role = mate.f_Role ?? throw new InvalidOperationException("A mate has no role.");
        var growth = role.f_RoleGrow?[0];
        // Only logged, because HP comes from the mate's own row: without growth the mate just
        // lacks that row's buffs.
        if (growth is null)
            Log.Error($"The mate {role.f_name} has no growth row.");
        _attributes = new AttrComponent
        {
            Role = role,
            Mate = mate,
            basicRoleData = role.f_BasicRole,
            MaxHp = mate.f_MaxHp,
            CurrentHp = new(mate.f_CurHP),
            Position = position,
            isAlreadyBattle = isOnField,
            BuffList = [.. StartingBuffs.Of(growth), .. StartingBuffs.OfDifficulty()],
        };
        _actions = [.. (mate.f_MateActionGroups ?? []).Select(group => Copy(group.f_Weight, group.f_Actions))];
    }

    /// <summary>
    /// The role starts at the full HP of its growth row. Difficulty acts through the choice of that
    /// row, so the difficulty's own buffs are not added.
    /// </summary>
    public RoleInfoBlueprint(BG_Role role, int position, bool isOnField)
    {
        var growth = GrowthForDifficulty(role);
        _attributes = new AttrComponent
        {
            Role = role,
            basicRoleData = role.f_BasicRole,
            MaxHp = growth.f_HP,
            CurrentHp = new(growth.f_HP),
            Position = position,
            isAlreadyBattle = isOnField,
            BuffList = [.. StartingBuffs.Of(growth)],
        };
        _actions = [.. (growth.f_ActionGroups2 ?? []).Select(group => Copy(group.f_Weight, group.f_Actions))];
    }

    public void Apply(Entity entity) =>
        entity.AddRange(
            _attributes,
            new ActionStateComponent(),
            new AIControlComponet { NpcType = _attributes.Role.f_NpcType, SkillGroup = _actions },
            new HolyRelicComponent()
        );

    /// <summary>
    /// A group without a template keeps its weight but has no skills.
    /// </summary>
    private static ActionGroup Copy(int weight, BG_ActionTemplate? template) => new(weight, template?.f_Skills ?? []);

    /// <summary>
    /// With rows for two difficulties and the game set to a third, this warns and takes the first
    /// row listed; without a list of rows it throws.
    /// </summary>
    private static BG_RoleGrow GrowthForDifficulty(BG_Role role)
    {
        var difficulty = CommonService.GetGameDifficulty();
        if (role.f_RoleGrow?.Find(row => row.f_Difficulty == difficulty) is { } growth)
            return growth;
        Log.Warning($"没有找到{role.f_name}角色的{difficulty}难度下的信息");
        return role.f_RoleGrow?[0]
            ?? throw new ContentException($"The role {role.f_name} needs a growth row to fight.");
    }
}
