namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>Adding this to a role makes it release a card, there and then.</summary>
public sealed class SkillReleasedComponent : IComponent
{
    /// <summary>The level of a release that has no card.</summary>
    public const int NoSkill = -1;

    public RowId SkillId { get; init; }

    /// <summary>The role that the card was aimed at, if it needs aiming.</summary>
    public Entity? DefenceRole { get; set; }

    /// <summary>Which of the card's level sets applies; the card's tree may change it.</summary>
    public int TotalLevel { get; set; }

    public BG_Skill? Skill => BG_Skill.GetEntity(SkillId);
}
