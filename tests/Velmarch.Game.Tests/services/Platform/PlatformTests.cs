/*
 * Drives PlatformSdk against FlakyPlatform and checks both the answers its callback events give
 * and the files that remain. WriteFiles fills the data folder with three files and records in
 * marks which text their bytes stand for; LocalTexts translates the files back, so a single text
 * means an unmixed set. Upload and Download subscribe, make the request, run two frames and hand
 * back the answer. The cloud is the "cloud" subfolder of the same data folder, which lets tests
 * damage, move or replace stored sets directly between the two calls.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Quenbrook.Velmarch.Game.Project.Const;

namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class PlatformTests : GameTest
{
    private static readonly string[] Files = ["A.dat", "B.dat", "C.Json"];

    private readonly FlakyPlatform platform = new();
    private readonly PlatformSdk sdk;

    public PlatformTests()
    {
        sdk = new PlatformSdk(platform);
        sdk.Init();
    }

    /// <summary>The mark of each file's contents as written.</summary>
    private readonly Dictionary<string, string> marks = [];

    /// <summary>
    /// Distinct merges equal marks: three files of one set give one entry, a half-replaced set
    /// gives two, and bytes that WriteFiles never made give "unknown".
    /// </summary>
    private IEnumerable<string> LocalTexts => Files.Select(name => MarkOf(Host.Data.ReadBytes(name))).Distinct();

    /// <summary>
    /// The first handler stays silent at the second login, which shows that a login handler is
    /// dropped once it has been answered. The failed Init is answered within the call itself, so no
    /// frames are run before the list is compared.
    /// </summary>
    [Fact]
    public void EachRequestIsAnsweredOnceAndLoginOnALaterFrame()
    {
        List<string> answers = [];
        sdk.SDK_LoginCallbackEvent += success => answers.Add($"first {success}");
        sdk.Login();
        Assert.Empty(answers);
        RunFrames(2);
        Assert.True(platform.IsPlaying);

        // Zero refuses the very next call, so this one line prepares the failure of the login
        // below and of the Init after it.
        platform.FailsAfter["Login"] = platform.FailsAfter["Init"] = 0;
        sdk.SDK_LoginCallbackEvent += success => answers.Add($"second {success}");
        sdk.Login();
        RunFrames(2);
        sdk.SDK_InitCallbackEvent += success => answers.Add($"init {success}");
        sdk.Init();

        Assert.Equal(["first True", "second False", "init False"], answers);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void PlayTimeVerdictsKeepComing()
    {
        List<int> results = [];
        sdk.SDK_AntiAddictionCallbackEvent += results.Add;

        // The codes match the expected results by position: 500 gives 0, 1000 gives 1, and so on
        // to 9002, which gives 5. The last, 1234, has no result of its own and gives -1. One
        // subscription hears all seven, unlike a login handler.
        foreach (var code in (int[])[500, 1000, 1001, 1030, 1050, 9002, 1234])
            platform.Verdict(code, "");

        Assert.Equal([0, 1, 2, 3, 4, 5, -1], results);
    }

    [Fact]
    public void TheCloudHoldsTheLastUploadAloneAndTheLogNoSecret()
    {
        List<string> log = [];
        void Listen(LogEntry entry) => log.Add(entry.Message);
        Log.Written += Listen;
        sdk.Login();
        Assert.True(Upload("old"));
        Assert.True(Upload("new"));
        // The local files are overwritten after the uploads, so finding "new" afterwards proves
        // that the download brought it.
        WriteFiles("local");

        Assert.True(Download());

        Log.Written -= Listen;
        Assert.Equal(["new"], LocalTexts);
        // Single also proves that the set holding "old" is gone. The folder name it returns is
        // then searched for in the log, next to the user id.
        var set = Assert.Single(Host.Data.Subfolder("cloud").FolderNames());
        Assert.DoesNotContain(log, line => line.Contains(FlakyPlatform.UserId) || line.Contains(set));
    }

    /// <summary>
    /// With List at 0 nothing can be stored. With Store at 2 two files of the new set arrive and
    /// the third is refused, so a partial set must lose to the old one. With Delete at 1 the new
    /// set is complete and only clearing the old one breaks off, so the upload still reports
    /// success.
    /// </summary>
    [Theory]
    [InlineData("List", 0, false, "old")]
    [InlineData("Store", 2, false, "old")]
    [InlineData("Delete", 1, true, "new")]
    public void AFailingUploadLeavesOneWholeSet(string call, int after, bool reported, string kept)
    {
        Upload("old");
        // Refusing deletions in the List and Store cases means that a partial set cannot be tidied
        // away, so the download has to recognise it and pass over it. The Delete case replaces
        // this count with its own on the next line.
        platform.FailsAfter["Delete"] = 0;
        platform.FailsAfter[call] = after;

        Assert.Equal(reported, Upload("new"));

        platform.FailsAfter.Clear();
        WriteFiles("local");
        Assert.True(Download());
        Assert.Equal([kept], LocalTexts);
    }

    /// <summary>
    /// The first four cases are named in the switch; the last two are themselves the text put into
    /// the address of B.dat. They try a path that leaves the set and a file name that is not a
    /// save.
    /// </summary>
    [Theory]
    [InlineData("request fails")]
    [InlineData("disk fills")]
    [InlineData("file damaged")]
    [InlineData("set incomplete")]
    [InlineData("..\\B.dat")]
    [InlineData("game.dll")]
    public void AFailingDownloadChangesNoFile(string mishap)
    {
        Upload("cloud");
        WriteFiles("local");
        var before = Host.Data.FileNames();
        var set = Host.Data.Subfolder("cloud").Subfolder("velmarch-saves-1");
        var disk = new FullDisk(Host.Data.Path);
        switch (mishap)
        {
            case "request fails":
                // A count of 1 lets one file arrive before the next request is refused, so the
                // failure falls in the middle of the set. The single write left to the disk below
                // does the same for writing.
                platform.FailsAfter["Download"] = 1;
                break;
            case "disk fills":
                disk.WritesLeft = 1;
                break;
            case "file damaged":
                set.WriteText("B.dat", "clo");
                break;
            case "set incomplete":
                set.Delete("B.dat.note");
                break;
            default:
                // Replace leaves addresses without "B.dat" as they are, so the rest of the listing
                // stays believable.
                platform.Tamper = save => save with { Address = save.Address.Replace("B.dat", mishap) };
                break;
        }
        // The bridge made after the restart shares the same platform object, so the failure count
        // or altered address set above still applies to it.
        Restart(disk);

        Assert.False(Download(new PlatformSdk(platform)));

        TakeErrors();
        Assert.Equal(["local"], LocalTexts);
        Assert.Equal(before, Host.Data.FileNames());
    }

    /// <summary>
    /// The named file travels beside three good ones, and refusing it must hold those back too. The
    /// cases cover both snapshots and JSON, including text that parses but has the wrong shape,
    /// such as "[1]" and "null".
    /// </summary>
    [Theory]
    [InlineData("Save.dat", "a newer format")]
    [InlineData("Save3.dat", "noise")]
    [InlineData("gameSaveData.Json", "[1]")]
    [InlineData("Setting.Json", "null")]
    [InlineData("Notes.Json", "{ cut")]
    public void AFileThatThisVersionCannotReadRefusesTheWholeSetByName(string name, string contents)
    {
        var snapshot = Repo.Instance.Save();
        // Raising the fifth byte of an otherwise good snapshot is what makes it count as a newer
        // format here.
        snapshot[4]++;
        Host.Data.WriteBytes(
            name,
            contents switch
            {
                "a newer format" => snapshot,
                "noise" => [.. Enumerable.Range(0, 64).Select(index => (byte)(index * 37))],
                _ => Encoding.UTF8.GetBytes(contents),
            }
        );
        // Uploading does not judge contents, so the unreadable file gets into the cloud and the
        // refusal is left to the download.
        Assert.True(Upload("cloud", name));
        WriteFiles("local");
        var before = Host.Data.FileNames().ToDictionary(file => file, Host.Data.ReadBytes);

        Assert.False(Download());

        Assert.Equal(name, ((PlatformSdk)sdk).DownloadRefused);
        Assert.Equal(before, Host.Data.FileNames().ToDictionary(file => file, Host.Data.ReadBytes));
        // No "before-download" folder exists, so the set was refused before any local file was put
        // aside.
        Assert.Equal(["cloud"], Host.Data.FolderNames());
    }

    [Fact]
    public void ADownloadKeepsWhatItReplacedSoThatCopyingItBackUndoesIt()
    {
        Upload("cloud");
        WriteFiles("local");

        Assert.True(Download());
        // The second download finds files already equal to the cloud's. It must not make another
        // backup, as that would hold "cloud" and not the replaced "local" files; hence only
        // "before-download-1" is expected below.
        Assert.True(Download());

        Assert.Equal(["cloud"], LocalTexts);
        Assert.Equal(["before-download-1", "cloud"], Host.Data.FolderNames());
        var kept = Host.Data.Subfolder("before-download-1");
        Assert.Equal(Files, kept.FileNames());
        foreach (var name in kept.FileNames())
            Host.Data.WriteBytes(name, kept.ReadBytes(name));
        Assert.Equal(["local"], LocalTexts);
    }

    [Fact]
    public void ADownloadedSummaryFileLeavesNoOlderSpareBehind()
    {
        Host.Data.WriteText("gameSaveData.Json", "{}");
        Assert.True(Upload("cloud", "gameSaveData.Json"));
        var local = """{"2":null}""";
        Host.Data.WriteText("gameSaveData.Json", local);
        // The spare holds the older text too. Were it left after the download, it would disagree
        // with the new summary file, so it has to become "{}" as well, with its old text kept in
        // the backup.
        Host.Data.WriteText("gameSaveData.spare", local);

        Assert.True(Download());

        Assert.Equal("{}", Host.Data.ReadText("gameSaveData.Json"));
        Assert.Equal("{}", Host.Data.ReadText("gameSaveData.spare"));
        Assert.Equal(local, Host.Data.Subfolder("before-download-1").ReadText("gameSaveData.spare"));
    }

    [Theory]
    [InlineData("a set that is a link")]
    [InlineData("a file that is a link")]
    [InlineData("a note that is a pipe")]
    public void ADownloadTakesNothingFromOutsideTheCloudFolder(string trap)
    {
        var (cloud, outside) = (Host.Data.Subfolder("cloud"), Host.Data.Subfolder("outside"));
        Upload("outside");
        // Moving the first set away empties the cloud, so the next upload is again numbered 1.
        // Directory.Move needs a destination that does not exist, so nothing may be written to
        // "outside" before this.
        Directory.Move(cloud.PathOf("velmarch-saves-1"), outside.Path);
        Upload("cloud");
        var set = cloud.Subfolder("velmarch-saves-1");
        switch (trap)
        {
            case "a set that is a link":
                // Renumbering the notes makes the linked set look newer than the genuine set 1.
                // Only the link itself then gives a reason to pass it over, and "cloud" is still
                // downloaded.
                foreach (var note in outside.FileNames().Where(name => name.EndsWith(".note")))
                    outside.WriteText(note, outside.ReadText(note).Replace("\"Set\":1", "\"Set\":2"));
                File.CreateSymbolicLink(cloud.PathOf("velmarch-saves-2"), outside.Path);
                break;
            case "a file that is a link":
                set.Delete("B.dat");
                File.CreateSymbolicLink(set.PathOf("B.dat"), outside.PathOf("B.dat"));
                // The note is copied along with the link so that it describes the linked contents.
                // A mismatch between note and file would otherwise cause the refusal and hide
                // whether links are noticed.
                set.WriteText("B.dat.note", outside.ReadText("B.dat.note"));
                break;
            default:
                set.Delete("B.dat.note");
                // Opening a pipe that has no writer blocks, so a download that tried to read this
                // note would hang and not fail.
                MakePipe(set.PathOf("B.dat.note"));
                break;
        }
        WriteFiles("local");

        var taken = Download();

        TakeErrors();
        Assert.Equal(trap == "a set that is a link" ? ["cloud"] : ["local"], LocalTexts);
        Assert.Equal(trap == "a set that is a link", taken);
    }

    [Fact]
    public void AnUploadSendsAndDeletesNothingThroughALink()
    {
        var (cloud, outside) = (Host.Data.Subfolder("cloud"), Host.Data.Subfolder("outside"));
        Upload("outside");
        Directory.Move(cloud.PathOf("velmarch-saves-1"), outside.Path);
        File.CreateSymbolicLink(cloud.PathOf("velmarch-saves-1"), outside.Path);
        File.CreateSymbolicLink(Host.Data.PathOf("Link.dat"), outside.PathOf("A.dat"));
        MakePipe(Host.Data.PathOf("Pipe.dat"));

        Assert.True(Upload("new"));

        // Six is three saves and their three notes. The count shows that nothing was added or
        // deleted through the link, and the marks show that nothing was overwritten.
        Assert.Equal(6, outside.FileNames().Count);
        Assert.Equal(["outside"], Files.Select(name => MarkOf(outside.ReadBytes(name))).Distinct());
        Assert.Equal(Files, Get<SaveLoadService>().GetDatAndJsonFileNames().Select(Path.GetFileName));
    }

    [Fact]
    public void TheSavesGoUpAndComeDownWithAFolderInPlaceOfTheCoverPicture()
    {
        // A folder cannot be read or written as a picture, so the saves must travel without
        // depending on the cover.
        Directory.CreateDirectory(Host.Data.PathOf(PathConst.SaveConverPath));

        Assert.True(Upload("cloud"));
        WriteFiles("local");
        Assert.True(Download());
        Assert.Equal(["cloud"], LocalTexts);
    }

    /// <summary>
    /// Relies on the mkfifo command, so its callers need a Unix-like system. Waiting for the
    /// process ensures that the pipe exists before the test goes on.
    /// </summary>
    private static void MakePipe(string path) => Process.Start("mkfifo", [path]).WaitForExit();

    /// <summary>Writes files that the game can read, each holding the text as a mark.</summary>
    private void WriteFiles(string text)
    {
        // The name is part of the state that Repo saves, so a different text gives different
        // snapshot bytes and so a distinct mark.
        CommonService.systemData.f_name = text;
        foreach (var name in Files)
        {
            var bytes = name.EndsWith(".dat") ? Repo.Instance.Save() : JsonSerializer.SerializeToUtf8Bytes(text);
            // Base64 text serves as the key because byte arrays compare by reference. The indexer,
            // unlike Add, accepts files with identical bytes.
            marks[Convert.ToBase64String(bytes)] = text;
            Host.Data.WriteBytes(name, bytes);
        }
    }

    private string MarkOf(byte[] file) => marks.GetValueOrDefault(Convert.ToBase64String(file), "unknown");

    /// <summary>
    /// Overwrites the three local files with the text first, so a test that needs other local
    /// contents must write them afterwards. Files in others must already exist. Null means that no
    /// answer came within two frames, which tells silence from a reported failure.
    /// </summary>
    private bool? Upload(string text, params string[] others)
    {
        WriteFiles(text);
        bool? result = null;
        sdk.SDK_UpLoadCallbackEvent += success => result = success;
        sdk.UpLoad([.. Files.Concat(others).Select(Host.Data.PathOf)]);
        RunFrames(2);
        return result;
    }

    private bool? Download(PlatformSdk? bridge = null)
    {
        bool? result = null;
        bridge ??= sdk;
        bridge.SDK_DownLoadCallbackEvent += success => result = success;
        bridge.DownLoad(Host.Data.Path);
        RunFrames(2);
        return result;
    }
}
