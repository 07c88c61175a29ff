/*
 * Carries the account's progress over a load that replaces the account row. CaptureProgress
 * gathers it into an AccountProgress, which the caller holds while the load runs, and
 * RestoreProgress then writes it to the account that the load left. RecoverFromOtherCopies goes
 * this way when the run and the account come from different files. The abbreviation flag and the
 * sprite name are not captured: they are set again from the settings.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

// A slot holds the account row as it was at the time. What the account has earned since is taken out before a
// load and written back after it. A part that the account did not have yet leaves the slot's own as loaded.
public sealed partial class SaveLoadService
{
    /// <summary>
    /// Looked up at each use and not held in a field, so writes after a load reach the row that
    /// CommonService has by then.
    /// </summary>
    private static BG_SystemData Account => CommonService.systemData;

    private AccountProgress CaptureProgress() =>
        new(
            SaveAchievement(),
            SaveUnlockMates(),
            SaveUnlockSkill(),
            SaveUnlockHolyRelics(),
            SaveUnlockMainRoleLevel(),
            SavePlayerSucceedStory(),
            SaveIsGameOver()
        );

    private void RestoreProgress(AccountProgress progress)
    {
        UpdateAchievement(progress.Achievement);
        UpdateDifficulty();
        UpdateUnlockMates(progress.Mates);
        UpdateUnlockSkill(progress.Skills);
        UpdateUnlockHolyRelics(progress.Relics);
        UpdateUnlockMainRoleLevel(progress.Levels);
        UpdatePlayerSucceedStory(progress.Stories);
        UpdateIsGameOver(progress.GameOver);
        UpdateAbbreviation();
        UpdateRoleSpriteDlcName();
    }

    /// <summary>
    /// Takes the first row only. A null or empty list gives null, which UpdateAchievement passes
    /// over.
    /// </summary>
    private static @achievement? SaveAchievement() => Account.f_AchievementData is [var row, ..] ? new(row) : null;

    private static UnlockMates SaveUnlockMates() => new(Account.f_UnlockMates);

    private static UnlockSkill SaveUnlockSkill() => new(Account.f_UnlockSkills);

    private static UnlockHolyRelics SaveUnlockHolyRelics() => new(Account.f_UnlockHolyRelics);

    /// <summary>
    /// Copies the values out, because restoring deletes the level rows and makes new ones. A null
    /// list stays null, an empty one empty.
    /// </summary>
    private static List<UnlockMainRoleLevel>? SaveUnlockMainRoleLevel() =>
        Account.f_MainRoleLevel?.ConvertAll(row => new UnlockMainRoleLevel(
            row.f_name,
            row.f_MainRole,
            row.f_RoleLevel,
            row.f_RoleExp
        ));

    private UnlockStory SavePlayerSucceedStory() => new(CommonService.GetPlayer(Family.Mode)?.f_PlayerSucceedStory);

    private static IsGameOver SaveIsGameOver() => new(Account.f_IsGameOver);

    private void UpdateAchievement(@achievement? kept) => kept?.WriteTo(achievementService.GetAchievementData());

    // Runs before the game-over flag is written back, and so follows the slot's own.
    private static void UpdateDifficulty() => CommonService.UpdateMaxDifficulty();

    /// <summary>
    /// Only null gives way to the slot's list; an empty list replaces it. The same goes for skills
    /// and relics.
    /// </summary>
    private static void UpdateUnlockMates(UnlockMates kept) =>
        Account.f_UnlockMates = kept.f_UnlockMates ?? Account.f_UnlockMates;

    private static void UpdateUnlockSkill(UnlockSkill kept) =>
        Account.f_UnlockSkills = kept.f_UnlockSkills ?? Account.f_UnlockSkills;

    private static void UpdateUnlockHolyRelics(UnlockHolyRelics kept) =>
        Account.f_UnlockHolyRelics = kept.f_UnlockHolyRelics ?? Account.f_UnlockHolyRelics;

    private static void UpdateUnlockMainRoleLevel(List<UnlockMainRoleLevel>? kept)
    {
        if (kept is null)
            return;

        // Nothing is merged: with two levels kept and five in the slot, two remain, and an empty
        // list leaves none.
        Account.f_MainRoleLevel.DeleteAll();
        foreach (var level in kept)
        {
            var row = BG_MainRoleLevel.NewEntity(Account);
            (row.f_name, row.f_MainRole, row.f_RoleLevel, row.f_RoleExp) = level;
        }
    }

    private static void UpdatePlayerSucceedStory(UnlockStory kept) => Account.f_PlayerSucceedStory ??= kept.f_List;

    /// <summary>
    /// A bool has no null to mean "not captured", so false is written over a slot's true as well.
    /// </summary>
    private static void UpdateIsGameOver(IsGameOver kept) => Account.f_IsGameOver = kept.f_IsGameOver;

    /// <summary>
    /// When Read gives null the flag becomes false, whatever the slot held.
    /// </summary>
    private static void UpdateAbbreviation() => Account.f_Abbreviation = SettingData.Read()?.Abbreviation ?? false;

    private static void UpdateRoleSpriteDlcName() => CommonService.SetRoleSpriteDlcName(SettingData.Read()?.EuropeImg);

    private sealed record AccountProgress(
        @achievement? Achievement,
        UnlockMates Mates,
        UnlockSkill Skills,
        UnlockHolyRelics Relics,
        List<UnlockMainRoleLevel>? Levels,
        UnlockStory Stories,
        IsGameOver GameOver
    );

    private sealed record UnlockMates(List<BG_Role>? f_UnlockMates);

    private sealed record UnlockSkill(List<BG_Skill>? f_UnlockSkills);

    private sealed record UnlockHolyRelics(List<BG_HolyRelic>? f_UnlockHolyRelics);

    /// <summary>
    /// UpdateUnlockMainRoleLevel takes a level apart by position, so the order must match there;
    /// the compiler would not notice the two ints swapped.
    /// </summary>
    private sealed record UnlockMainRoleLevel(string f_name, BG_Role? f_MainRole, int f_RoleLevel, int f_RoleExp);

    private sealed record UnlockStory(List<BG_Story>? f_List);

    private sealed record IsGameOver(bool f_IsGameOver);
}
