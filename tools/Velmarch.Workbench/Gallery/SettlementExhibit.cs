/*
 * Wins a staged battle and photographs the settlement that follows, screen by screen: experience,
 * the skill and mate looks, then the awards, cards and relics. BringToTheBrink is handed to the
 * battle setup and edits the player's data and the tables, so that one win is enough to bring the
 * level-ups. The clicks form a single path, in which a dialog has to be closed before the next
 * button is pressed. The last picture is composed by hand on the selection panel.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>A won battle, from the level-ups to the last of the spoils.</summary>
public sealed class SettlementExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartBattle(
            new BattleSetup("Garrick") { Mates = ["Bram", "Sable", "Odile"], Prepare = BringToTheBrink }
        );
        driver.WinBattle().Wait(2);
        picture("settlement-experience");

        // The list is fixed before the first click, so both looks come from one query: the last
        // match leads to the skill, the first to the new mate.
        var looks = NodeQuery.All("DetailNode/LookButton").ToList();
        driver.Click(looks[^1]).Wait(0.5f);
        picture("settlement-skill");
        driver.Click("SkillDetail/BG/Close").Click(looks[0]).Wait(0.5f);
        picture("settlement-new-mate");
        driver.Click("NewMate/BG/NewCard0").Wait(0.5f);
        picture("settlement-new-mate-detail");

        driver.Click("RoleDetail/SureBtn").Click("NewMate/BG/Close").Click("GoonButton").Wait(1);
        picture("settlement-awards");
        driver.Click("AwardPanel/Award_2").Hover("NewCard_2").Wait(1);
        picture("settlement-cards");
        driver.Click("NewCard_2").Click("AwardPanel/Award_3").Wait(1);
        picture("settlement-relics");

        // No screen shows a lone won card in play.
        var panel = driver.Get("SelectPanel");
        // The panel stays as the parent of the won card, so its own cards are hidden to leave that
        // one alone in the picture.
        panel.Get<ChoicePanel>().Cards.ForEach(card => card.Node.Active = false);
        AssetStore
            .Load<Template>("WonCard")
            .Instantiate(panel)
            .Get<SetupAward>()
            .Setup(BG_Skill.GetEntity("Wildfire")!);
        driver.Wait(1);
        picture("settlement-won-card");
    }

    /// <summary>The Warden and two mates are a step from their next level, and the Warden's brings a companion.</summary>
    private static void BringToTheBrink(BG_Player player)
    {
        var hero = CommonService.GetMainRoleLevel(CommonService.GetMainRole());
        // One point short of the threshold for the present level: if that is 100, the Warden
        // stands at 99 and the battle's experience carries him over.
        hero.f_RoleExp = CommonService.GetMainRoleLevelUp(hero.f_MainRole, hero.f_RoleLevel) - 1;
        // The row is sought by level alone, so the role is written below along with the level,
        // whether the row was found or is new.
        var unlock =
            BG_MainRoleUnlockMate.FindEntity(row => row.f_Level == hero.f_RoleLevel + 1)
            ?? BG_MainRoleUnlockMate.NewEntity();
        (unlock.f_MainRole, unlock.f_Level) = (hero.f_MainRole, hero.f_RoleLevel + 1);
        unlock.f_UnlockRole = [BG_Role.GetEntity("Corvin")!];

        var mates = player.FightingMates;
        mates[0].f_Level = 5;
        // The slice leaves out the first mate, so of the three in the setup the last two are put
        // one point short, by the threshold at their own level.
        foreach (var mate in mates[1..])
            mate.f_CurExp = CommonService.GameConfig.f_MateLevelUpExp![mate.f_Level] - 1;
    }
}
