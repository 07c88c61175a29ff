namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The type of a card.</summary>
public enum SkillType
{
    /// <summary>As a filter, any type.</summary>
    NULL = -1,
    Attack = 0,
    Skill = 1,
    Curse = 2,
    Ability = 3,

    /// <summary>Leaves the deck when the battle ends.</summary>
    State = 4,

    /// <summary>Support.</summary>
    Sup = 5,
    Prop = 6,

    /// <summary>Kept apart from the draw pile, and gone for good once played.</summary>
    Consume = 7,
    All = 8,
}
