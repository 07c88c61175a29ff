/*
 * Runs one check over a table of screens, each given as a route to it and the path of a text on
 * it. The names in the table become the test cases, and the test looks the route up again by name.
 * It opens the screen in the starting language, changes the language through the settings above
 * it, closes them and reads the same text without reopening the screen. A new entry in the table
 * is thereby tested too; its text must be free of Chinese characters at first and contain some
 * afterwards.
 */
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>A screen open under a run's settings writes again, in the language chosen there, what it wrote once.</summary>
public sealed class ChosenLanguageTests : WorldTest
{
    /// <summary>How each screen is reached, and a text that it writes as it fills.</summary>
    private static readonly Dictionary<string, (Func<Driver, Driver> Reach, string Words)> Screens = new()
    {
        ["trader's shelves"] = (
            driver => driver.StartInCamp().Visit(CampType.Trader, "nBtn"),
            "UpGroup/1/Normal/Card/NewCard/Context/SkillNode/SkillName"
        ),
        ["trader's price labels"] = (
            driver => driver.StartInCamp().Visit(CampType.Trader, "nBtn"),
            "UpGroup/1/Normal/Price/CardText"
        ),
        ["recruitment's title"] = (
            driver => driver.StartInCamp().Visit(CampType.Mercenary, "nBtn"),
            "RecruitUI/Title/Text"
        ),
        ["recruitment's muster roll"] = (
            driver => driver.StartInCamp().Visit(CampType.Mercenary, "nBtn").Click("ButRoleList"),
            "RecruitList/BG/TitleText"
        ),
        ["a card on the muster roll"] = (
            driver =>
                driver
                    .StartInCamp()
                    .Visit(CampType.Mercenary, "nBtn")
                    .Click("ButRoleList")
                    .Click("RecruitList/BG/Content/ScrollView/Viewport/Content/RoleNode"),
            "RecruitList/RoleDetail/NewCard/Context/RoleNode/RoleName"
        ),
        ["talents from the roster"] = (
            driver => driver.StartOnMap().OpenScreen(UIConst.UIName.RoleDisplayUI).Click("TalentBtn"),
            "treeBk/battle/1/Name"
        ),
        ["free mode's event list"] = (
            driver => OnFreeMap(driver).PlaceEvents(("CairnRobbers", "Kingsmeet")).Click("TaskGroup").Wait(3),
            "FreedomEventUI/ScrollView/Viewport/Content/CairnRobbers/Name"
        ),
        ["free mode's event panel"] = (
            driver =>
                OnFreeMap(driver)
                    .PlaceEvents(("BramErrand", "Thornwick"))
                    .TapTown("Thornwick")
                    .Click("LeftPanel/BramErrand"),
            "FreedomTaskUI/RightPanel/TaskNames"
        ),
        ["free mode's choice of a town's events"] = (
            driver =>
                OnFreeMap(driver)
                    .PlaceEvents(("BramErrand", "Thornwick"))
                    .TapTown("Thornwick")
                    .Click("LeftPanel/BramErrand"),
            "Branch/List/BramErrand/Frame/TaskName"
        ),
        ["territory's buildings"] = (driver => OnFreeMap(driver).Click("CampGroup"), "Plot6-14/Plate/Name"),
        ["territory's yield"] = (driver => OnFreeMap(driver).Click("CampGroup"), "TerritoryUI/Image/img1/Text"),
        ["research's tiles"] = (
            driver => OnFreeMap(driver).Click("CampGroup").Click("ResearchBtn"),
            "TechGroups/MainTech/Name"
        ),
        ["research's detail"] = (driver => OnFreeMap(driver).Click("CampGroup").Click("ResearchBtn"), "TechInfo/Desc"),
        ["an achievement's name"] = (ShowAnAchievement, "AlertAchievement/BG/Text/Name"),
        ["an achievement's description"] = (ShowAnAchievement, "AlertAchievement/BG/Alert"),
        ["endless map's panel"] = (
            driver =>
            {
                // The climb is made while the run is arranged, so the map opens with two columns
                // already done.
                driver.StartOnMap(GameModel.Endless, () => Climb(columns: 2)).Wait(6);
                // The node to click is worked out from the trail and its position builds the path,
                // as in Stage/2-1 for X 2 and Y 1.
                var next = Trail.Nodes.First(Trail.CanSelect);
                return driver.Click($"Stage/{next.f_Position.X}-{next.f_Position.Y}");
            },
            "EndlessMapUI/RightPanel/TaskNames"
        ),
    };

    /// <summary>
    /// Built anew on each access from the player's current battle, so a caller works on the run as
    /// it now stands.
    /// </summary>
    private static EndlessTrail Trail => new(CommonService.Player.f_EndlessBattle!);

    /// <summary>Past the chapter's opening talk.</summary>
    private static void Climb(int columns)
    {
        // Each turn completes the first node that can be selected and moves f_Date on by one, so
        // two columns leave two nodes done and the date two higher. First throws if no node can be
        // selected.
        for (var column = 0; column < columns; column++, CommonService.BasicData.f_Date++)
            Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
    }

    /// <summary>
    /// Publishes the alert directly, so the pop-up shows without an achievement having to be
    /// earned. The map must be up before that, as the bus is asked for only once the run has
    /// started.
    /// </summary>
    private static Driver ShowAnAchievement(Driver driver)
    {
        driver.StartOnMap().Wait(12);
        VelmarchGame
            .Get<EventBus>()
            .Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        return driver.Wait(1);
    }

    /// <summary>
    /// Teaching is switched off while the run is arranged, before the routes start clicking on the
    /// map.
    /// </summary>
    private static Driver OnFreeMap(Driver driver) =>
        driver.StartOnFreeMap(() => CommonService.systemData.f_TeachingEnable = false);

    /// <summary>
    /// Only the names are handed to the test runner, which keeps each case readable as plain text;
    /// the delegates stay in the table.
    /// </summary>
    public static TheoryData<string> Names => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_screen_open_under_the_settings_writes_its_words_again_in_the_language_chosen(string screen)
    {
        var (reach, words) = Screens[screen];
        reach(Driver).Wait(1);
        // The text must start without Chinese, or finding some at the end would prove nothing
        // about the switch.
        Assert.DoesNotContain(Driver.TextOf(words), IsChinese);

        // The first entry of the language list is the one whose texts are Chinese, as the last
        // assertion requires.
        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        // Waits until the settings are gone, so that the text is read from the screen beneath as
        // the player returns to it.
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");

        // Checked before the text is read, so that a screen closed by the change of language fails
        // with a message of its own.
        Assert.True(Driver.Sees(words), $"{words} is still shown");
        // One such character is enough, so names, numbers or marks left in other scripts do not
        // matter.
        Assert.Contains(Driver.TextOf(words), IsChinese);
    }

    /// <summary>
    /// Covers the main block of Chinese characters: 货 falls inside it, while Latin letters, digits
    /// and the full stop 。 fall outside.
    /// </summary>
    private static bool IsChinese(char letter) => letter is >= '\u4e00' and <= '\u9fff';
}
