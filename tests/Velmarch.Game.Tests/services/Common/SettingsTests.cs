/*
 * Checks how settings are read from and written to Setting.Json, and how language and game speed
 * shape what the player sees. LoadSetting takes the file if there is one and otherwise starts from
 * the device's language, so each test prepares the file or the device before it calls the service.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class SettingsTests : GameTest
{
    [Theory]
    [InlineData("zh-TW", MainLanguage.CN)]
    [InlineData("de-DE", MainLanguage.EN)]
    public void TheFirstStartSpeaksTheDevicesLanguageAndRemembersIt(string device, MainLanguage expected)
    {
        ((HeadlessDevice)Host.Device).SystemLanguage = device;

        CommonService.LoadSetting();

        Assert.Equal(expected, CommonService.GetMainLanguage());
        // The whole text is compared, so renaming, reordering or adding a setting breaks this
        // test. The language is stored as the number of its enum value.
        Assert.Equal(
            $$"""{"Abbreviation":false,"IsShowMateSkillInfo":false,"IsShowSkillSkeleton":false,"Language":{{(int)expected}},"MusicVolume":1,"SoundVolume":1,"IsTeaching":false,"EuropeImg":""}""",
            Host.Data.ReadText("Setting.Json")
        );
    }

    [Fact]
    public void ClosingTheGameBeforeItHasReadItsLanguageKeepsThatLanguage()
    {
        Host.Data.WriteText("Setting.Json", """{"Language":3}""");

        // No LoadSetting has run yet, so saving must not replace the stored 3 with a language that
        // was never read.
        CommonService.SaveSetting();

        Assert.Equal(3, SettingData.Read()?.Language);
    }

    [Fact]
    public void MissingMembersReadAsNothingAndALanguageWithoutTextsKeepsTheLocale()
    {
        // Sets the locale to English first, so that keeping it can be seen. Language 6 then gives
        // the string DE, while dialogue and locale stay English.
        CommonService.SetGameLanguage((int)MainLanguage.EN);
        Host.Data.WriteText("Setting.Json", """{"Language":6}""");

        CommonService.LoadSetting();

        // The file has no volume, which reads as 0 and not as the 1 that a first start writes.
        Assert.Equal(0, CommonService.AudioSettings.f_MusicVolume);
        Assert.Equal(
            ("DE", "EN", Locale.English),
            (CommonService.GetLanguageString(), CommonService.DialogueLanguage, Localizer.Locale)
        );
    }

    /// <summary>
    /// RM looks in ActorTable, where {sss} becomes the player's name, and DM looks in Language.
    /// Stray braces are dropped, an unclosed token stays as plain text, and an unknown one such as
    /// {x} leaves its content. Story text also gets colour tags.
    /// </summary>
    [Theory]
    [InlineData("ARMOR: 5", false, "ARMOR: 5")]
    [InlineData("ARMOR: 5 for {RM:You}", false, "ARMOR: 5 for Sir Wat")]
    [InlineData("a } b { c {d{}{RM:You", false, "a  b  c dRM:You")]
    [InlineData(
        "{RM:You} at {DM:Ford}{x}.",
        true,
        "<color=#82cf78>Sir Wat</color> at <color=#52abd4>the ford</color>x."
    )]
    public void OnlyTokensInBracesAreExpanded(string text, bool isStory, string expected)
    {
        ContentFolder.Add(
            "text/test.yaml",
            """
            ActorTable: { You: { en: "Sir {sss}", zh: "{sss}" } }
            Language: { Ford: { en: the ford, zh: 渡口 } }
            """
        );
        CommonService.SetGameLanguage((int)MainLanguage.EN);
        // The player's name belongs to the run, so the run has to exist before it is set.
        StartRun();
        CommonService.BasicData.f_PlayerName = "Wat";

        Assert.Equal(expected, CommonService.AbbreviationString(text, isStory));
    }

    [Theory]
    [InlineData(2, 1.6f, 1.6f)]
    [InlineData(2, 0, 2)]
    [InlineData(1, 1.6f, 2)]
    public void ASpeedWithoutAFactorIsItsOwn(int step, float factor, float expected)
    {
        // A time scale of 2.5 counts as step 2. A factor of 1.6 for that step is returned as it
        // is; a factor of 0, or an entry for step 1 only, leaves the step itself, 2.
        StartRun().f_TimeScale = 2.5f;
        Config.f_UISpeed = new() { [step] = factor };

        Assert.Equal(expected, CommonService.GetUISpeed());
    }
}
