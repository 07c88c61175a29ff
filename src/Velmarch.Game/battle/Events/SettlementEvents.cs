namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>The player picked one of the awards of a won battle.</summary>
public sealed record SelectAward(int index, SettleType settleType, AwardInfo? awardInfo);

public enum SettleType
{
    Gold = 1,
    Skill,
    HolyRelic,
    Wood,
    Iron,
}

/// <summary>A mate gained levels.</summary>
public sealed record RoleLevelUP(BG_Mates? Mates, BG_Player? Player, int OldLevel, int NewLevel);
