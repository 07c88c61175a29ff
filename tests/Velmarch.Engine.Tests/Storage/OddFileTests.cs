/*
 * Puts folders, pipes, unreadable files and immutable files in the way of the data folder and
 * checks that it answers with a clear refusal, sets the odd thing aside or undoes its work. Some
 * obstacles are real, made by Put and SetImmutable with Unix calls and tools; others are acted out
 * by RefusingFolder. The tests share the running Host, which holds a claim on Host.Data, so a test
 * that needs the claim has to stop the host first and start it again afterwards.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Tests.Storage;

/// <summary>Things that stand where a file should: folders, pipes, files that may not be read.</summary>
public sealed class OddFileTests : EngineTest
{
    public static TheoryData<string> Oddities => ["folder", "pipe"];

    [Theory]
    [MemberData(nameof(Oddities))]
    public void AnOddThingInAFilesPlaceIsSeenReadWithoutWaitingAndSetAside(string oddity)
    {
        Put(oddity, "Save.dat");

        Assert.True(Host.Data.Exists("Save.dat"));
        string? read = null;
        // Opening a pipe that nobody writes to can block for good, so the read gets a thread of
        // its own. As a background thread it cannot keep the test process alive if it does hang.
        var reader = new Thread(() => read = ReadOrRefusal("Save.dat")) { IsBackground = true };
        reader.Start();
        Assert.True(reader.Join(TimeSpan.FromSeconds(10)), "The read waited on the pipe.");
        // Join has returned by now, so the value set on the other thread is visible. A folder is
        // refused, while a pipe reads as an empty text.
        Assert.Equal(oddity == "folder" ? "refused" : "", read);

        // Setting aside renames whatever stands there, which frees the name for the ordinary write
        // that follows.
        Assert.Equal("Save.dat.damaged", Host.Data.SetAside("Save.dat"));
        Host.Data.WriteText("Save.dat", "new");
        Assert.Equal("new", Host.Data.ReadText("Save.dat"));
    }

    [Fact]
    public void AWriteOverAFolderNamesTheCauseAndLeavesNoTemporaryFile()
    {
        Put("folder", "Save.dat");

        var fault = Assert.ThrowsAny<IOException>(() => Host.Data.WriteText("Save.dat", "new"));

        Assert.Equal(DiskRefusal.FolderInPlace, DiskRefusals.Of(fault));
        // The folder in the way is left standing, and the empty list of files shows that the
        // temporary file of the failed write is gone.
        Assert.Equal(["Save.dat"], Host.Data.FolderNames());
        Assert.Empty(Host.Data.FileNames());
    }

    [Fact]
    public void TheSystemsRefusalsAreToldApart()
    {
        // On Linux, /dev/full fails every write as though the disk had no space left.
        Assert.Equal(DiskRefusal.Full, DiskRefusals.Of(Fault(() => File.WriteAllBytes("/dev/full", [1]))));
        // The running host already holds the folder, so a second claim is refused.
        Assert.Equal(DiskRefusal.InUse, DiskRefusals.Of(Fault(() => Host.Data.Claim())));
        Assert.Equal(
            DiskRefusal.ReadOnly,
            DiskRefusals.Of(Fault(() => new RefusingFolder(Host.Data.Path) { RefusesChanges = 13 }.WriteText("a", "")))
        );
        // An exception without a known error number falls to Other.
        Assert.Equal(DiskRefusal.Other, DiskRefusals.Of(new IOException("odd")));
    }

    [Fact]
    public void ASecondGameOnTheFolderIsRefusedUntilTheFirstHasStoppedAndTheNextClearsWhatAKillLeft()
    {
        var fault = Assert.Throws<FolderInUseException>(() => Host.Data.Claim());
        Assert.Equal(Host.Data.Path, fault.Folder);

        Host.Stop();
        // Both leftovers are written with File directly, past the data folder, and before the
        // claim, since it is Claim that must clear them.
        File.WriteAllText(Host.Data.PathOf("Save.dat.writing"), "cut off by a kill");
        File.WriteAllText(Host.Data.PathOf(DataFolder.ProbeName), "");
        using (Host.Data.Claim())
        {
            Assert.Empty(Host.Data.FileNames());
            Assert.True(Host.Data.TakesNewFiles());
        }
        // The using block has given up its claim by now, so the host can take the folder again and
        // the test ends with it running, as it began.
        Host.Start(Host.Device, Host.Data, contentFolder: null);
    }

    [Fact]
    public void AFileThatMayNotBeMovedStaysAloneAndAReplacementOfItIsUndoneWhole()
    {
        Host.Data.WriteText("A.dat", "old");
        Host.Data.WriteText("Save.dat", "scribbles");
        SetImmutable("Save.dat", true);
        // The mark must come off even when an assertion fails, or the file could not be deleted
        // afterwards.
        try
        {
            Assert.ThrowsAny<IOException>(() => Host.Data.SetAside("Save.dat"));
            // A.dat could be replaced by itself; it is in the set to show that one immovable file
            // holds back the others too.
            var replacing = new Dictionary<string, byte[]> { ["A.dat"] = [1], ["Save.dat"] = [2] };
            Assert.True(DataFolder.IsFault(Record.Exception(() => Host.Data.ReplaceAll(replacing, "kept"))!));
            FileSetReplacement.Finish(Host.Data);

            Assert.Equal(["A.dat", "Save.dat"], Host.Data.FileNames());
            Assert.Empty(Host.Data.FolderNames());
            Assert.Equal("old", Host.Data.ReadText("A.dat"));
        }
        finally
        {
            SetImmutable("Save.dat", false);
        }
    }

    /// <summary>
    /// The first three are texts written into the file, "folder" and "pipe" take its place, and "no
    /// permission" is a well-formed file that cannot be read.
    /// </summary>
    public static TheoryData<string> DamagedPreferences => ["null", "[]", "{ cut", "folder", "pipe", "no permission"];

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void DamagedPreferencesStartAfreshAndAreSetAside(string damage)
    {
        var folder = new RefusingFolder(Host.Data.Path);
        if (damage is "folder" or "pipe")
            Put(damage, Preferences.FileName);
        else
            folder.WriteText(Preferences.FileName, damage == "no permission" ? "{\"volume\":\"3\"}" : damage);
        if (damage == "no permission")
            folder.Unreadable.Add(Preferences.FileName);

        var preferences = new Preferences(folder);
        preferences.SetInt("volume", 7);
        preferences.Save();

        // Read through Host.Data, because the refusing folder would still deny this name although
        // the file under it is now a new one.
        Assert.Equal(7, new Preferences(Host.Data).GetInt("volume"));
        Assert.True(Host.Data.Exists($"{Preferences.FileName}.damaged"), damage);
    }

    private static string ReadOrRefusal(string name)
    {
        try
        {
            // Only IOException counts as a refusal. Any other exception would escape on the reader
            // thread and end the test process.
            return Host.Data.ReadText(name);
        }
        catch (IOException)
        {
            return "refused";
        }
    }

    /// <summary>
    /// Throws when nothing was refused, so a missing refusal fails the test instead of handing on
    /// null.
    /// </summary>
    private static Exception Fault(Action refused) =>
        Record.Exception(refused) ?? throw new InvalidOperationException();

    private static void Put(string oddity, string name)
    {
        var path = Host.Data.PathOf(name);
        if (oddity == "folder")
            Directory.CreateDirectory(path);
        else if (MakePipe(path, 0b110_000_000) != 0)
            throw new IOException($"No pipe could be made at {path}.");
    }

    /// <summary>A file that not even the owner may rename or change. Where the system has no such mark, the test is skipped.</summary>
    private static void SetImmutable(string name, bool immutable)
    {
        using var marking = Process.Start("chattr", [immutable ? "+i" : "-i", Host.Data.PathOf(name)]);
        marking.WaitForExit();
        // Skipping throws, so it is tied to setting the mark: taking it off in a finally block
        // never skips.
        if (immutable && marking.ExitCode != 0)
            Assert.Skip("Files cannot be marked immutable here.");
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
