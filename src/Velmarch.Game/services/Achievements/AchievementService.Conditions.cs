/*
 * Decides whether an achievement's conditions are met. IsFulfilled joins the checks with a logical
 * and, so one failed condition is enough to refuse the achievement. The checks draw on different
 * sources: Progress holds recorded counts and gains, while the squad, chapter and side story
 * checks look at the player, the date and the stage as they are now.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

// One check for each kind of condition. A definition that sets none of a kind passes its check.
public sealed partial class AchievementService
{
    /// <summary>
    /// Compares the most layers ever recorded, not those held now: with a goal of 3, a record of 2
    /// fails, and a record of 3 still passes after the buff is gone.
    /// </summary>
    public bool CheackBuff(BG_AchievementConfig config) =>
        config.f_Buff is not { } buff || WasRecorded(Progress.f_GetBuff, buff.Id.ToString(), config.f_BuffCount);

    public bool CheakDamage(BG_AchievementConfig config) =>
        DamageGoal(config) is not { } goal || WasRecorded(Progress.f_DamageCount, goal.Key, goal.Value);

    /// <summary>
    /// Kills come from the lifetime statistics, not from Progress. An unset goal is 0, which a
    /// count of 0 already meets; the other count checks pass in the same way.
    /// </summary>
    public bool CheakKillCount(BG_AchievementConfig config) => GetKillCount() >= config.f_KillCount;

    public bool CheackHolyRelicCount(BG_AchievementConfig config) => GetHolyRelicCount() >= config.f_HolyRelicCount;

    public bool CheackMateCount(BG_AchievementConfig config) => GetGainMateCount() >= config.f_MateCount;

    /// <summary><c>f_Chapter</c> is a day of the run, not a chapter number; days after the last chapter never count.</summary>
    public bool CheackChapter(BG_AchievementConfig config) =>
        config.f_Chapter == 0
        || (CommonService.GetChapterPosition().Chapter > 0 && CommonService.BasicData.f_Date >= config.f_Chapter);

    public bool CheackSkillCount(BG_AchievementConfig config) => GetSkillCount() >= config.f_SkillCount;

    /// <summary>
    /// Looks at the relics active now, whereas CheackGainHolyRelic looks at those recorded as
    /// gained.
    /// </summary>
    public bool CheackHolyRelicSquad(BG_AchievementConfig config) =>
        Requirement.AllOf(
            config.f_HolyRelicSquad,
            CommonService.Player.f_ActiveHolyRelic?.Select(held => held.f_Relic)
        );

    public bool CheackGainHolyRelic(BG_AchievementConfig config) =>
        Requirement.AllOf(config.f_GainHolyRelic, Progress.f_cetHolyRelic);

    public bool CheakGainMate(BG_AchievementConfig config) =>
        Requirement.AllOf(config.f_GainMate, Progress.f_GainedMate);

    /// <summary>
    /// Compares the roles of the mates now with the player, so a mate who was gained but has left
    /// does not help here, though CheakGainMate still counts them.
    /// </summary>
    public bool CheackMateSquad(BG_AchievementConfig config) =>
        Requirement.AllOf(config.f_MateSquad, CommonService.Player.f_Mates?.Select(mate => mate.f_Role));

    /// <summary>
    /// Any one of the listed events is enough, unlike the squad and gain checks, which ask for all
    /// of theirs.
    /// </summary>
    public bool CheackSideStory(BG_AchievementConfig config)
    {
        var stage = CommonService.Stage;
        return Requirement.AnyOf(config.f_SideStory, stage.f_SucceedEvents?.Concat(stage.f_RandomEventCompleted ?? []));
    }

    public bool CheackEnergy(BG_AchievementConfig config) => GetEnergyTotal() >= config.f_EnergyTotal;

    public bool CheackRound(BG_AchievementConfig config) => GetRoundTotal() >= config.f_RoundTotal;

    public bool CheackSheild(BG_AchievementConfig config) => GetSheildCount() >= config.f_MateGetShield;

    /// <summary>
    /// A check has an effect on fulfilment only when it is joined here, so a new kind of condition
    /// needs a line in this chain.
    /// </summary>
    private bool IsFulfilled(BG_AchievementConfig config) =>
        CheackBuff(config)
        && CheakDamage(config)
        && CheakKillCount(config)
        && CheackHolyRelicCount(config)
        && CheackMateCount(config)
        && CheackChapter(config)
        && CheackSkillCount(config)
        && CheackHolyRelicSquad(config)
        && CheackGainHolyRelic(config)
        && CheakGainMate(config)
        && CheackMateSquad(config)
        && CheackSideStory(config)
        && CheackEnergy(config)
        && CheackRound(config)
        && CheackSheild(config);

    /// <summary>The kind and amount of damage a definition asks for. Of several entries the last counts.</summary>
    private static KeyValuePair<AchievementDamageType, int>? DamageGoal(BG_AchievementConfig config) =>
        config.f_Damage is { Count: > 0 } goals ? goals.Last() : null;

    /// <summary>Even a goal of 0 needs the key to have been recorded once.</summary>
    private static bool WasRecorded<TKey>(OrderedDictionary<TKey, int>? records, TKey key, int goal)
        where TKey : notnull => records is not null && records.TryGetValue(key, out var value) && value >= goal;
}
