/*
 * Plays the free and the endless mode through the title screen: creating a free run, reading its
 * ending, and entering and leaving the endless mode beside a saved story. The tests drive the real
 * buttons and then compare toasts, screen texts and the state of the services. Where saving
 * matters, the game is restarted and the mode loaded again, so that the result comes from the save
 * and not from memory. A story run is marked with 777 money to show whether another mode has
 * touched it.
 */
using Quenbrook.Velmarch.Game.Main.UI;
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

/// <summary>The ways into the free and the endless mode, and out again.</summary>
public sealed class SideModeTests : TitleTest
{
    /// <summary>
    /// Each case breaks one rule only: an unfit word, a name of seven letters, and a missing
    /// difficulty. Ysolde, one letter shorter than the refused Ysoldes, passes the name check and
    /// so gets as far as the difficulty.
    /// </summary>
    [Theory]
    [InlineData("a shit", true, "RPG_CreateRole_SensitiveTips")]
    [InlineData("Ysoldes", true, "RPG_CreateRole_Tips1")]
    [InlineData("Ysolde", false, "RPG_CreateRole_Difficulty1")]
    public void ANewFreeRunNeedsAFitNameAndADifficulty(string name, bool choosesDifficulty, string refusal)
    {
        Driver.EnterTitle(GameModel.Freedom).Click("NewGameBtn").Click("InputField").Type(name);
        if (choosesDifficulty)
            ChooseEasy();
        // Listening starts only now, so that the list holds what the confirm click causes and no
        // toast from the steps before it.
        var toasts = HearToasts();
        Driver.Click("CreatePlayerUI/SelectBtn");

        Assert.Equal([GameText.Get(refusal)], toasts);
        Assert.Null(CommonService.GetPlayer());
    }

    [Fact]
    public void ANewFreeRunIsSavedAtOnceWithItsNameAndHealth()
    {
        Driver.EnterTitle(GameModel.Freedom).Click("NewGameBtn").Click("InputField").Type("Wren").Click("level3");
        ChooseEasy();
        var health = Driver.TextOf("Hp");
        Driver.MoveTo(Driver.Reach("CreatePlayerUI/SelectBtn")).Press().Release();
        // The host is dropped right after the button is released, without waiting for the world to
        // load, so the restarted game can know the name and health only if the start itself saved
        // them.
        Host.Abandon();

        Game.Restart().EnterTitle(GameModel.Freedom);
        Assert.Equal(("Wren", health), (CommonService.BasicData.f_PlayerName, $"{CommonService.BasicData.f_MaxHp}"));
    }

    [Fact]
    public void AnAbandonedNewFreeRunLeavesTheOldOnesDifficulty()
    {
        // The saved run is on Normal. Choosing Easy for a new run and then backing out must not
        // leave Easy behind for the old one.
        EnterTitleWithRun(GameModel.Freedom);
        Driver.Click("NewGameBtn");
        ChooseEasy();
        Driver.Click("CreatePlayerUI/BtnReturn").UntilTitle();
        Assert.Equal(GameDifficulty.Normal, CommonService.GetGameDifficulty());
    }

    [Fact]
    public void FiltersChangedWhileTheRelicsLoadLeaveOneList()
    {
        Driver.EnterTitle(GameModel.Freedom).Click("NewGameBtn").Until("level2");
        // Both handlers are invoked directly, with no driver step between them, so that the second
        // filter arrives before the first has had time to finish. A list filled twice would show
        // up below as too many relics.
        Driver.Get("level2").Get<Button>().Clicked.Invoke();
        Driver.Get("level3").Get<Button>().Clicked.Invoke();
        Driver.Wait(1);

        var wanted = CommonService.GameConfig.f_HolyRelicStarting!.Count(relic =>
            relic.f_Quality is NpcQuality.Purple or NpcQuality.Blue
        );
        Assert.Equal(wanted, NodeQuery.All("CreatePlayerUI/EntityRelicBag").Count());
    }

    /// <summary>
    /// The favours 5, 9, 9 and 3 add up to 26. Hild holds only the second row and Bram the rest, so
    /// the tie at 9 goes to the earlier row, and Bram's rows are not added up to 17 to beat it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "", "0")]
    [InlineData(new[] { 5, 9, 9, 3 }, "Hild", "26")]
    public void TheFreeEndNamesTheDearestFriendBesideTheirFigureOrSaysThereIsNone(
        int[] favours,
        string dearest,
        string total
    )
    {
        EnterTitleWithRun(GameModel.Freedom);
        foreach (var (index, value) in favours.Index())
        {
            var favour = BG_MateFavorability.NewEntity(CommonService.Player);
            (favour.f_Role, favour.f_Value) = (BG_Role.Resolve(index == 1 ? "Hild" : "Bram"), value);
        }

        Driver.OpenOverlay(UIConst.UIName.EndFreedomUI, EndFreedomUIModel.Review);

        var name = dearest == "" ? "" : BG_Role.Resolve(dearest)!.f_RoleName.Or("");
        Assert.Equal(name, Driver.TextOf("FreeSettlement/Victory/right2/name"));
        Assert.Equal(dearest == "", Driver.Sees("FreeSettlement/Victory/right2/NoOne"));
        Assert.Equal(dearest != "", Driver.Sees("FreeSettlement/Victory/right2/num"));
        Assert.Equal(dearest != "", Driver.Sees("FreeSettlement/Victory/Friend"));
        if (dearest != "")
            Assert.Equal(name, Driver.TextOf("FreeSettlement/Victory/Friend/name"));
        Assert.Equal(total, Driver.TextOf("FreeSettlement/Victory/right1/num"));
    }

