/*
 * Spoils save files in various ways and checks that the game still starts, loads the newest sound
 * state and tells the player what was lost. Tests save recognisable amounts of money, harm the
 * files on disk, call StartAgain so that nothing survives in memory, and then enter a mode or load
 * a slot to see which amount returns. Several cases rest on auto-saves being kept as two copies,
 * so that one can stand in for the other. RefusingFolder and FullDisk replace the data folder
 * where reading or writing itself must fail.
 */
using Quenbrook.Velmarch.Engine.Tests.Storage;

namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class DamagedFileTests : SaveTest
{
    /// <summary>Each way in which a file can be found spoilt. The folder refuses to read what has no permission.</summary>
    private static readonly Dictionary<string, Action<RefusingFolder, string, byte[]>> Mishaps = new()
    {
        ["cut short"] = (data, file, bytes) => data.WriteBytes(file, bytes[..(bytes.Length / 2)]),
        ["emptied"] = (data, file, _) => data.WriteBytes(file, []),
        ["noise"] = (data, file, bytes) => data.WriteBytes(file, [.. bytes.Select(_ => (byte)Rng.Shared.NextInt())]),
        ["a flipped byte"] = (data, file, bytes) =>
            data.WriteBytes(file, [.. bytes.Select((b, at) => at == bytes.Length / 2 ? (byte)~b : b)]),
        ["a list"] = (data, file, _) => data.WriteText(file, "[]"),
        ["null"] = (data, file, _) => data.WriteText(file, "null"),
        ["a folder"] = (data, file, _) =>
        {
            // The file has to go first, because CreateDirectory throws when a file already has
            // that path.
            data.Delete(file);
            Directory.CreateDirectory(data.PathOf(file));
        },
        ["no permission"] = (data, file, _) => data.Unreadable.Add(file),
        ["deleted"] = (data, file, _) => data.Delete(file),
    };

    /// <summary>
    /// The keys double as test cases, so a mishap added to the table is tested without further
    /// changes.
    /// </summary>
    public static TheoryData<string> MishapNames => [.. Mishaps.Keys];

    [Theory]
    [MemberData(nameof(MishapNames))]
    public void WithAnyOneFileSpoiltEveryModeStartsOnItsNewestState(string mishap)
    {
        GameModel[] modes = [GameModel.Normal, GameModel.Endless, GameModel.Freedom];
        foreach (var mode in modes)
        {
            NewRun(mode);
            Account.f_MedalNum = 5;
            // The clock is set so that slot 3 is saved with a play time of 100, which
            // SlotThreeLoadsOrIsToldWhereItWent later expects.
            PlayClock.StartAt(100);
            // The amounts tell modes and saves apart: slot 3 holds 10 plus the mode's number, the
            // later auto-save 1000 plus it. Endless gets no slot 3 and is left out of the slot
            // check below.
            if (mode != GameModel.Endless)
                SaveWith(10 + (int)mode, slot: 3);
            SaveWith(1000 + (int)mode);
        }
        CommonService.SaveSetting();
        Host.Preferences.Save();

        var profile = Host.Data.FileNames().ToDictionary(name => name, Host.Data.ReadBytes);
        foreach (var (file, sound) in profile)
        {
            // Loading and saving in the previous round may have renamed or rewritten files, so
            // each round starts from the same sound profile. The new RefusingFolder likewise
            // forgets which file was unreadable.
            Restore(profile);
            var data = new RefusingFolder(Host.Data.Path);
            Mishaps[mishap](data, file, sound);

            StartAgain(data);
            var toasts = Heard<SaveNotice>();
            CommonService.LoadSetting();
            Assert.True(Saves.HasSavedFile1(1) && Saves.HasSavedFile2(1), file);
            foreach (var mode in modes)
            {
                Enter(mode);
                // The file name sits on both sides only so that a failing comparison shows which
                // spoilt file caused it.
                Assert.Equal((file, 1000 + (int)mode, 5), (file, Money, Account.f_MedalNum));
            }
            Assert.True(
                Saves.GetSummaries(GameModel.Normal)[1].isNull && Saves.GetSummaries(GameModel.Freedom)[1].isNull,
                file
            );
            foreach (var mode in (GameModel[])[GameModel.Normal, GameModel.Freedom])
                Assert.True(SlotThreeLoadsOrIsToldWhereItWent(mode, toasts), $"{file}: slot 3 of {mode}");

            // A backup is only ever written, so a folder in its place is met by the saves, which say so.
            if (TakeErrors() is [_, ..] errors)
                Assert.True(
                    errors.All(error => error.Contains("Saving failed"))
                        && toasts.Exists(toast => toast.Message.Contains($"a folder stands where the file {file}")),
                    string.Join('\n', errors)
                );
        }
    }

    /// <summary>
    /// Folders are deleted first because one may stand where a file is about to be written. Files
    /// unknown to the profile, such as those set aside as damaged, go next, and then the sound
    /// bytes are written back.
    /// </summary>
    private static void Restore(Dictionary<string, byte[]> profile)
    {
        foreach (var folder in Host.Data.FolderNames())
            Directory.Delete(Host.Data.PathOf(folder), recursive: true);
        foreach (var spoilt in Host.Data.FileNames().Where(name => !profile.ContainsKey(name)))
            Host.Data.Delete(spoilt);
        foreach (var (file, sound) in profile)
            Host.Data.WriteBytes(file, sound);
    }

    /// <summary>A slot comes back with its run and its play time, or the player hears where its file went.</summary>
    private bool SlotThreeLoadsOrIsToldWhereItWent(GameModel mode, List<SaveNotice> toasts)
    {
        // A load that succeeds must bring the right money and the play time of 100; a wrong state
        // is not excused by a toast. Only a refused load is judged by whether a message names a
        // ".damaged" file or says "missing".
        var playTime = Saves.GetSummaries(mode)[3].PlayTime;
        var isLoaded = mode == GameModel.Normal ? Saves.Load(3, first: false) : Saves.LoadFreeMode(3, first: false);
        return isLoaded
            ? (Money, playTime) == (10 + (int)mode, 100)
            : toasts.Exists(toast => toast.Message.Contains(".damaged") || toast.Message.Contains("missing"));
    }

    [Theory]
    [InlineData("Save.dat")]
    [InlineData("AchieveData.dat")]
    [InlineData("gameSaveData.Json")]
    [InlineData("Setting.Json")]
    public void AnUnreadableFileIsSetAsideAndNotOverwritten(string file)
    {
        NewRun();
        Host.Data.WriteText(file, "scribbles");

        StartAgain();
        CommonService.LoadSetting();
        SaveWith(1);

        Assert.Equal("scribbles", Host.Data.ReadText($"{file}.damaged"));
        Assert.True(Host.Data.Exists(file));
    }

    /// <summary>
    /// The rows pair the first copy of a mode's auto-save with its twin; Endless uses a ".spare"
    /// file for the second. The game must compare the two and take the state with 2, whichever copy
    /// it normally prefers.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, "Save.dat", "AchieveData.dat")]
    [InlineData(GameModel.Freedom, "AutoModel.dat", "FreeAchieveData.dat")]
    [InlineData(GameModel.Endless, "ChallengeModeData.dat", "ChallengeModeData.spare")]
    public void AKillBetweenTheTwoCopiesOfAnAutoSaveCostsNothing(GameModel mode, string first, string twin)
    {
        NewRun(mode);
        SaveWith(1);
        var older = Host.Data.ReadBytes(first);
        SaveWith(2);
        var newer = Host.Data.ReadBytes(first);

        // The kill fell after the first copy was written, and before its twin was.
        Host.Data.WriteBytes(twin, older);
        // Writing the first copy last leaves the file times in the order that a real kill would
        // give them.
        Host.Data.WriteBytes(first, newer);
        StartAgain();
        Enter(mode);

        Assert.Equal(2, Money);
    }

    [Theory]
    [InlineData(GameModel.Normal, "Save.dat", "AchieveData.dat")]
    [InlineData(GameModel.Freedom, "AutoModel.dat", "FreeAchieveData.dat")]
    public void ADownloadOfAnAutoSaveThatAKillLeftNewerThanItsTwinBringsTheNewer(
        GameModel mode,
        string first,
        string twin
    )
    {
        NewRun(mode);
        SaveWith(1);
        var older = Host.Data.ReadBytes(twin);
        SaveWith(2);
        // Here the older state is written last, so file times would point to the wrong copy.
        Host.Data.WriteBytes(twin, older);
        var sdk = new PlatformSdk(new FlakyPlatform());
        sdk.Init();
        sdk.UpLoad(Saves.GetDatAndJsonFileNames());
        RunFrames(2);
        // Both local copies now hold 3, so ending with 2 proves that the state came from the
        // cloud, and from the newer of the two uploaded copies.
        SaveWith(3);

        bool? downloaded = null;
        sdk.SDK_DownLoadCallbackEvent += success => downloaded = success;
        sdk.DownLoad(Host.Data.Path);
        RunFrames(2);
        StartAgain();
        Enter(mode);

        Assert.True(downloaded);
        Assert.Equal(Host.Data.ReadBytes(first), Host.Data.ReadBytes(twin));
        Assert.Equal(2, Money);
    }

    [Fact]
    public void ADamagedSlotIsRefusedAndChangesNothing()
    {
        NewRun();
        SaveWith(3, slot: 3);
        SaveWith(4);
        Host.Data.WriteText("Save3.dat", "scribbles");
        var toasts = Heard<SaveNotice>();

        Assert.False(Saves.Load(3, first: false));

        Assert.Equal(4, Money);
        Assert.Single(toasts);
        // The slot stays listed in the summaries although its file cannot be read.
        Assert.False(Saves.GetSummaries(GameModel.Normal)[3].isNull);
    }

    [Fact]
    public void AFullDiskIsToldAndCostsNoEarlierSave()
    {
        var disk = new FullDisk(Host.Data.Path);
        StartAgain(disk);
        NewRun();
        SaveWith(1);
        var toasts = Heard<SaveNotice>();

        disk.WritesLeft = 0;
        Assert.False(SaveWith(2));
        CommonService.SaveSetting();

        // The failed save and the failed settings each log an error, but the player sees one
        // toast. The restart then drops the 2 still in memory, so that the money read afterwards
        // comes from the disk.
        Assert.Equal((1, 2), (toasts.Count, TakeErrors().Length));
        StartAgain(disk);
        Assert.Equal(1, Money);
    }

    [Fact]
    public void ALostTemplateIsMadeAgainFromTheDesignAndNotFromTheStory()
    {
        NewRun();
        Account.f_MedalNum = 9;
        Host.Data.Delete("BlankData.dat");

        Enter(GameModel.Freedom);

        // Zero medals and no player rows show that the template was not built from the story run,
        // whose account held 9 medals when the file was deleted.
        Assert.Equal((0, 0), (Account.f_MedalNum, BG_Player.CountEntities));
        Assert.True(Host.Data.Exists("BlankData.dat"));
    }
}
