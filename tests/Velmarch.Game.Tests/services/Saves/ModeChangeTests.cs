/*
 * Checks that the story, endless and freedom runs keep their own progress when play moves between
 * them, while the account (energy, mates and their levels) follows the player. The tests build
 * saves with the base class's steps, then change the mode, lose or spoil a file, or end the game,
 * and read what comes back. Gold tells whose run was loaded; energy and the hero's level tell
 * whose account was. The order of the saves matters, since a newer account has to win over an
 * older one.
 */
using Quenbrook.Velmarch.Game.Project.Const;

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
        // Every mode is loaded over the state of another, and mode and gold are compared together,
        // so a right sum read from the wrong run fails.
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
        // Unlocked while the endless mode is entered, so the hero must cross into the story's save
        // to be owned after the restart.
        Account.f_UnlockMates_Add(Hero);

        CommonService.CleanEndlessPlayer();
        Saves.Save(1);
        CommonService.ChooseGameModel(GameModel.Normal);
        Saves.Save(1);
        StartAgain();

        Assert.Equal((50, 7), (Money, Account.f_MedalNum));
        Assert.True(CommonService.IsOwnMate(Hero));
        // The run given up must stay gone on disk too: entering the mode again finds no player.
        Enter(GameModel.Endless);
        Assert.Null(CommonService.GetPlayer());
    }

    [Fact]
    public void WhatTheAccountEarnedInAnEndlessRunOutlastsAGameClosedInIt()
    {
        PlayTheStoryThenTheEndlessMode();

        // The game ends inside the endless mode. Energy 50 and level 5 were set after the story's
        // last save, so finding them beside the story's gold 1 shows that the account was taken
        // from the endless save.
        StartAgain();
        Enter(GameModel.Normal);
        Assert.Equal((1, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
        Enter(GameModel.Endless);
        Assert.Equal((20, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Theory]
    [InlineData(PathConst.SaveFilePath, false)]
    [InlineData(PathConst.SaveFilePath, true)]
    [InlineData(PathConst.AchieveFilePath, false)]
    [InlineData(PathConst.AchieveFilePath, true)]
    public void WhatTheAccountEarnedInAnEndlessRunOutlastsAStoryCopyLostSinceAndMadeAgain(string lost, bool damaged)
    {
        PlayTheStoryThenTheEndlessMode();
        if (damaged)
            Spoil(lost);
        else
            Host.Data.Delete(lost);

        StartAgain();
        Assert.Equal(50, Energy);
        Enter(GameModel.Normal);
        Assert.Equal((1, 50), (Money, Energy));
        // The second start reads the copy that the first made again. Had it been filled from its
        // surviving twin alone, energy could fall back to 1.
        StartAgain();
        Assert.Equal(50, Energy);
        Enter(GameModel.Endless);
        Assert.Equal((20, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Theory]
    [InlineData(PathConst.ChallengeModePath)]
    [InlineData("ChallengeModeData.spare")]
    public void AnEndlessCopyMadeAgainOnEnteringHoldsTheAccountBroughtIn(string lost)
    {
        NewRun();
        NewRun(GameModel.Endless);
        Earn(energy: 10, level: 2);
        Saves.Save(1);
        CommonService.ChooseGameModel(GameModel.Normal);
        Earn(energy: 30, level: 3);
        Saves.Save(1);
        // The account has moved on from 10 and 2 to 30 and 3, and one of the two endless copies is
        // gone. Entering writes it anew, later than the story's save, so it must not bring back 10
        // and 2 as the newest account.
        Host.Data.Delete(lost);

        // Closed before the entry's own save.
        Enter(GameModel.Endless);
        StartAgain();

        Assert.Equal((30, 3), (Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Fact]
    public void TheFirstEndlessSaveHoldsTheAccountBroughtInAndNotTheStorysOlderOne()
    {
        NewRun();
        Earn(energy: 1, level: 2);
        SaveWith(1);
        // Not saved by the test: the story was saved with energy 1 and level 2, and entering the
        // endless mode is the step that has to put 30 and 3 on disk.
        Earn(energy: 30, level: 3);

        // Closed before the entry's own save.
        Enter(GameModel.Endless);
        StartAgain();

        Assert.Equal((1, 30, 3), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Theory]
    [InlineData(PathConst.SaveFilePath)]
    [InlineData(PathConst.AchieveFilePath)]
    public void AStoryCopyMadeAgainByLoadingTheAutoSaveHoldsTheAccountKept(string lost)
    {
        PlayTheStoryThenTheEndlessMode();
        StartAgain();
        Host.Data.Delete(lost);

        // Loads the story in the middle of play, which makes the lost copy again; it must hold the
        // 50 and 5 that came from the endless run, not the story's earlier 1 and 2.
        Assert.True(Saves.Load(1, first: false));
        StartAgain();

        Assert.Equal((1, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Fact]
    public void AStoryCopyMadeAgainOnLeavingTheEndlessModeHoldsTheAccountBroughtBack()
    {
        var folder = new KilledAfter(Host.Data.Path);
        StartAgain(folder);
        PlayTheStoryThenTheEndlessMode();
        Host.Data.Delete(PathConst.AchieveFilePath);

        // Killed once the lost copy is written, before the story's own save.
        folder.Last = PathConst.AchieveFilePath;
        CommonService.ChooseGameModel(GameModel.Normal);
        TakeErrors();
        StartAgain(new DataFolder(folder.Path));

        Assert.Equal((1, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    /// <summary>Takes no write after the one to <see cref="Last"/>, as a game killed just after it.</summary>
    private sealed class KilledAfter(string path) : DataFolder(path)
    {
        private bool isKilled;

        public string? Last { get; set; }

        public override void WriteBytes(string name, byte[] bytes)
        {
            // Tested before the write, so nothing reaches the disk after the kill; the flag is set
            // after the write, so the file named by Last is itself complete.
            if (isKilled)
                throw new WriteRefusedException(name, new IOException("The game is no longer running."));
            base.WriteBytes(name, bytes);
            isKilled = name == Last;
        }
    }

    [Fact]
    public void AStartTakesNoAccountFromAnEndlessCopyOlderThanTheStorys()
    {
        NewRun();
        NewRun(GameModel.Endless);
        Earn(energy: 10, level: 2);
        Saves.Save(1);
        CommonService.ChooseGameModel(GameModel.Normal);
        Earn(energy: 30, level: 3);
        Saves.Save(1);
        // A later endless save killed before its spare, whose main copy has since been spoilt.
        Host.Data.WriteBytes(PathConst.ChallengeModePath, [1, 2, 3]);

        // The endless main copy is now the newest file but cannot be read, and its spare holds 10
        // and 2 from before the story's 30 and 3. The spoilt file's time must not make the spare's
        // account count as the newest.
        StartAgain();
        Assert.Equal((30, 3), (Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
        Enter(GameModel.Endless);
        Assert.Equal((30, 3), (Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Fact]
    public void ADownloadGoesOnFromTheStorysAccountAndNotFromAnOlderEndlessOne()
    {
        NewRun();
        NewRun(GameModel.Endless);
        Earn(energy: 10, level: 2);
        Saves.Save(1);
        CommonService.ChooseGameModel(GameModel.Normal);
        Earn(energy: 50, level: 5);
        Saves.Save(1);

        ThroughTheCloud();
        StartAgain();

        Assert.Equal((50, 5), (Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Fact]
    public void WhatTheAccountEarnedInAnEndlessRunGoesThroughTheCloudAfterAGameClosedInIt()
    {
        PlayTheStoryThenTheEndlessMode();
        StartAgain();

        ThroughTheCloud();
        StartAgain();

        Assert.Equal((1, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
        Enter(GameModel.Endless);
        Assert.Equal((20, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    [Fact]
    public void AStartThatMayNotWriteTheAccountTakenSaysSoAndKeepsIt()
    {
        var disk = new FullDisk(Host.Data.Path);
        StartAgain(disk);
        PlayTheStoryThenTheEndlessMode();

        // Restart and StartUp are called apart so that the listener is in place before the load.
        // With no write left, the account taken lives in memory, and the endless save still has it
        // for the next start.
        disk.WritesLeft = 0;
        Restart(disk);
        var notices = Heard<SaveNotice>();
        StartUp();
        Assert.Equal((50, 5), (Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
        Assert.Equal(["Save_Failed_Full"], notices.Select(notice => notice.Entry));
        Assert.Single(TakeErrors());

        disk.WritesLeft = int.MaxValue;
        StartAgain(disk);
        Assert.Equal((1, 50, 5), (Money, Energy, CommonService.GetMainRoleLevel(Hero).f_RoleLevel));
    }

    /// <summary>Uploads the saves, and downloads them to another computer that shares the cloud.</summary>
    private void ThroughTheCloud()
    {
        var sdk = new PlatformSdk(new FlakyPlatform());
        sdk.Init();
        sdk.UpLoad(Saves.GetDatAndJsonFileNames());
        RunFrames(2);
        // Emptying the folder plays the part of the other computer: what the upload left out is
        // not there for the next start.
        foreach (var file in Host.Data.FileNames())
            Host.Data.Delete(file);

        sdk.DownLoad(Host.Data.Path);
        RunFrames(2);
    }

    /// <summary>Spoils a file and gives it back the file time it had, as a fault of the disk would.</summary>
    private static void Spoil(string file)
    {
        // Read before the write, which would otherwise make the spoilt copy look like the newest
        // one.
        var written = File.GetLastWriteTimeUtc(Host.Data.PathOf(file));
        Host.Data.WriteBytes(file, [1, 2, 3]);
        File.SetLastWriteTimeUtc(Host.Data.PathOf(file), written);
    }

    private int Energy => Get<AchievementService>().GetAchievementData().f_EnergyTotal;

    private void Earn(int energy, int level)
    {
        Get<AchievementService>().GetAchievementData().f_EnergyTotal = energy;
        CommonService.UpdateMateLevel(Hero, level, exp: 0);
    }

    /// <summary>The story saved with gold 1, energy 1 and level 2; then the endless mode saved with 20, 50 and 5.</summary>
    private void PlayTheStoryThenTheEndlessMode()
    {
        NewRun();
        Earn(energy: 1, level: 2);
        SaveWith(1);
        NewRun(GameModel.Endless);
        Earn(energy: 50, level: 5);
        SaveWith(20);
    }

    [Fact]
    public void ASaveGoesToTheFilesItWasLoadedFromWhateverTheMode()
    {
        NewRun();
        SaveWith(1);
        NewRun(GameModel.Freedom);
        CommonService.BasicData.f_Money = 2;

        // Freedom's gold 2 is still the state in memory, as nothing is loaded here. The save must
        // follow that state into freedom's files; by the chosen mode it would overwrite the
        // story's gold 1.
        CommonService.ChooseGameModel(GameModel.Normal);
        Saves.Save(1);

        Enter(GameModel.Normal);
        Assert.Equal(1, Money);
        Enter(GameModel.Freedom);
        Assert.Equal(2, Money);
    }

    /// <summary>
    /// Index 1, counted from 0, is Earned, which needs the quest Vigil: the story has completed it
    /// and keeps the choice, while the freedom mode has not and falls to 0. Index 99 lies past the
    /// two rows and falls to 0 even in the story.
    /// </summary>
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
