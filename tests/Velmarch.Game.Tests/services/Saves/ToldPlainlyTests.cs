/*
 * Checks the toasts and the state that follow when saves are damaged, missing or refused by the
 * disk. StartAgainHearing restarts the game and collects the text of its save notices in toasts;
 * the tests then compare them with what was loaded or left on disk. FullDisk and RefusingFolder
 * make writes fail on demand, and Refuse switches such a failure on and off. Tests that provoke
 * failures also take the logged errors.
 */
using Quenbrook.Velmarch.Engine.Tests.Storage;

namespace Quenbrook.Velmarch.Game.Tests.Services;

/// <summary>What the player is told when files are damaged or the disk refuses, and what the game goes on from.</summary>
public sealed class ToldPlainlyTests : SaveTest
{
    private List<string> toasts = [];

    [Fact]
    public void UnreadableAutoSavesGiveWayToTheNewestRunAndAccountThatCanBeRead()
    {
        NewRun();
        SaveWith(3, slot: 3);
        SaveWith(2, slot: 2);
        SaveWith(5);
        NewRun(GameModel.Endless);
        Account.f_IsGameOver = true;
        SaveWith(7);
        // The backup, slot 2 and slot 3 are set 4, 3 and 2 hours old, so slot 3 with gold 3 is the
        // newest story run that can be read. The account comes from the endless save, where the
        // game-over flag was set.
        Age("Save0_1.dat", hours: 4);
        Age("Save2.dat", hours: 3);
        Age("Save3.dat", hours: 2);
        Host.Data.WriteText("Save.dat", "scribbles");
        Host.Data.WriteText("AchieveData.dat", "");

        StartAgainHearing();

        Assert.Equal((3, true), (Money, Account.f_IsGameOver));
        Assert.Contains(toasts, toast => toast.Contains("AchieveData.dat.damaged") && toast.Contains(Host.Data.Path));
        Assert.Contains(toasts, toast => toast.Contains("Save3.dat") && toast.Contains("ChallengeModeData"));
        // A second start must find the same run, so the recovery has to last beyond the first
        // load.
        StartAgain();
        Assert.Equal(3, Money);
    }

    [Theory]
    [InlineData(GameModel.Normal, "Save.dat", "AchieveData.dat", "Save3.dat")]
    [InlineData(GameModel.Freedom, "AutoModel.dat", "FreeAchieveData.dat", "AutoModel3.dat")]
    public void AnAutoSaveThatAnEarlierStartSetAsideStillGivesWayToTheNewestReadableRun(
        GameModel mode,
        string first,
        string twin,
        string slot
    )
    {
        NewRun(mode);
        SaveWith(3, slot: 3);
        SaveWith(5);
        Host.Data.Delete("Save0_1.dat");
        // As a start leaves them that finds both copies unreadable, and then cannot save or is closed before the mode is
        // played, as when it met the free mode's copies while it checked the summaries.
        foreach (var copy in (string[])[first, twin])
        {
            // Setting a copy aside moves it away, so the next start meets no damaged auto-save but
            // a missing one, and must still look to slot 3 instead of starting afresh.
            Host.Data.WriteText(copy, "scribbles");
            Host.Data.SetAside(copy);
        }

        StartAgainHearing();
        Enter(mode);

        Assert.Equal(3, CommonService.GetPlayer(mode)?.f_BasicData?[0].f_Money);
        Assert.Contains(toasts, toast => toast.Contains(slot));
    }

    [Fact]
    public void WhenNoCopyCanBeReadThePlayerIsToldThatTheGameStartsAfresh()
    {
        NewRun();
        SaveWith(5);
        // No slot was saved, so with the backup gone and both copies ruined nothing is left to
        // load.
        Host.Data.Delete("Save0_1.dat");
        Host.Data.WriteText("Save.dat", "scribbles");
        Host.Data.WriteText("AchieveData.dat", "scribbles");

        StartAgainHearing();

        Assert.Null(CommonService.GetPlayer());
        Assert.Contains(toasts, toast => toast.Contains("starts afresh") && toast.Contains(Host.Data.Path));
    }

