using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>
/// A screen that a player reads at leisure makes nothing for the collector to sweep, which would hitch while they read.
/// </summary>
public sealed class IdleFrameTests : PlayedTest
{
    /// <summary>Long enough for a marker's bob to start over, and for a figure to blink.</summary>
    private const int Measured = 120;

    private static readonly Dictionary<string, Action<Driver>> Screens = new()
    {
        ["free map"] = driver => driver.StartOnFreeMap(),
        ["endless map"] = driver => driver.StartOnMap(GameModel.Endless),
        ["title"] = driver => driver.EnterTitle(),
        ["codex"] = driver => driver.EnterMainScene().OpenScreen(UIConst.UIName.BooksUI).Click("BooksUI/Friends"),
        ["roster"] = driver => driver.StartOnMap().OpenScreen(UIConst.UIName.RoleDisplayUI),
        ["pub"] = driver => driver.StartInCamp().Visit(CampType.Mercenary, "nBtn").Until("btn-employ"),
        ["shop"] = driver => driver.StartOnMap().OpenScreen(UIConst.UIName.ShopNormalUI),
        ["deck editor"] = driver => driver.StartOnMap().Click("StatusUI/SkillBtn").Until(UIConst.UIName.CardEditUI),
        ["settings"] = driver => driver.StartOnMap().OpenOverlay(UIConst.UIName.SetupUI),
        ["talk"] = driver =>
            driver
                .StartOnMap()
                .AddStories(
                    "== Aside\nNarrator: The road is quiet. | 路上很安静。",
                    "BG_Story: { Aside: { f_Conversation: Aside } }"
                )
                .Tell("Aside")
                .ReadLine(),
        ["reward"] = driver => driver.StartBattle("Footpads").WinBattle().Click("GoonButton").Until("AwardPanel"),
    };

    public static TheoryData<string> Idled => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(Idled))]
    public void In_a_window_an_idle_screen_allocates_nothing_in_its_frames(string screen)
    {
        _ = new WindowFrames(Driver);
        Screens[screen](Driver);
        Driver.Wait(2); // the opening, and what a screen lays as it opens, as a pub its figures

        var before = GC.GetAllocatedBytesForCurrentThread();
        Driver.Frames(Measured);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
