namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class ModeChangeTests : SaveTest
{
    [Fact]
    public void EachModeIsFoundAsItWasLeft()
    {
        NewRun();
        SaveWith(1);
        NewRun(GameModel.Endless);
        SaveWith(20);

        CommonService.ChooseGameModel(GameModel.Normal);
        Assert.Equal(1, Money);
        SaveWith(2);

        NewRun(GameModel.Freedom);
        SaveWith(300);
        Enter(GameModel.Normal);
        Assert.Equal(2, Money);
        SaveWith(3);

        StartAgain();
        foreach (
            var (mode, money) in new[] { (GameModel.Endless, 20), (GameModel.Freedom, 300), (GameModel.Normal, 3) }
        )
        {
            Enter(mode);
            Assert.Equal((mode, money), (CommonService.GetGameMode(), Saves.LoadStageData().f_BasicData![0].f_Money));
        }
    }

    [Fact]
    public void GivingUpAnEndlessRunKeepsTheStoryAndWhatTheAccountEarned()
    {
        NewRun();
        NewRun(GameModel.Endless);
        Saves.LeaveChallengeMode();
        Account.f_MedalNum = 7;
        SaveWith(50);
        Enter(GameModel.Endless);
        Account.f_UnlockMates_Add(Hero);

        CommonService.CleanEndlessPlayer();
        Saves.Save(1);
        CommonService.ChooseGameModel(GameModel.Normal);
        Saves.Save(1);
        StartAgain();

        Assert.Equal((50, 7), (Money, Account.f_MedalNum));
        Assert.True(CommonService.IsOwnMate(Hero));
        Enter(GameModel.Endless);
        Assert.Null(CommonService.GetPlayer());
    }

    [Fact]
    public void ASaveGoesToTheFilesItWasLoadedFromWhateverTheMode()
    {
        NewRun();
        SaveWith(1);
        NewRun(GameModel.Freedom);
        CommonService.BasicData.f_Money = 2;

        CommonService.ChooseGameModel(GameModel.Normal);
        Saves.Save(1);

        Enter(GameModel.Normal);
        Assert.Equal(1, Money);
        Enter(GameModel.Freedom);
        Assert.Equal(2, Money);
    }

    [Theory]
    [InlineData(1, GameModel.Freedom)]
    [InlineData(99, GameModel.Normal)]
    public void AnUltimateThatTheLoadedStateCannotHaveIsDeselected(int index, GameModel mode)
    {
        Content("BG_Quest: { Vigil: {} }\nBG_UltimateSkill: { First: {}, Earned: { f_PreQuest: [Vigil] } }");
        NewRun();
        CommonService.Stage.f_CompletedQuest_Add(Row<BG_Quest>("Vigil"));
        Saves.Save(1);
        Host.Preferences.SetInt("TransferType", 1);
        Enter(GameModel.Normal);
        Assert.Equal(1, Host.Preferences.GetInt("TransferType"));

        Host.Preferences.SetInt("TransferType", index);
        Enter(mode);

        Assert.Equal(0, Host.Preferences.GetInt("TransferType"));
    }
}
