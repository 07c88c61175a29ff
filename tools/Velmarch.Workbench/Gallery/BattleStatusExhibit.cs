/*
 * Pictures the status bar's tips, the reserves and the target picker in a single battle, then
 * forces a defeat and pictures its screen twice. The defeat has to come last, since it ends the
 * battle that the other pictures need.
 */
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The status bar with its tips, the enemies in reserve and the target picker; then a defeat.</summary>
public sealed class BattleStatusExhibit : IExhibit
{
    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartBattle(
            new BattleSetup("Ambush")
            {
                Enemies = ["Garrick", "BellKnight", "Reiver", "Cutpurse", "Crossbowman", "BellKnight", "Reiver"],
                Mates = ["Bram", "Sable"],
                Prepare = _ =>
                {
                    CommonService.systemData.f_DefaultDifficulty = GameDifficulty.Hard;
                    // FillRelics also sets the relic limit to the number then held: one relic
                    // already there and these four make a limit of five.
                    Belongings.FillRelics("OakCharm", "MarchingDrum", "Grindstone", "EverCoal");
                },
            }
        );
        driver.UntilHandIsReady().Click("R3/Button").Wait(0.3f);
        picture("battle-status-relic");
        driver.Click("Image/Image (2)").Wait(0.3f);
        picture("battle-status-badge");
        driver.Click("Image/Image (2)").Click("MoreEnemiesBtn").Wait(0.5f);
        picture("battle-reserves");

        var band = VelmarchGame.Get<StageService>().GetMates();
        driver
            .Click("MoreEnemiesBtn")
            .OpenScreen(UIConst.UIName.RoleSelectUI, new SelectRoleUIInfo([.. band], 2, UltimateType.KickBack));
        driver.Click("Role_2/RoleItem").Wait(0.3f);
        picture("battle-target-picker");

        // LoseBattle clears the player's live flag and waits 0.6 seconds once the screen shows;
        // with the two added here, the first picture comes about 2.6 seconds in, and the second
        // ten later.
        driver.Click("RoleSelectUI/SureBtn").Wait(2).LoseBattle().Wait(2);
        picture("defeat-count");
        driver.Wait(10);
        picture("defeat-last-word");
    }
}
