namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What a card shows: on the card widget, or as an achievement's award.</summary>
public enum NewCardType
{
    SkillCard = 1,

    /// <summary>A mate.</summary>
    RoleCard = 2,
    HolyRelicCard = 3,

    /// <summary>A relic that the run holds.</summary>
    ActiveHolyRelicCard = 4,

    /// <summary>The main role.</summary>
    Player = 5,

    /// <summary>A role's definition, outside any run.</summary>
    Role = 6,
}
