namespace Quenbrook.Velmarch.Game.Project.Enums;

/// <summary>What an award gives or takes.</summary>
public enum AwardType
{
    Money,
    MainRoleHp,
    Hp,
    Mate,
    StoryMate,
    Skill,
    HolyRelic,
    CampEngland,
    CampFrance,
    OptionalChoose,
    MateFavorability,
    Battle,
    MateHp,
    ClearMoney,
    TeamHpLimit,
    RoleHpLimit,
    MateDecHp,
    Gift,
}

/// <summary>A moment in the showing of awards.</summary>
public enum AwardTimePoint
{
    End,
    ReplaceEnd,
    ReplaceStart,
}
