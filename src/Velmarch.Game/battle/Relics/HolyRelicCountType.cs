/*
 * Keys the count dictionaries of HolyRelicDataService, with CardCounters choosing which round and
 * battle keys a played card raises.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The things that relics count.</summary>
public enum HolyRelicCountType
{
    /// <summary>
    /// Must stay at zero: CardCounters.Of returns default for unlisted card types, which then raise
    /// no counter.
    /// </summary>
    NULL,
    OneRoundPlayAttackCardCount,
    OneRoundPlaySkillCardCount,
    OneRoundPlayCurseCardCount,
    OneRoundPlayCardCount,
    OneBattlePlayAttackCardCount,
    OneBattlePlaySkillCardCount,
    OneBattlePlayCurseCardCount,
    OneBattlePlayCardCount,
    RoundCount,
    /// <summary>
    /// InitCountData sets its trigger limit to 5.
    /// </summary>
    LostPinTriggerCount,
    OneBattlePlayDebuffCardCount,
    OneBattlePlayBuffCardCount,
    OneBattlePlayAbilityCardCount,
    OneBattlePlaySupCardCount,
    OneBattlePlayPropCardCount,
    OneRoundPlaySupCardCount,
    OneRoundPlayPropCardCount,
}
