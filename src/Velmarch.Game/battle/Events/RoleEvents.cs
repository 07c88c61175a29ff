namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>Has a role choose its next action again, or only the targets of it.</summary>
public sealed record RoleRerollAi(Entity Role, bool RollTargetOnly = false);

/// <summary>Every intention on show may be out of date.</summary>
public sealed record UpdateAllPrediction(Entity? Role);

/// <summary>One role's intentions changed.</summary>
public sealed record RoleUpdatePrediction(Entity Role);

/// <summary>A partner's skill was chosen again or cleared.</summary>
public sealed record ChangeMateSkill(Entity entity);

/// <summary>Shows or hides what the partners' skills need.</summary>
public sealed record ChangeMateSkillInfoShow(bool isShow);

/// <summary>The speed of the battle changed.</summary>
public sealed record ChangeMateSpeed;

/// <summary>Damage sent on to a role through a <see cref="DamageInfoComponent"/>.</summary>
public sealed record TakeDamageEvents(Entity PassiveRole, int DamageValue);

/// <summary>The main role lost this much HP.</summary>
public sealed record PlayerInjuredEvent(int Value);

/// <summary>Asks for a role's death to be handled, if it has died and nobody has done so yet.</summary>
public sealed record CalcRoleDataDeathEvent(Entity Role);

/// <summary>The rules have handled a role's death.</summary>
public sealed record RoleDataDeathEvent(Entity Role);

/// <summary>A role's death has been shown to its end.</summary>
public sealed record RoleDeathEvents(Entity Role);

/// <summary>A role left the field and others may enter: a reserve at its position, or those that it summoned.</summary>
public sealed record EnemyDeadAndNewEnemyAdd(int Pos = 0, Entity? role = null, List<Entity>? addRole = null);

/// <summary>A card called new roles into the fight. They are not yet on the stage's lists.</summary>
public sealed record RecruitNewEnemyAdd(bool IsEnemy, List<Entity> addRole);

/// <summary>The roles that a card may be aimed at, by the nodes that stand for them.</summary>
public sealed record OptionalRoleEvents(OrderedDictionary<Node, Entity> List);

/// <summary>The player chose the targets of an ultimate.</summary>
public sealed record RoleSelectEvents(List<Entity> Roles, UltimateType SkillID);

/// <summary>Opens the list of waiting enemies.</summary>
public sealed record ShowBattleEnemyList;

/// <summary>Shows the tip of a buff or, left as it is made, hides it.</summary>
public sealed record ShowBuffDetail
{
    public bool IsShow { get; init; }

    public Vector2 Position { get; init; }

    public BG_Buff? Buff { get; init; }

    /// <summary>All the buffs of the role, with their layers.</summary>
    public List<KeyValuePair<BG_Buff, int>> buffs { get; init; } = [];
}

/// <summary>Opens a partner's panel at a place on the screen.</summary>
public sealed record ShowMateInfoPanel(Entity Role, Vector2 vector3);

/// <summary>Shows or hides the icon of an intention at a position.</summary>
public sealed record ShowPrediction(bool isShow, int Position, string? ResName = null);

/// <summary>The player clicked the row of a role's buffs.</summary>
public sealed record ShowPredictionPanel(Entity Role, bool IsShowBuff);
