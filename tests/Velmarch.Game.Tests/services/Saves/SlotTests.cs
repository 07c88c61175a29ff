/*
 * Checks the story's and freedom's save slots together with the summary files that describe them:
 * backups, rebuilt summaries, play time, and what a load takes from the slot or from the present
 * account. The constructor sets up two chapters, ending on days 10 and 20, and starts a story run
 * that the tests save, damage and load again. Play time is steered through PlayClock or by moving
 * the headless device's clock.
 */
using System.Text.Json;
using Quenbrook.Velmarch.Game.Project.Const;

namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class SlotTests : SaveTest
{
    public SlotTests()
    {
        Content(
            """
            BG_StageConfig:
              First: { f_Dates: 10, f_IsChapterEnd: true, f_GameDifficulty: Normal }
              Second: { f_Dates: 20, f_IsChapterEnd: true, f_GameDifficulty: Normal }
            BG_Skill: { Slash: {} }
            """
        );
        NewRun();
    }

    /// <summary>
    /// The flag isNull reads the other way round from its name: it is true for a slot that holds a
    /// save and false for an empty one.
    /// </summary>
    private GameData Summary(int slot, GameModel mode = GameModel.Normal) => Saves.GetSummaries(mode)[slot];

    [Fact]
    public void TheAutoSaveHasATwinAndBackupsOnTheFirstAndFourthDayOfAChapter()
    {
        // Days are counted through the whole run and backups are named by chapter and day within
        // it: 4 gives Save1_4, 11 gives Save2_1 and 14 gives Save2_4. Day 10 ends the first
        // chapter and adds no file.
        foreach (var date in (int[])[1, 4, 10, 11, 14])
        {
            CommonService.BasicData.f_Date = date;
            Saves.Save(1);
        }
        Saves.Save(3);

        Assert.Equal(
            [
                "AchieveData.dat",
                "BlankData.dat",
                "FreeGameSaveData.Json",
                "Save.dat",
                "Save1_4.dat",
                "Save2_1.dat",
                "Save2_4.dat",
                "Save3.dat",
                "gameSaveData.Json",
            ],
            Saves.GetDatAndJsonFileNames().Select(Path.GetFileName)
        );
        Assert.Equal(Host.Data.ReadBytes("Save.dat"), Host.Data.ReadBytes("AchieveData.dat"));
        // Day 14 less the first chapter's 10 is day 4 of chapter 2. Slot 3 was saved last, but the
        // auto-save's entry still comes first.
        Assert.StartsWith(
            """{"1":{"roleTeam":[""],"Difficulty":1,"Savetime":"2026/10/01 09:00","PlayTime":0,"isNull":true,"isAutoSave":true,"ZhangJie":2,"Date":4},"2":""",
            Host.Data.ReadText("gameSaveData.Json")
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => Saves.Save(11));
    }

    [Theory]
    [InlineData(GameModel.Endless)]
    [InlineData(GameModel.Freedom)]
    public void TheOtherModesLeaveTheStorysChapterBackupsAlone(GameModel mode)
    {
        CommonService.BasicData.f_Date = 4;
        SaveWith(4);
        var backup = Host.Data.ReadBytes("Save1_4.dat");

        NewRun(mode);
        // These are days on which the story would write Save1_4, Save2_1 and Save2_4, so a mode
        // that shared its backups would change the bytes kept above or add a file.
        foreach (var date in (int[])[4, 11, 14])
        {
            CommonService.BasicData.f_Date = date;
            SaveWith(date);
        }

        Assert.Equal(backup, Host.Data.ReadBytes("Save1_4.dat"));
        Assert.False(Host.Data.Exists("Save2_1.dat") || Host.Data.Exists("Save2_4.dat"));
    }

    [Fact]
    public void ADamagedSummaryFileKeepsEverySlotsPlayTime()
    {
        PlayClock.StartAt(300);
        SaveWith(3, slot: 3);
        Host.Data.WriteText("gameSaveData.Json", "scribbles");

        StartAgain();

        Assert.Equal((true, 300), (Summary(3).isNull, Summary(3).PlayTime));
    }

    [Fact]
    public void AnOlderSlotComesBackWithTheAccountsPresentProgressButItsOwnMedals()
    {
        // Slot 2 is saved without any achievement, so the skill and the level 4 found after
        // loading it can only come from the progress made since. Medals go the other way: the 6
        // earned later give way to the slot's 0.
        Account.f_AchievementData.DeleteAll();
        SaveWith(2, slot: 2);
        Get<AchievementService>().RecordSkill(Row<BG_Skill>("Slash"));
        CommonService.UpdateMateLevel(Hero, level: 4, exp: 9);
        (Account.f_IsGameOver, Account.f_MedalNum) = (true, 6);
        SaveWith(3);

        Saves.Load(2, first: false);

        Assert.Equal(
            (2, 0, true, GameDifficulty.Normal),
            (Money, Account.f_MedalNum, Account.f_IsGameOver, Account.f_MaxDifficulty)
        );
        Assert.Equal([Row<BG_Skill>("Slash")], Assert.Single(Account.f_AchievementData!).f_GainedSkill);
        Assert.True(CommonService.IsOwnSkill(Row<BG_Skill>("Slash")));
        Assert.Equal(4, Assert.Single(Account.f_MainRoleLevel!).f_RoleLevel);
    }

    [Fact]
    public void LostSummariesAreRebuiltWithoutDisturbingTheLoad()
    {
        CommonService.BasicData.f_Date = 14;
        SaveWith(3, slot: 3);
        CommonService.BasicData.f_Date = 15;
        Account.f_GameVersion = "old";
        SaveWith(1);
        // Both summary files are lost, so the start has to read saves of both modes to rebuild
        // them. The state in play must still end as the story with gold 1, not as the freedom run
        // with 7.
        NewRun(GameModel.Freedom);
        CommonService.BasicData.f_Date = 250;
        SaveWith(7);
        Host.Data.Delete("gameSaveData.Json");
        Host.Data.Delete("FreeGameSaveData.Json");

        StartAgain();

        Assert.Equal((GameModel.Normal, 1, Host.Version), (CommonService.GetGameMode(), Money, Account.f_GameVersion));
        Assert.Equal((true, 2, 4), (Summary(3).isNull, Summary(3).ZhangJie, Summary(3).Date));
        Assert.Equal(250, Summary(1, GameModel.Freedom).Date);
        Assert.False(Summary(2).isNull);
        Enter(GameModel.Freedom);
        Assert.Equal(7, Money);
    }

    [Fact]
    public void ASlotShowsExactlyWhileItsFileExists()
    {
        // Slot 1 is expected below without a save here, because setting up the run in the
        // constructor has already saved it.
        Saves.Save(4);
        SaveWith(5, slot: 5);
        Saves.DeleteSlot(GameModel.Normal, 5);

        StartAgain();

        Assert.Equal(
            [1, 4],
            Saves.GetSummaries(GameModel.Normal).Where(slot => slot.Value.isNull).Select(slot => slot.Key)
        );
    }

    [Fact]
    public void AnAutoSaveKeepsTheSummariesThatAnotherWriterLeftInTheFile()
    {
        Saves.Save(1);
        // Slot 5 is written to the file behind the service's back. An auto-save that wrote only
        // the summaries it remembers would erase it.
        var outside = new Dictionary<int, GameData>(Saves.GetSummaries(GameModel.Normal))
        {
            [5] = new()
            {
                roleTeam = ["Head"],
                isNull = true,
                Date = 7,
            },
        };
        Host.Data.WriteBytes("gameSaveData.Json", JsonSerializer.SerializeToUtf8Bytes(outside));
        CommonService.BasicData.f_Date = 3;

        Saves.Save(1);

        Assert.Equal((true, 7, 3), (Summary(5).isNull, Summary(5).Date, Summary(1).Date));
    }

    [Fact]
    public void TimeAwayFromTheGameIsNotPlayTime()
    {
        var device = (HeadlessDevice)Host.Device;
        device.StartedAt += TimeSpan.FromSeconds(90);
        Account.f_GameVersion = "old";
        Saves.Save(1);
        Host.Preferences.Save();
        // The 90 seconds were played before the save; the three days pass while the game is closed
        // and must not be added.
        device.StartedAt += TimeSpan.FromDays(3);

        StartAgain();
        NewRun(GameModel.Freedom);

        Assert.Equal((90, 0), (Summary(1).PlayTime, Summary(1, GameModel.Freedom).PlayTime));
    }

    /// <summary>The slot is older than the auto-save lost, and its run's play time is the one that goes with its state.</summary>
    [Theory]
    [InlineData(GameModel.Normal, false)]
    [InlineData(GameModel.Freedom, false)]
    [InlineData(GameModel.Normal, true)]
    public void AnAutoSaveMadeAgainFromASlotKeepsThatSlotsPlayTimeAndNotTheTimeAway(GameModel mode, bool isFromEndless)
    {
        var device = (HeadlessDevice)Host.Device;
        NewRun(mode);
        device.StartedAt += TimeSpan.FromSeconds(90);
        SaveWith(7, slot: 3);
        device.StartedAt += TimeSpan.FromSeconds(60);
        SaveWith(8);
        // With this backup gone, slot 3 is the run left to go on from. It was saved after 90
        // seconds with gold 7, the auto-save after 150 with gold 8, so 7 and 90 belong together.
        Host.Data.Delete("Save0_1.dat");
        Host.Preferences.Save();
        device.StartedAt += TimeSpan.FromDays(3);
        // Entering the endless mode before the copies are spoilt means that they are found
        // unreadable on the way back to the story, not at a start.
        if (isFromEndless)
            Enter(GameModel.Endless);
        foreach (var copy in SaveFamily.Of(mode).FilesOf(SaveFamily.AutoSlot))
            Host.Data.WriteBytes(copy, [1, 2, 3]);

        if (!isFromEndless)
            StartAgain();
        Enter(mode);

        Assert.Equal((7, 90), (Money, Summary(1, mode).PlayTime));
    }

    [Fact]
    public void PlayTimeGoesOnWhenTheClocksGoBack()
    {
        var device = (HeadlessDevice)Host.Device;
        device.StartedAt = new(2026, 10, 25, 2, 30, 0, TimeSpan.FromHours(2));
        NewRun(GameModel.Normal);
        // Forty minutes later, in winter time: the clock on the wall reads twenty minutes earlier.
        device.StartedAt = new(2026, 10, 25, 2, 10, 0, TimeSpan.FromHours(1));

        Saves.Save(1);

        // In universal time the clock moves from 00:30 to 01:10, which is 2400 seconds;
        // subtracting the wall times would give minus 20 minutes.
        Assert.Equal(40 * 60, Summary(1).PlayTime);
    }

    [Fact]
    public void ALoadKeepsTheOptionsOfTheSettingsFileAndTheRunsTutorialFlag()
    {
        Account.f_TeachingEnable = true;
        Saves.Save(1);
        // Changed after the run's save, so the true found after the restart comes from the run,
        // while the volume and the sprite set come from the settings saved below.
        Account.f_TeachingEnable = false;
        CommonService.AudioSettings.f_MusicVolume = 0.25f;
        CommonService.SetRoleSpriteDlcName("Europe");
        CommonService.SaveSetting();

        StartAgain();

        Assert.Equal(
            (0.25f, true, true),
            (CommonService.AudioSettings.f_MusicVolume, CommonService.CheckEuropeDlc(), Account.f_TeachingEnable)
        );
    }
}
