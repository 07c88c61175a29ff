/*
 * Turns the finished run into points and writes the result into the hero, the account and the
 * statistics. EndCampaign calls ScoreRun first and hands its total to RecordOutcome, whose
 * HeroProgress then feeds the report.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

// What a finished campaign leaves in the account. All of it is saved before the report begins.
public sealed partial class SingleGameEndUIViewModel
{
    /// <summary>
    /// Multiplied by a talent's f_TreeNumber to give the hero level it needs: number 3 opens at
    /// level 15.
    /// </summary>
    private const int LevelsPerRoleTalent = 5;

    private static RunScore ScoreRun()
    {
        var difficulty = CommonService.GetGameDifficulty();
        return RunScore.Of(
            StatisticsService.curGame ?? throw new InvalidOperationException("The run has no statistics."),
            CommonService.GameConfig.f_Experience?.Find(rates => rates.f_Difficulty == difficulty)
                ?? throw new ContentException($"BG_Experience has no row for {difficulty}. Add one.")
        );
    }

    /// <summary>
    /// The gain is worked out before the hero is overwritten, and it carries the old level too,
    /// because the report shows both.
    /// </summary>
    private HeroProgress RecordOutcome(int experience)
    {
        var role = CommonService.GetMainRole();
        var hero = CommonService.GetMainRoleLevel(role);
        var gain = HeroProgress.Of(hero, CommonService.GetMainRoleLevelUp(role), experience);
        (hero.f_RoleLevel, hero.f_RoleExp) = (gain.Level, gain.Exp);
        UnlockRoleTalent(role, gain.Level);

        var account = CommonService.systemData;
        account.f_MedalNum += gain.Medals;
        StatisticsService.RecordValueOnGetItem(StatisticsType.GotAchievementPoints, gain.Medals);
        CommonService.Player.f_IsGameover = true;
        if (isWin)
            (account.f_PassAll, account.f_MaxDifficulty, account.f_IsGameOver) = (1, GameDifficulty.Hard, true);
        // Comes last, so that the level, talents, medals and win flags set above are all in the
        // save.
        saves.Save(SaveFamily.AutoSlot);
        return gain;
    }

    private void UnlockRoleTalent(BG_Role? role, int level)
    {
        // Without a role the filter matches nothing, so no talent is unlocked.
        foreach (var talent in BG_Talent.FindEntities(talent => role is not null && talent.f_ConnectedRole == role))
        {
            // Talents already held are passed over. A jump of several levels unlocks each one it
            // reaches: going from 4 to 10 opens numbers 1 and 2.
            if (talents.HasTalent(talent.f_Type, role) is null && level >= talent.f_TreeNumber * LevelsPerRoleTalent)
                talents.UnlockTalent(talent);
        }
    }
}
