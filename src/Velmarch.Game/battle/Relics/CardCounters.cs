using static Quenbrook.Velmarch.Game.Project.Services.HolyRelicCountType;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The two counters that a played card raises. <c>NULL</c> stands for one that does not exist.</summary>
internal readonly record struct CardCounters(HolyRelicCountType Round, HolyRelicCountType Battle)
{
    public static CardCounters Of(SkillType type) =>
        type switch
        {
            SkillType.Attack => new(OneRoundPlayAttackCardCount, OneBattlePlayAttackCardCount),
            SkillType.Skill => new(OneRoundPlaySkillCardCount, OneBattlePlaySkillCardCount),
            SkillType.Curse => new(OneRoundPlayCurseCardCount, OneBattlePlayCurseCardCount),
            SkillType.Sup => new(OneRoundPlaySupCardCount, OneBattlePlaySupCardCount),
            SkillType.Prop => new(OneRoundPlayPropCardCount, OneBattlePlayPropCardCount),
            SkillType.Ability => new(NULL, OneBattlePlayAbilityCardCount),
            SkillType.All => new(OneRoundPlayCardCount, OneBattlePlayCardCount),
            _ => default,
        };

    /// <summary>The battle's counter of cards that give buffs of a kind.</summary>
    public static HolyRelicCountType OfBuffs(BuffType kind) =>
        kind switch
        {
            BuffType.Buff => OneBattlePlayBuffCardCount,
            BuffType.DeBuff => OneBattlePlayDebuffCardCount,
            _ => NULL,
        };
}
