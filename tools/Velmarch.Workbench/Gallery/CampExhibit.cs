/*
 * Starts a story run in the camp and goes from station to station, picturing each talk and the
 * screens behind its options. Arrange stocks the run before the world is entered, and FillTheLogs
 * redraws the visitors once the camp is open. The local functions Talk and Settled wait, take a
 * picture and hand back the driver, so the clicks chain on. Each screen is closed and its talk
 * left before the next station is visited.
 */
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The camp, each of its talks, and the screens that its stations lead to.</summary>
public sealed class CampExhibit : IExhibit
{
    private const float TalkSeconds = 2.2f;

    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartInCamp(Arrange);
        FillTheLogs(driver);
        driver.Hover("CampTeamUI/Trader").Wait(BandExhibit.ToastSeconds);
        picture("camp");

        driver.Click("CampTeamUI/Visit1");
        Talk("camp-mate").Choose("leave").Visit(CampType.Doctor);
        Talk("camp-doctor").Choose("leave").Visit(CampType.Trader);
        Talk("camp-trader").Choose("leave").Visit(CampType.Tutor);

        Talk("camp-tutor").Choose("nBtn2");
        // Picks nodes #0 up to CopiesNeeded - 1; if three were needed, #0, #1 and #2. Arrange has
        // put that many copies of each chosen skill in the deck.
        for (var copy = 0; copy < CardAdvancement.CopiesNeeded; copy++)
            driver.Click($"sv/SkillNode#{copy}");
        Settled("advancement").Click("NewTutorUI/BtnReturn").Choose("leave").Visit(CampType.Mercenary);

        Talk("camp-mercenary").Choose("nBtn").Hover("NormalSkill/Icon");
        Settled("recruit").Click("ButRoleList");
        Settled("recruit-pool").Click("RecruitList/RoleNode#1");
        Settled("recruit-pool-role").Click("SureBtn").Click("DelButton").Click("StatusUI/ExitButton").Choose("leave");

        driver.Visit(CampType.Clerk);
        Talk("camp-clerk").Choose("Btn");
        Settled("trials").Click("NewTrialUI/BtnReturn").Choose("Btn2");
        Settled("battlefields");

        Driver Talk(string name) => Settled(name, TalkSeconds);

        Driver Settled(string name, float seconds = 0.6f)
        {
            driver.Wait(seconds);
            picture(name);
            return driver;
        }
    }

    private static void Arrange()
    {
        var run = CommonService.BasicData;
        (run.f_Money, run.f_CurHp) = (240, run.f_MaxHp / 2);
        Belongings.AddMates("Bram", "Sable", "Odile", "Pip");
        // Read after AddMates, when the four mates have already joined.
        CommonService.Player.f_RecruitMate = CommonService.Player.BandRoles;
        // Takes at most three skills, and only those whose f_Alchemy is set.
        foreach (var skill in BG_Skill.FindEntities(skill => skill.f_Alchemy is not null).Take(3))
        {
            for (var copy = 0; copy < CardAdvancement.CopiesNeeded; copy++)
                BG_CardSkill.NewEntity(run).f_Skill = skill;
        }
    }

    /// <summary>Who sits up by the fire is chance, so this draws until it is a good company.</summary>
    private static void FillTheLogs(Driver driver)
    {
        var screen = driver.Get(UIConst.UIName.CampTeamUI);
        // Both conditions must hold: Visit1 in sight, because Show clicks it, and at least three
        // visitor nodes. Visit1 with one other still means another draw.
        while (!driver.Sees("CampTeamUI/Visit1") || NodeQuery.All("CampTeamUI/Visit*").Count() < 3)
        {
            // Set again on each pass and before the screen is switched off and on, so that the
            // reopened screen finds the request for new visitors.
            CommonService.refCampRole = true;
            screen.Active = false;
            screen.Active = true;
            driver.Wait(1);
        }
    }
}
