using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

/// <summary>A played game in which the player can pay.</summary>
public abstract class CampTest : WorldTest
{
    protected const int Purse = 500;
    protected const string Back = "StatusUI/ExitButton";

    protected static BG_BasicData Run => CommonService.BasicData;
    protected static List<string> Band => CommonService.Player.BandRoles.ConvertAll(role => role.f_name);

    protected Driver InCamp(Action? arrange = null) =>
        Driver.StartInCamp(() =>
        {
            Run.f_Money = Purse;
            arrange?.Invoke();
        });

    /// <summary>Replaces the state in memory with the auto-save, as a new start of the game does.</summary>
    protected void Restart() => Game.Restart().EnterRoot();

    protected static BG_Mates Mate(string role) => CommonService.Player.MateOf(BG_Role.GetEntity(role))!;
}