    /// <summary>
    /// A date counts hundredths of a day and the remainder is dropped: 33512 gives 335 and 199
    /// gives 1. A date of 1 would give 0 but is shown as 1, the least the screen reports.
    /// </summary>
    [Theory]
    [InlineData(33512, "335")]
    [InlineData(1, "1")]
    [InlineData(199, "1")]
    [InlineData(200, "2")]
    public void TheFreeEndCountsTheCalendarsDaysOnTheRoadRatherThanItsHundredths(int date, string days)
    {
        EnterTitleWithRun(GameModel.Freedom);
        CommonService.BasicData.f_Date = date;

        Driver.OpenOverlay(UIConst.UIName.EndFreedomUI, EndFreedomUIModel.Review);

        Assert.Equal(days, Driver.TextOf("FreeSettlement/Victory/left/img1/num"));
    }

    [Fact]
    public void TheEndlessModeLooksLockedBeforeTheCampaignIsWonAndAClickSaysWhy()
    {
        EnterTitleWithRun();
        var toasts = HearToasts();
        // The button is in its disabled state and yet must still take the click, since the click
        // is what brings up the explanation.
        Assert.Equal(ControlState.Disabled, Driver.Get("EndlessBtn").Get<Button>().State);
        Driver.Click("EndlessBtn");
        Assert.Equal([GameText.Get(MainRoleSelectViewModel.FinishCampaignFirst)], toasts);
    }

    [Fact]
    public void TheFreeModesLockedWarlordSaysThatTheFreeModeDoesNotOpenIt()
    {
        Driver.EnterTitle(GameModel.Freedom).Click("NewGameBtn").Click("img3/Button");
        var toasts = HearToasts();
        Driver.Click("UnlockBtn");
        Assert.Equal([GameText.Get("FreeMode_NoWarlord")], toasts);
    }

    /// <summary>
    /// BtnBack leaves the endless run in its save to be continued, while BtnSave ends it, so that
    /// loading the mode afterwards finds no player.
    /// </summary>
    [Theory]
    [InlineData("BtnBack", true)]
    [InlineData("BtnSave", false)]
    public void TheStoryIsAsItWasAfterAnyWayOutOfTheEndlessMode(string wayOut, bool keepsEndlessRun)
    {
        EnterTitleWithRun();
        Driver.MarkCampaignFinished().Click("EndlessBtn");
        OpenMenu().Click("BtnBack").UntilTitle();
        CommonService.BasicData.f_Money = 777;
        Saves.Save(1);

        Driver.Click("EndlessBtn");
        OpenMenu().Click(wayOut).UntilTitle();
        // The story is checked twice: here as it stands in memory after the switch back, and below
        // as it is read from the save after a restart.
        Assert.Equal((GameModel.Normal, 777), (CommonService.GetGameMode(), CommonService.BasicData.f_Money));

        Game.Restart().EnterTitle();
        Assert.Equal(777, CommonService.BasicData.f_Money);
        Saves.LoadChallengeMode();
        Assert.Equal(keepsEndlessRun, CommonService.GetPlayer() is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EitherReportEndsAnEndlessRunAwardsNothingAndLeavesTheStoryAsItWas(bool isFromBattle)
    {
        EnterTitleWithRun();
        CommonService.BasicData.f_Money = 777;
        Saves.Save(1);
        Driver.MarkCampaignFinished().Click("EndlessBtn");
        ArriveInWorld();
        if (isFromBattle)
        {
            // The battle report is opened over a real battle, so a bot plays the endless run until
            // the battle scene exists. The other report can be opened straight from the world.
            new BotRun(Driver, new(GameModel.Endless)).PlayUntil(() => SceneTree.FindScene("Battle") is not null);
            Driver.OpenOverlay(UIConst.UIName.EndBattleReportUI, false).Click("EndBattleReport/Button");
        }
        else
        {
            Driver.OpenOverlay(UIConst.UIName.SingleGameEndUI, true).Click("sure");
        }
        Driver.UntilTitle();

        // The campaign's report pays medals for levels, but an endless run must leave the account
        // at 0 even when it ends through that same screen.
        Assert.Equal((0, GameModel.Normal), (Account.f_MedalNum, CommonService.GetGameMode()));
        Game.Restart().EnterTitle();
        Assert.Equal(777, CommonService.BasicData.f_Money);
        Saves.LoadChallengeMode();
        Assert.Null(CommonService.GetPlayer());
    }

    private void ChooseEasy() => Driver.Click("img3/Button").Click("MainRoleSelectUI/SelectBtn");
}
