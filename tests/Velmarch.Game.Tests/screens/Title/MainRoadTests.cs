/*
 * Walks the game from its logo to the title screen and into a run, checking what the player sees
 * against what the game stores. A test chains Driver clicks and waits, then reads shared state
 * such as Account, CommonService, the save files or the collected toasts. Consent at the logo
 * comes first, then the mode choice, then the title. Some tests restart the game or exchange data
 * with the cloud folder, so that a value found afterwards must have been stored and not merely
 * kept in memory. The last ones cover platform failures and the list of notices.
 */
using System.Reflection;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class MainRoadTests : TitleTest
{
    [Fact]
    public void TheRoadLeadsFromTheLogoIntoANewRunThatARestartContinues()
    {
        Driver.Click(StartShortcuts.ConsentButton).Until("Canvas/Panel/Image").Click("ChoseBtn").UntilTitle();
        // No run has been started yet, so Continue must be hidden; this is what gives the click on
        // it after the restart its meaning.
        Assert.False(Driver.Sees("ContinueGameBtn"));

        Driver.Click("NewGameBtn").Click("DiffNormal").Click("SelectBtn").Click("MainRoleSelectUI/ConfirmBtn");
        Driver.Until("TaskUI");
        Assert.Equal((GameDifficulty.Normal, false), (Account.f_DefaultDifficulty, Account.f_TeachingEnable));

        // The id is read before the restart, because a fresh run would reach TaskUI as well and
        // only the id tells the two apart.
        var run = CommonService.Player.Id;
        Game.Restart().EnterTitle().Click("ContinueGameBtn").Until("TaskUI");
        Assert.Equal(run, CommonService.Player.Id);
    }

    [Fact]
    public void TheLogoAndTheModeChoiceWriteTheGamesNameInTheSelectedLanguage()
    {
        // Looks the node up again on every call, so a change of Locale is seen on a screen that is
        // already open.
        string Wordmark(string path) => Driver.Get(path).Get<Image>().Sprite!.Name;

        Driver.Click(StartShortcuts.ConsentButton).Until("Canvas/Panel/Image");
        Assert.Equal("wordmark", Wordmark("Canvas/Panel/Name"));
        Localizer.Locale = Locale.SimplifiedChinese;
        Assert.Equal("wordmark-zh", Wordmark("Canvas/Panel/Name"));

        Driver.Until("ChoseGameUI/Name");
        // Both Chinese locales share one wordmark, so the name must stay the same here and change
        // only with English.
        Localizer.Locale = Locale.TraditionalChinese;
        Assert.Equal("wordmark-zh", Wordmark("ChoseGameUI/Name"));
        Localizer.Locale = Locale.English;
        Assert.Equal("wordmark", Wordmark("ChoseGameUI/Name"));
    }

    [Fact]
    public void EachTitleOffersItsModesButtonsAndContinuesOnlyARunThatGoesOn()
    {
        EnterTitleWithRun();
        Assert.True(Driver.Sees("ContinueGameBtn"));
        // The run still exists but is marked as over and written to the auto slot, so Continue
        // must go because the run has ended, not because the save is missing.
        CommonService.Player.f_IsGameover = true;
        Saves.Save(SaveFamily.AutoSlot);
        Driver.Click("RedChose").Click("ChoseBtn").UntilTitle();
        Assert.False(Driver.Sees("ContinueGameBtn"));

        Driver.Click("RedChose").Click("box2").Click("ChoseBtn");
        // Choosing the other mode may first bring up a confirmation. If it does, ChoseBtn has to
        // be clicked again after confirming; if not, the first click has already led on.
        if (Driver.Sees("ChoseGameUI/ConfirmMessage"))
            Driver.Click("ChoseGameUI/ConfirmBtn").Click("ChoseBtn");
        Driver.UntilTitle();
        string[] storyOnly = ["Handbook", "EndlessBtn", "TalentBtn", "RedChose"];
        Assert.Equal([false, false, false, false], storyOnly.Select(Driver.Sees));
        Assert.True(Driver.Sees("BlueChose"));
    }

    [Fact]
    public void DecliningToSkipStartsAnEasyRunWithTheTutorial()
    {
        Driver.EnterTitle().Click("NewGameBtn").Click("SelectBtn");
        Assert.Equal("Teach Me", Driver.TextOf("MainRoleSelectUI/CancelBtn"));
        // Raises the button's event directly, so the account is read as soon as its handlers
        // return, with no driver wait between. No difficulty was clicked, and the account must end
        // on Easy.
        Driver.Get("MainRoleSelectUI/CancelBtn").Get<Button>().Clicked.Invoke();
        Assert.Equal((GameDifficulty.Easy, true), (Account.f_DefaultDifficulty, Account.f_TeachingEnable));
    }

    [Fact]
    public void HardAndEndlessWaitForAFinishedCampaign()
    {
        Driver.EnterTitle();
        // Listening starts after the title is entered, so earlier toasts are not counted. The list
        // fills while the clicks run: EndlessBtn and UnlockBtn must each add the same refusal,
        // NewGameBtn none.
        var toasts = HearToasts();
        Driver.Click("EndlessBtn").Click("NewGameBtn").Click("UnlockBtn");
        Assert.Equal([GameText.Get("Language_150"), GameText.Get("Language_150")], toasts);
        // The refused unlock must leave the difficulty page on Easy.
        Assert.True(Driver.Sees("TextEasy"));

        Driver.Click("BtnReturn").MarkCampaignFinished().Click("NewGameBtn").Click("DiffHard");
        Assert.True(Driver.Sees("TextHard"));
    }

    [Fact]
    public void BackingOutOfLoadAtTheFreeTitleKeepsTheModeAndSparesTheStorySave()
    {
        Driver.EnterTitle(GameModel.Freedom);
        // The bytes are taken before the load screen opens, so any write to story slot 1 on the
        // way back shows up as a difference. ReadAllBytes throws if the file is missing, so the
        // story save must exist by now.
        var story = File.ReadAllBytes(Saves.SavePath1(1));
        Driver.Click("LoadGameBtn").Click("SaveUI/BtnReturn").Click("Notice").Until("BtnNotice").Frames(2);

        Assert.True(CommonService.IsFreedom());
        Assert.Equal(story, File.ReadAllBytes(Saves.SavePath1(1)));
    }

    [Fact]
    public void ADownloadBringsBackWhatWasUploaded()
    {
        EnterTitleWithRun();
        Driver.Click("RedChose").Click("UpLoad").UntilGone("Chose/Mask");
        // Removes the run locally and saves that state over slot 1, so the Continue button at the
        // end can only come from the downloaded copy.
        CommonService.Player.Delete();
        Saves.Save(1);

        Driver.Click("DownLoad").Click("DownLoadConfirmInfo/ConfirmBtn").UntilGone("Chose/Mask");
        Driver.Click("ChoseBtn").UntilTitle();
        Assert.True(Driver.Sees("ContinueGameBtn"));
    }

    [Fact]
    public void DownloadedSettingsAreTheOnesThatTheCloseKeeps()
    {
        Driver.EnterMainScene();
        CommonService.AudioSettings.f_MusicVolume = 0.25f;
        CommonService.SaveSetting();
        Driver.Click("UpLoad").UntilGone("Chose/Mask");
        // The cloud now holds 0.25 and the local settings 0.75. If closing the game wrote back a
        // 0.75 still held in memory, the restart would lose the download.
        CommonService.AudioSettings.f_MusicVolume = 0.75f;
        CommonService.SaveSetting();

        Driver.Click("DownLoad").Click("DownLoadConfirmInfo/ConfirmBtn").UntilGone("Chose/Mask");
        Game.Restart();

        // 0.25 has an exact binary form, so float and double agree here without a tolerance.
        Assert.Equal(0.25, SettingData.Read()!.MusicVolume);
    }

    [Fact]
    public void ADownloadThatThisVersionCannotReadIsRefusedByTheNameOfTheFile()
    {
        Driver.EnterMainScene();
        // Written before the upload, so the cloud copy carries the same unreadable text. The
        // upload still reports success; the refusal comes with the download and names the file.
        Game.Data.WriteText("Save3.dat", "a save of a later version");
        var toasts = HearToasts();
        Driver.Click("UpLoad").UntilGone("Chose/Mask");

        Driver.Click("DownLoad").Click("DownLoadConfirmInfo/ConfirmBtn").UntilGone("Chose/Mask");

        Assert.Equal([GameText.Get("Cloud_Uploaded"), GameText.Get("Cloud_DownloadRefused", "Save3.dat")], toasts);
        Assert.Equal("a save of a later version", Game.Data.ReadText("Save3.dat"));
    }

    [Fact]
    public void AFailedUploadIsTold()
    {
        Driver.EnterMainScene();
        // A plain file now occupies the name of the cloud folder, so no folder can be made there
        // and the upload has to fail.
        File.WriteAllText(Game.Data.PathOf("cloud"), "in the folder's way");
        var toasts = HearToasts();
        Driver.Click("UpLoad").Wait(0.5f);

        Assert.Equal([GameText.Get("Cloud_UploadFailed")], toasts);
        Assert.False(Driver.Sees("Chose/Mask"));
    }

    [Theory]
    [InlineData("LoginCallbackEvent", false, "登录失败")]
    [InlineData("AntiAddictionCallbackEvent", 4, "用户游戏时间到了")]
    [InlineData("AntiAddictionCallbackEvent", 6, "实名认证无效")]
    public void APlatformsRefusalLeavesOnlyQuitting(string answer, object result, string verdict)
    {
        // The click is raised directly on the button, and the test then waits for the platform to
        // be asked before it plays the platform's answer.
        Driver.Get(StartShortcuts.ConsentButton).Get<Button>().Clicked.Invoke();
        Driver.Until(
            () => LifetimeScope.Innermost is not null && Get<SDKService>().num2 > 0,
            "the platform has been asked"
        );
        var platform = Get<SDKService>().sdk;
        // The callbacks are not public, so they are found by the name in the test data. Renaming
        // one still compiles, but GetMethod then returns null and the test fails here.
        typeof(SDKBase).GetMethod(answer, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(platform, [result]);
        Assert.Single(Game.TakeErrors());

        Driver.Until("MessageboxUI").Wait(4);
        Assert.Equal(verdict, Driver.TextOf("bg2/Text"));
        Driver.Click("MessageboxUI/ExitButton");
        Assert.True(Game.Device.HasQuit);
    }

    [Fact]
    public void APlatformThatCannotStartStopsTheGameAtTheLogo()
    {
        // A null character is not allowed in a path, so a cloud folder of this name cannot be
        // opened and the platform fails to start.
        var impossibleCloud = new Dictionary<string, string> { ["CloudFolder"] = "\0" };
        Host.Start(Game.Device, Game.Data, ContentFolder.Locate(), new(impossibleCloud));
        Game.Launch().Get(StartShortcuts.ConsentButton).Get<Button>().Clicked.Invoke();
        for (var frame = 0; frame < 10; frame++)
            GameLoop.Tick();
        Assert.NotEmpty(Game.TakeErrors());

        Assert.Equal("初始化失败", Driver.Wait(4).TextOf("bg2/Text"));
        Assert.True(Driver.CanClick("MessageboxUI/ExitButton"));
    }

    [Fact]
    public void OnlyTheNineNewestNoticesAreListedAndEachIsMarkedWhenRead()
    {
        Driver.EnterTitle();
        // Tops the table up to 12 notices, indexes 0 to 11, however many it starts with; with more
        // than 12 the numbers below would no longer hold.
        while (BG_Notice.CountEntities < 12)
            BG_Notice.NewEntity();
        Driver.Click("Notice").Wait(1);
        Assert.Equal(9, NodeQuery.All("BtnNotice").Count());
        // Opening the list already marks the newest notice, index 11, as read.
        Assert.Equal([11], Account.f_VersionData);

        // #2 counts from 0, so it is the third entry of 11, 10, 9. Two of the nine listed are then
        // read, which leaves 7 red dots.
        Driver.Click("BtnNotice#2");
        Assert.Equal([11, 9], Account.f_VersionData);
        Assert.Equal(7, NodeQuery.All("NoticeUI/RedDot").Count());
    }

    [Fact]
    public void TheListOfNoticesEndsUnderItsOneNoticeLevelWithThePageBeside()
    {
        Driver.EnterTitle().Click("Notice").Wait(1);

        var (shelf, page, notice) = (
            Driver.Get("NoticeUI/bg/Shelf").ScreenRect(),
            Driver.Get("NoticeUI/bg/viewbg").ScreenRect(),
            Driver.Get("BtnNotice").ScreenRect()
        );
        Assert.Equal(page.Top, shelf.Top, 1f);
        // Screen heights grow upwards, so both differences are positive: the gap above the notice
        // must equal the gap below it, within one unit.
        Assert.Equal(shelf.Top - notice.Top, notice.Bottom - shelf.Bottom, 1f);
        Assert.InRange(notice.Bottom - shelf.Bottom, 20, 60);
    }
}
