using Quenbrook.Velmarch.Game.Project.Enums;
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
        ["talents from the roster"] = (
            driver => driver.StartOnMap().OpenScreen(UIConst.UIName.RoleDisplayUI).Click("TalentBtn"),
            "treeBk/battle/1/Name"
        ),
    };

    public static TheoryData<string> Names => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_screen_open_under_the_settings_writes_its_words_again_in_the_language_chosen(string screen)
    {
        var (reach, words) = Screens[screen];
        reach(Driver).Wait(1);
        Assert.DoesNotContain(Driver.TextOf(words), IsChinese);

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");

        Assert.True(Driver.Sees(words), $"{words} is still shown");
        Assert.Contains(Driver.TextOf(words), IsChinese);
    }

    private static bool IsChinese(char letter) => letter is >= '\u4e00' and <= '\u9fff';
}
