/*
 * Checks the save slots and the settings screen as reached from the title, the map and a battle. A
 * test sets a value such as money, play time or volume, takes it through the menus by Driver
 * clicks, and reads it back from shared state like CommonService, Account or Clock. Where a value
 * has to last, the game is restarted before it is read. Layout tests compare screen rectangles,
 * whose heights grow upwards.
 */
using Quenbrook.Velmarch.Game.Project.Audio;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class MenuTests : TitleTest
{
    [Fact]
    public void ASlotIsSavedOverwrittenAndLoadedAfterARestart()
    {
        Driver.StartOnMap().Click("StatusUI/SettingBtn").Click("BtnSave").Click("save3/BGImg");
        // The slot was first filled with the old money. 777 is then saved over it and confirmed,
        // while 888 is offered and cancelled, so loading must give 777.
        CommonService.BasicData.f_Money = 777;
        Driver.Click("save3/LightBtn").Click("SaveUI/ConfirmBtn");
        CommonService.BasicData.f_Money = 888;
        Driver.Click("save3/LightBtn").Click("SaveUI/CancelBtn");

        Game.Restart().EnterTitle().Click("LoadGameBtn").Until("save3/BtnBG");
        // At the title the list only loads: no delete button is shown, and slot 4, which was never
        // filled, cannot be clicked.
        Assert.False(Driver.Sees("DelButton") || Driver.CanClick("save4/BGImg"));
        Driver.Click("save3/LightBtn").Until("TaskUI");
        Assert.Equal(777, CommonService.BasicData.f_Money);
    }

    /// <summary>
    /// 3660 seconds are 1 hour and 1 minute; 90060 are 25 hours and 1 minute, so hours must run
    /// past 24 instead of starting a new day. Seconds are left out of the comparison because
    /// several clicks follow the setting of the clock.
    /// </summary>
    [Theory]
    [InlineData(3_660, "01:01:")]
    [InlineData(90_060, "25:01:")]
    public void ASlotShowsTheWholePlayTimeInHours(int seconds, string hoursAndMinutes)
    {
        Driver.StartOnMap();
        PlayClock.StartAt(seconds);
        Driver.Click("StatusUI/SettingBtn").Click("BtnSave").Click("save3/BGImg");
        Assert.StartsWith(hoursAndMinutes, Driver.TextOf("save3/BtnBG/TimeIcon/Text"));
    }

    [Fact]
    public void AnySlotButTheAutoSaveCanBeDeleted()
    {
        Driver.StartOnMap().Click("StatusUI/SettingBtn").Click("BtnSave").Click("save2/BGImg");
        // Slot 1 is the auto save and must offer no delete button; slot 2 must lose both its entry
        // and its file.
        Assert.False(Driver.Sees("save1/DelButton"));
        Driver.Click("save2/DelButton").Click("SaveUI/ConfirmBtn");
        Assert.False(Driver.Sees("save2/BtnBG") || Saves.HasSavedFile1(2));
    }

    [Fact]
    public void EveryContinueInOneProcessRegistersTheRelicsOfTheRun()
    {
        EnterTitleWithRun();
        var held = BG_ActiveHolyRelic.NewEntity(CommonService.Player);
        (held.f_Relic, held.f_Slot) = (BG_HolyRelic.GetEntity("HoneyPot"), 0);

        // Two visits in one process: a relic counted again on top of the first visit, or skipped
        // on the second, would give something other than 15.
        for (var visit = 0; visit < 2; visit++)
        {
            Driver.UntilTitle().Click("ContinueGameBtn").Wait(4);
            Assert.Equal(15, Get<HolyRelicDataService>().CuringCorrection);
            OpenMenu().Click("BtnBack");
        }
    }

    [Fact]
    public void SettingsMadeAtTheTitleLastOverAModeChoiceAndARestart()
    {
        Driver.EnterTitle().Click("SettingBtn").Click("Tongue/Choice").Click("List/0");
        Driver.Click("Window/Choice").Click("List/2").Click("ImgChangeBtn/OpenBtn");
        // Dragging to x = 0, the left edge, takes the music volume down to 0.
        Driver.Drag(Driver.Reach("MusicCheck"), new(0, 540));
        Assert.False(Driver.Sees("SetupUI/SkillSkeleton"));
        Driver.Click("BackBtn").Click("RedChose").Click("ChoseBtn").UntilTitle();

        Game.Restart().EnterTitle();
        // These are read after the restart, so they come from storage: entry 0 of Tongue gives the
        // Chinese caption, and entry 2 of Window gives 1600 by 900 in a window.
        Assert.Equal(0, AudioManager.Instance.MusicVolume);
        Assert.Equal(new(1600, 900, IsFullScreen: false), Game.Device.Window);
        Assert.Equal("新的游戏", Driver.TextOf("NewGameBtn"));
        Assert.Equal((true, false), (CommonService.CheckEuropeDlc(), Account.f_IsShowSkillSkeleton));
    }

    [Fact]
    public void TheSettingsEndUnderTheirRowsAtTheTitleAndUnderTheRunsButtonsInARun()
    {
        Driver.EnterTitle().Click("SettingBtn").Wait(1);
        // The rectangles are measured before the dialog closes, to be compared with those of the
        // same screen in a run.
        var (dialog, hint) = (Driver.Get("SetupUI/BG").ScreenRect(), Driver.Get("Content/Hint").ScreenRect());
        var back = Driver.Get("SetupUI/BackBtn").ScreenRect();
        Assert.InRange(hint.Bottom - dialog.Bottom, 20, 80);
        Driver.Click("BackBtn").UntilGone("SetupUI");

        Driver.StartBattle("Footpads").OpenOverlay(UIConst.UIName.SetupUI).Wait(1);
        var (inRun, buttons) = (
            Driver.Get("SetupUI/BG").ScreenRect(),
            Driver.Get("InsideBtn/ContinueBtn").ScreenRect()
        );
        Assert.InRange(buttons.Bottom - inRun.Bottom, 20, 80);
        Assert.Equal(dialog.Top, inRun.Top, 0.5f);
        // In a run the buttons lie between the hint and the lower edge, so the dialog reaches
        // further down while its top stays in place.
        Assert.True(Driver.Get("Content/Hint").ScreenRect().Bottom > buttons.Top);
        // Top less half the height is the button's centre, which must lie 60 below the top of the
        // screen.
        Assert.Equal(back.Top, Screen.Height - 60 + back.Height / 2, 0.5f);
    }

    [Fact]
    public void TheSettingsPauseABattleUntilItGoesOnOrIsLeft()
    {
        Driver.StartBattle("Footpads").OpenOverlay(UIConst.UIName.SetupUI).Wait(1);
        Assert.Equal(0, Clock.TimeScale);
        Driver.Click("ContinueBtn").UntilGone("SetupUI");
        Assert.Equal(1, Clock.TimeScale);

        Saves.isFirstEnter = false;
        // Cancelling the way out must leave the battle paused, since the settings are still open;
        // only confirming ends the battle scene.
        Driver.OpenOverlay(UIConst.UIName.SetupUI).Click("ReMainBtn").Click("SetupUI/CancelBtn");
        Assert.Equal(0, Clock.TimeScale);
        Driver.Click("ReMainBtn").Click("SetupUI/ConfirmBtn").UntilTitle();
        Assert.False(Get<SceneManager>().HasScene(SceneConst.SceneName.BattleScene));
    }

    [Fact]
    public void ASlotShowsItsBandInThePortraitSetChosenNow()
    {
        EnterTitleWithRun();
        const string Head = "Option1/Viewport/Content/save1/BtnBG/role/BgRole1/Role1";
        var saved = Driver.Click("LoadGameBtn").Wait(1).Get(Head).Get<Image>().Sprite!.Name;

        Driver.Click("SaveUI/BtnReturn").UntilTitle();
        // The test saves nothing between its two looks at the slot, so the Eu_ name must follow
        // the set chosen now, not one stored with the save.
        CommonService.SetRoleSpriteDlcName(CommonService.EuropePortraits);
        Driver.Click("LoadGameBtn").Wait(1);
        Assert.Equal($"Eu_{saved}", Driver.Get(Head).Get<Image>().Sprite!.Name);
    }

    /// <summary>As the bar over the map writes it: the last day of a year is the 30th of its twelfth month.</summary>
    [Theory]
    [InlineData(99, "0年1月1日")]
    [InlineData(3000, "0年1月30日")]
    [InlineData(3100, "0年2月1日")]
    [InlineData(36000, "0年12月30日")]
    [InlineData(36100, "1年1月1日")]
    public void AFreeSlotShowsItsCalendarDate(int date, string shown) => Assert.Equal(shown, $"{FreeDate.Of(date)}");
}
