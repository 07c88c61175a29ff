namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>One card of the battle in progress.</summary>
public sealed class RuntimeCard(BG_Skill skill, int index)
{
    public BG_Skill OriginSkill { get; } = skill;

    /// <summary>How many cards the battle had when this one was made.</summary>
    public int Index { get; } = index;

    /// <summary>A serial number, given anew each time the card enters the hand.</summary>
    public int HandIndex { get; set; }

    public SkillType SkillType { get; set; } = skill.f_SkillType;

    public int RoundCost { get; set; } = skill.f_costs;

    public int BattleCost { get; set; } = skill.f_costs;

    /// <summary>The card stays in the hand when the round ends.</summary>
    public bool IsRetain { get; set; }

    public bool IsConsumable => SkillType == SkillType.Consume;

    /// <summary>A battle cost that has been changed outranks the round cost, even a lower one.</summary>
    public int Cost => BattleCost == OriginSkill.f_costs ? RoundCost : BattleCost;

    public bool IsOfType(SkillType type) => type == SkillType.NULL || type == SkillType;
}
