/*
 * Fills the account's data directly and then clicks through the codex, the achievements and the
 * talents, taking pictures on the way. Season runs once the main scene is entered and before the
 * first of these screens opens, so that they open on an account with progress. The clicks form one
 * continuous path: each step starts from the page that the last one left open, so a step taken out
 * or moved breaks those after it.
 */
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The codex, the achievements and the talents of an account that has played for a while.</summary>
public sealed class CodexExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.EnterMainScene();
        Season(CommonService.systemData);

        driver.OpenScreen(UIConst.UIName.BooksUI);
        picture("codex");
        Snap(driver.Click("BooksUI/Friends"), "codex-mates");
        Snap(driver.Click("RoleNode_S#1"), "codex-mate");
        Snap(driver.Click("UltimateSkill/BtnDetail"), "codex-tiers");
        driver.Click("PersonDetail/Exit").Click("PersonDetail/Return");
        Snap(driver.Click("Option/Enemy"), "codex-foes");
        Snap(driver.Click($"~{BG_Role.GetEntity("BellKnight")!.f_RoleName!.LocalizedValue}"), "codex-foe");
        driver.Click("PersonDetail/Return").Click("Option/Npc");
        Snap(driver.Click("RoleNode_S#0"), "codex-folk");
        driver
            .Click("PersonDetail/Return")
            .Click("BooksDetailUI/BtnReturn")
            .Click("BooksUI/Cards")
            .Click("Option/Normal");
        // A found card with a keyword, held: its tip beside it over the rest dimmed.
        Snap(driver.Hover("SkillNode_S#1").Press(), "codex-cards");
        // Ends the press that held the card for the picture, before anything else is clicked.
        driver.Release().Click("BooksDetailUI/BtnReturn").Click("BooksUI/Goods");
        Snap(driver.Click("Option/Normal"), "codex-relics");

        driver.OpenScreen(UIConst.UIName.AchievementUI);
        picture("achievements");
        Snap(driver.Click("Page/Collect").Click("NewAchievementContent/Mate"), "achievement-reward");
        Snap(driver.Click("NewMate/Card"), "achievement-mate");

        driver.OpenScreen(UIConst.UIName.CultivateUI);
        driver.Click("battle/1").Click("DetailInfo/Button").Click("battle/2").Click("DetailInfo/Button");
        Snap(driver.Click("existence/1"), "talents");

        // The clicks stand in the argument, so they are done before the body runs; only the wait
        // and the picture are left to do here.
        void Snap(Driver after, string name)
        {
            after.Wait(ScreenShortcuts.SettlingTime);
            picture(name);
        }
    }

    private static void Season(BG_SystemData account)
    {
        // Five medals: the tree counts one for each level of the Warden.
        CommonService.GetMainRoleLevel(account.f_MainRolePool![0]).f_RoleLevel = 5;
        // The remainders leave gaps on purpose, so that the codex has both found and unfound
        // entries: here the roles at index 0, 4, 8 and so on stay out, below the cards at 0, 5,
        // 10.
        account.f_UnlockMates = BG_Role.FindEntities(role => role.f_SkillUp is not null && role.Index % 4 != 0);
        account.f_UnlockSkills = BG_Skill.FindEntities(card => card.Index % 5 != 0);
        account.f_UnlockHolyRelics = BG_HolyRelic.FindEntities(relic => relic.Index % 4 != 0);
        var achievements = VelmarchGame.Get<AchievementService>();
        achievements.RecordShield(48);
        achievements.RecordRoundTotal(9);
        achievements.RecordEnergy(4);
        // Assigned after the records above, so the list holds just this one achievement, whatever
        // they may have put into it.
        achievements.GetAchievementData().f_LockedAchievement = [BG_AchievementConfig.GetEntity("WalkingWall")!];
        // Counts one kill for each enemy that is no boss. A role without groups compares null with
        // true and is passed over.
        BG_Role
            .FindEntities(role =>
                role.f_NpcGroups?.Contains(NpcGroup.EnemyGroup) == true && role.f_NpcType != NpcTypes.Boss
            )
            .ForEach(StatisticsService.RecordOnKilledMonster);
    }
}
