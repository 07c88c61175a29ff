/*
 * Builds the texts for achievements and their awards, and hands out the awards. GetDescribe and
 * GetAchieveDescribe share DescribeProgress, which adds a figure for each pair from
 * CountedConditions, and differ in colours and in how the date is added. GetAwardDesc names an
 * award and, unless asked for display only, first passes it to GrantAll. That makes it the one
 * text method here that changes saved data, in Progress and in CommonService.systemData.
 */
using System.Text;

namespace Quenbrook.Velmarch.Game.Project.Services;

// What the toast and the achievement screen say about an achievement and its award.
public sealed partial class AchievementService
{
    private const string Highlight = "#ffd39a";
    private const string FulfilledColour = "#822b22";
    private const string AwardTexts = "AchievementConfig";

    /// <summary>The toast's text; <paramref name="complete"/> is the share done of the last counted condition.</summary>
    public string GetDescribe(BG_AchievementConfig config, out float complete, bool needTime)
    {
        // Both colours are the same, so the toast's figures look alike whether or not the goal is
        // met.
        var text = DescribeProgress(config, out complete, openColour: Highlight, fulfilledColour: Highlight);
        return needTime && ReachDate(config) is { } date ? $"{text}\n{date}{GameText.Get("Language_159")}" : text;
    }

    /// <summary>The achievement screen's text, with the figures in the category's colour.</summary>
    public string GetAchieveDescribe(BG_AchievementConfig config, out float complete, bool needTime)
    {
        // Open figures take the category's colour and met ones FulfilledColour, so a finished
        // condition stands out.
        var text = DescribeProgress(config, out complete, CategoryColour(config.f_AchievementType), FulfilledColour);
        return needTime && ReachDate(config) is { } date ? $"{text}\n{date}" : text;
    }

    /// <summary>Names the whole award. Unless the text is only for display, this also grants all of it.</summary>
    public string GetAwardDesc(BG_AchievementConfig config, bool isDisplayCard)
    {
        // Only the first award of the list is read; a definition without one gives an empty text
        // and grants nothing.
        if (config.f_Award?[0] is not { } award)
            return "";
        // Each call with isDisplayCard false adds the medals again, so a caller must make that
        // call once per award earned.
        if (!isDisplayCard)
            GrantAll(award);

        var text = new StringBuilder();
        if (award.f_TalentMedal > 0)
            Append("New Entry 237", [$"{award.f_TalentMedal}"]);
        if (award.f_SkillLocked is { } cards)
            Append("New Entry 238", cards.Select(card => Bracketed(card.f_SkillName)));
        if (award.f_HolyRelicLocked is { } relics)
            Append("New Entry 239", relics.Select(relic => Bracketed(relic.f_RelicName)));
        if (award.f_MateLocked is { } mate)
            Append("New Entry 240", [Bracketed(mate.f_RoleName)]);
        return text.ToString();

        static string Bracketed(MyLocalizationString? name) => $"【{name?.LocalizedValue}】";

        // Writes the localized heading and then the items with no separator, as the brackets keep
        // names apart: two cards A and B read 【A】【B】. Items are coloured only on a display card.
        void Append(string heading, IEnumerable<string> items)
        {
            text.Append(CommonService.GetLocalizedValue(AwardTexts, heading));
            foreach (var item in items)
                text.Append(isDisplayCard ? Coloured(item, Highlight) : item);
        }
    }

    /// <summary>The sprite key for the kind of thing an achievement unlocks; empty when it unlocks nothing.</summary>
    public string GetAwardTypeImage(BG_AchievementConfig config) =>
        GetAwardType(config, out _) switch
        {
            BG_Role => "ABR_Pub_Achievement.atlas[Achievement_img_03]",
            BG_HolyRelic => "ABR_Pub_Achievement.atlas[Achievement_img_02]",
            BG_Skill => "ABR_Pub_Achievement.atlas[Achievement_img_01]",
            _ => "",
        };

    private static string CategoryColour(AchievementType category) =>
        category switch
        {
            AchievementType.Battle => "#231C50",
            AchievementType.Collect => "#ff983c",
            AchievementType.Story => "#64cf9b",
            _ => Highlight,
        };

    private static string Coloured(string text, string colour) => $"<color={colour}>{text}</color>";

    /// <summary>
    /// Appends " current/goal" for each counted condition and returns the share done through
    /// complete, which stays 0 when no condition is counted.
    /// </summary>
    private string DescribeProgress(
        BG_AchievementConfig config,
        out float complete,
        string openColour,
        string fulfilledColour
    )
    {
        var text = CommonService.AbbreviationString(config.f_Describe?.LocalizedValue ?? "", false);
        complete = 0;
        foreach (var (current, goal) in CountedConditions(config))
        {
            // The figure is capped at the goal, so 7 of 5 reads 5/5 and gives a share of 1, while
            // 3 of 5 gives 0.6.
            var shown = Math.Min(current, goal);
            text += $" {Coloured($"{shown}", current >= goal ? fulfilledColour : openColour)}/{goal}";
            // Guards the division: a goal of 0 still shows its figure but leaves complete as it
            // was. With several conditions the last one overwrites the share of those before it.
            if (goal >= 1)
                complete = (float)shown / goal;
        }
        return text;
    }

    /// <summary>
    /// The order matters, because the last pair decides the share shown: a definition with both an
    /// energy and a kill goal reports the share of kills. Chapter, squad, gain and side story
    /// conditions have no figure and yield nothing.
    /// </summary>
    private IEnumerable<(int Current, int Goal)> CountedConditions(BG_AchievementConfig config)
    {
        if (config.f_Buff is { } buff)
            yield return (GetBuffLayer(buff), config.f_BuffCount);
        if (config.f_EnergyTotal != 0)
            yield return (GetEnergyTotal(), config.f_EnergyTotal);
        if (DamageGoal(config) is { } damage)
            yield return (GetDamage(damage.Key), damage.Value);
        if (config.f_RoundTotal != 0)
            yield return (GetRoundTotal(), config.f_RoundTotal);
        if (config.f_HolyRelicCount != 0)
            yield return (GetHolyRelicCount(), config.f_HolyRelicCount);
        if (config.f_KillCount != 0)
            yield return (GetKillCount(), config.f_KillCount);
        if (config.f_MateCount != 0)
            yield return (GetGainMateCount(), config.f_MateCount);
        if (config.f_SkillCount != 0)
            yield return (GetSkillCount(), config.f_SkillCount);
        if (config.f_MateGetShield != 0)
            yield return (GetSheildCount(), config.f_MateGetShield);
    }

    /// <summary>
    /// The unlock times run parallel to Reached, so the two must keep the same order. For a
    /// definition not yet reached IndexOf gives -1, ElementAtOrDefault turns that into null, and
    /// the callers leave the date out.
    /// </summary>
    private string? ReachDate(BG_AchievementConfig config) =>
        Progress.f_UnlockTime?.ElementAtOrDefault(Reached.IndexOf(config));

    /// <summary>
    /// Medals are added to the system data, while cards, relics and the mate are entered in
    /// Progress. An award may set any mix of these, and absent parts are skipped.
    /// </summary>
    private void GrantAll(BG_Award award)
    {
        if (award.f_TalentMedal > 0)
            CommonService.systemData.f_MedalNum += award.f_TalentMedal;
        award.f_SkillLocked?.ForEach(Progress.f_LockedSkill_Add);
        award.f_HolyRelicLocked?.ForEach(Progress.f_LockedHolyRelic_Add);
        if (award.f_MateLocked is { } mate)
            Progress.f_LockedMate_Add(mate);
    }
}