    /// <summary>The system refuses both alike; only whether the folder takes a new file tells them apart.</summary>
    [Theory]
    [InlineData(false, "Save_NotSetAside")]
    [InlineData(true, "Save_NotSetAside_File")]
    public void ADamagedSaveThatMayNotBeMovedIsPassedOverForItsTwinAndTheRightOneIsBlamed(bool isFileOnly, string told)
    {
        NewRun();
        SaveWith(4);
        Host.Data.WriteText("Save.dat", "scribbles");
        var folder = new RefusingFolder(Host.Data.Path);
        if (isFileOnly)
            folder.Unchangeable.Add("Save.dat");
        else
            folder.RefusesChanges = 13;

        StartAgainHearing(folder);
        Enter(GameModel.Normal);

        Assert.Equal(4, Money);
        // The ruined file is neither moved nor overwritten; gold 4 came from its twin. The check
        // below on probe files matters because finding out whether the folder takes a new file
        // must leave nothing behind.
        Assert.Equal("scribbles", Host.Data.ReadText("Save.dat"));
        Assert.Contains(GameText.Get(told, "Save.dat", Host.Data.Path), toasts);
        Assert.NotEmpty(TakeErrors());
        Assert.DoesNotContain(Host.Data.FileNames(), name => name.Contains("probe", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAutoSaveThatMayNotBeWrittenLeavesItsTwinToKeepTheProgress()
    {
        NewRun();
        SaveWith(4);
        Host.Data.WriteText("Save.dat", "scribbles");
        var folder = new RefusingFolder(Host.Data.Path) { Unchangeable = { "Save.dat" } };

        StartAgainHearing(folder);
        Enter(GameModel.Normal);
        // The save reports failure because Save.dat was refused, yet the twin has taken gold 5,
        // which the next start loads.
        Assert.False(SaveWith(5));
        Assert.Contains(GameText.Get("Save_Failed_Unchangeable", "Save.dat", Host.Data.Path), toasts);
        Assert.DoesNotContain(toasts, toast => toast.Contains("may not be written"));
        StartAgainHearing(folder);
        Enter(GameModel.Normal);

        Assert.Equal(5, Money);
        Assert.Equal("scribbles", Host.Data.ReadText("Save.dat"));
        Assert.NotEmpty(TakeErrors());
    }

    /// <summary>
    /// Each key is a case that Refuse knows, paired with a part of the toast expected; {0} becomes
    /// the folder's path when the test compares them.
    /// </summary>
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "full", "the disk is full" },
            { "read-only", "the folder {0} may not be written" },
            { "a folder", "a folder stands where the file Save.dat goes" },
            { "in use", "another program is using" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedSaveSaysWhyOnceAndLeavesNoTemporaryFile(string refusal, string told)
    {
        var folder = new RefusingFolder(Host.Data.Path);
        var disk = new FullDisk(Host.Data.Path);
        StartAgainHearing(refusal == "full" ? disk : folder);
        NewRun();
        SaveWith(1);
        toasts.Clear();

        // The saves of 2 and 3 fail alike and share one toast. The success with 4 ends that
        // silence, so the failure with 5 is told again: two toasts, but three logged errors.
        Refuse(refusal, folder, disk, on: true);
        Assert.False(SaveWith(2));
        Assert.False(SaveWith(3));
        Refuse(refusal, folder, disk, on: false);
        Assert.True(SaveWith(4));
        Refuse(refusal, folder, disk, on: true);
        Assert.False(SaveWith(5));

        Assert.Equal(2, toasts.Count);
        Assert.All(toasts, toast => Assert.Contains(told.Replace("{0}", Host.Data.Path), toast));
        Assert.DoesNotContain(Host.Data.FileNames(), name => name.EndsWith(".writing", StringComparison.Ordinal));
        Assert.Equal(3, TakeErrors().Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ACopyThatEverySaveFailsToWriteIsToldOnceAndNotAtEachSave(int slot)
    {
        StartAgainHearing();
        NewRun();
        SaveWith(1);
        toasts.Clear();
        Host.Data.Delete("gameSaveData.spare");
        Directory.CreateDirectory(Host.Data.PathOf("gameSaveData.spare"));

        foreach (var money in (int[])[2, 3, 4])
        {
            // Each save then changes the slot's summary.
            PlayClock.StartAt(money * 60);
            SaveWith(money, slot);
        }

        Assert.Equal([GameText.Get("Save_Failed_FolderInPlace", "gameSaveData.spare", Host.Data.Path)], toasts);
        Assert.NotEmpty(TakeErrors());
        // The failing copy belongs to the summaries, so the run itself must still have been saved
        // with the last gold, 4.
        StartAgain();
        if (slot != SaveFamily.AutoSlot)
            Saves.Load(slot, first: false);
        Assert.Equal(4, Money);
    }

    /// <summary>
    /// The auto-saves of play tell a refusal once, but the player waits on a slot saved on the save screen: its refusal is
    /// told at every try, and its summary stays as it was.
    /// </summary>
    [Fact]
    public void ASlotThatTheDiskRefusesIsToldAtEachTry()
    {
        var disk = new FullDisk(Host.Data.Path);
        StartAgainHearing(disk);
        NewRun();
        SaveWith(1);
        toasts.Clear();

        disk.WritesLeft = 0;
        Assert.False(SaveWith(2));
        Assert.False(SaveWith(3));
        Assert.False(SaveWith(4, slot: 3));
        Assert.False(SaveWith(5, slot: 3));

        // The two auto-saves give one toast between them and the two tries at slot 3 give one
        // each, which makes three.
        Assert.Equal(3, toasts.Count);
        Assert.All(toasts, toast => Assert.Contains("the disk is full", toast));
        Assert.False(Saves.GetSummaries(GameModel.Normal)[3].isNull);
        Assert.NotEmpty(TakeErrors());
    }

    /// <summary>A start that wrote nothing tells nothing of the disk; one that wrote a file shows that it had room.</summary>
    [Fact]
    public void AFullDiskIsToldAgainOnceAStartHasWrittenToIt()
    {
        var disk = new FullDisk(Host.Data.Path);
        StartAgainHearing(disk);
        NewRun();
        SaveWith(1);
        toasts.Clear();

        disk.WritesLeft = 0;
        Assert.False(SaveWith(2));
        // This load writes nothing, so the refusal counts as already told and the next failure
        // adds no toast.
        Enter(GameModel.Normal);
        Assert.False(SaveWith(3));
        Assert.Single(toasts);
        // Removing the picture gives the next load something to write. That success shows that the
        // disk had room, so the failure after it is told anew.
        Host.Data.Delete("save_conver.jpg");
        disk.WritesLeft = int.MaxValue;
        Enter(GameModel.Normal);
        Assert.True(Host.Data.Exists("save_conver.jpg"));
        disk.WritesLeft = 0;
        Assert.False(SaveWith(4));

        Assert.Equal(2, toasts.Count);
        Assert.All(toasts, toast => Assert.Contains("the disk is full", toast));
        Assert.NotEmpty(TakeErrors());
    }

    private static void Refuse(string refusal, RefusingFolder folder, FullDisk disk, bool on)
    {
        switch (refusal)
        {
            case "full":
                disk.WritesLeft = on ? 0 : int.MaxValue;
                break;
            case "a folder" when on:
                // The file has to go first, as a folder cannot be created under a name that a file
                // holds.
                File.Delete(Host.Data.PathOf("Save.dat"));
                Directory.CreateDirectory(Host.Data.PathOf("Save.dat"));
                break;
            case "a folder":
                // Directory.Delete takes only an empty folder, so this also fails if a refused
                // save left something inside.
                Directory.Delete(Host.Data.PathOf("Save.dat"));
                break;
            default:
                // The tests expect 11 to be told as a file in use and 13 as a folder that may not
                // be written; null lets changes through again.
                folder.RefusesChanges = on ? (refusal == "in use" ? 11 : 13) : null;
                break;
        }
    }

    private void StartAgainHearing(DataFolder? data = null)
    {
        Restart(data);
        toasts = [];
        // Subscribed after the restart and before the load, so that notices of the start itself
        // are heard. The handler reads the field each time, so clearing the list later does not
        // cut it off.
        Bus.Subscribe<SaveNotice>(notice => toasts.Add(notice.Message));
        StartUp();
    }

    /// <summary>
    /// Sets the file time back by whole hours, so which save is newer does not hang on how quickly
    /// the test wrote them.
    /// </summary>
    private static void Age(string file, int hours) =>
        File.SetLastWriteTimeUtc(Host.Data.PathOf(file), DateTime.UtcNow.AddHours(-hours));
}
