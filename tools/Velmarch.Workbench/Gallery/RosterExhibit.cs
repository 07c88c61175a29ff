/*
 * Gives the run a large band and a set of relics, opens three replacement dialogs in turn, and
 * then goes through the roster. Pass closes each dialog before the next opens. The roster comes
 * last, so that it shows the band as the dialogs left it.
 */
using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The roster, and the dialogs for a full band and a full set of relics.</summary>
public sealed class RosterExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnMap(arrange: () =>
        {
            Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild");
            Belongings.FillRelics("OakCharm", "MarchingDrum", "CrackedBell", "EverCoal", "LostPin");
            // Halves the health of the second fighting mate, to have a wounded one among the
            // healthy. It needs the mates added above.
            CommonService.Player.FightingMates[1].f_CurHP /= 2;
        });
        driver.Wait(BandExhibit.ToastSeconds);

        driver.OpenScreen(
            UIConst.UIName.ReplaceRelicUI,
            ReplaceUIType.ReplaceRelic,
            BG_HolyRelic.GetEntity("LastRose")
        );
        picture("replace-relic");
        Pass();
        driver.OpenScreen(UIConst.UIName.ReplaceRoleUI, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip"));
        // Chooses a mate of the band and then hovers over the newcomer, so that one picture holds
        // both the choice and the hover.
        driver.Click("RoleEntity2").Hover("NewRoleNode").Wait(0.3f);
        picture("replace-mate");
        Pass();
        driver.OpenScreen(UIConst.UIName.ReplaceRoleUI_Free, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Hild"));
        picture("replace-mate-free");
        Pass();

        driver.OpenScreen(UIConst.UIName.RoleDisplayUI);
        picture("roster-leader");
        driver.Hover("Talents/T3/Mono").Wait(0.2f);
        picture("roster-talent");
        driver.Click("RolePanel/R2").Wait(BandExhibit.ToastSeconds);
        picture("roster-mate");
        driver.Hover("RoleDisplayUI/DetailPanel/SkillPanel/UltimateSkill/Icon").Wait(0.3f);
        picture("roster-skill");

        // Leaves by the back button, which asks for confirmation, and waits a second for the
        // dialog to go.
        void Pass() => driver.Click("BackBtn").Click("Confirm/ConfirmBtn").Wait(1);
    }
}
