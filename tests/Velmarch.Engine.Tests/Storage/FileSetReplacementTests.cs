/*
 * Checks that replacing a set of files in the data folder happens whole or not at all. The plain
 * case runs ReplaceAll twice and looks at the folders that keep the replaced files. The cut cases
 * run it on a CutShortFolder, which throws at a chosen write or move, and then call
 * FileSetReplacement.Finish through Host.Data on the same path, as a fresh start would. What is
 * left on disk must be either the full new set or the full old one.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Storage;

public sealed class FileSetReplacementTests : EngineTest
{
    private static readonly Dictionary<string, byte[]> Incoming = new()
    {
        ["Save.dat"] = "new save"u8.ToArray(),
        ["Save2.dat"] = "new slot"u8.ToArray(),
        ["Setting.Json"] = "new settings"u8.ToArray(),
    };

    /// <summary>Save2.dat is new to the folder; Other.dat is none of the set.</summary>
    private static readonly Dictionary<string, string> Before = new()
    {
        ["Save.dat"] = "old save",
        ["Setting.Json"] = "old settings",
        ["Other.dat"] = "other",
    };

    /// <summary>Three files are written and a journal, and five moves are made.</summary>
    public static TheoryData<string, int> Cuts() =>
        [
            .. Enumerable.Range(0, 4).Select(step => ("kill while writing", step)),
            .. Enumerable.Range(0, 5).Select(step => ("kill while moving", step)),
            .. Enumerable.Range(0, 5).Select(step => ("refusal while moving", step)),
        ];

    [Fact]
    public void TheReplacedFilesAreKeptAndEachReplacementInAFolderOfItsOwn()
    {
        WriteBefore();

        // The returned name is the folder that took the replaced files; its number rises from 1 so
        // that a later replacement does not mix with an earlier one.
        Assert.Equal("before-1", Host.Data.ReplaceAll(Incoming, "before"));
        Assert.Equal("before-2", Host.Data.ReplaceAll(Incoming.Take(1).ToDictionary(), "before"));

        Assert.Equal(Incoming.Keys.Append("Other.dat").Order(StringComparer.Ordinal), Host.Data.FileNames());
        Assert.Equal(["old save", "old settings"], Texts(Host.Data.Subfolder("before-1"), "Save.dat", "Setting.Json"));
        Assert.Equal(["Save.dat", "Setting.Json"], Host.Data.Subfolder("before-1").FileNames());
        // The second replacement put "new save" over "new save", so what it kept is the text that
        // the first one had written, not "old save".
        Assert.Equal(["new save"], Texts(Host.Data.Subfolder("before-2"), "Save.dat"));
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ACutShortReplacementIsFinishedOrUndoneWhole(string cut, int step)
    {
        // This and the leftover below are written through Host.Data, so they use up none of the
        // writes that the cut folder counts.
        WriteBefore();
        var folder = new CutShortFolder(Host.Data.Path)
        {
            WritesLeft = cut == "kill while writing" ? step : int.MaxValue,
            MovesLeft = cut == "kill while writing" ? int.MaxValue : step,
            Refuses = cut == "refusal while moving",
        };

        // A stale file under a staging name must neither stop the replacement nor survive it: the
        // names compared below leave no room for it in any of the cases.
        Host.Data.WriteText("Save.dat.staged", "left by an earlier version");
        var fault = Record.Exception(() => folder.ReplaceAll(Incoming, "before"));
        FileSetReplacement.Finish(Host.Data);
        TakeErrors();

        // A kill among the moves comes after the three files and the journal are written, so
        // Finish can carry the set through. A kill while writing, or a refusal that the running
        // game can still answer, ends with the old set.
        var isFinished = cut == "kill while moving";
        // IsType wants the exact type, so the exception has to come out of ReplaceAll unwrapped.
        Assert.IsType(cut == "refusal while moving" ? typeof(IOException) : typeof(KilledException), fault);
        // The texts follow the order of FileNames, which is ordinal: Other.dat, Save.dat,
        // Save2.dat, Setting.Json.
        Assert.Equal(
            isFinished ? ["other", "new save", "new slot", "new settings"] : ["other", "old save", "old settings"],
            Texts(Host.Data, [.. Host.Data.FileNames()])
        );
        Assert.Equal(isFinished ? ["before-1"] : [], Host.Data.FolderNames());
    }

    private static void WriteBefore()
    {
        foreach (var (name, text) in Before)
            Host.Data.WriteText(name, text);
    }

    private static string[] Texts(DataFolder folder, params string[] names) => [.. names.Select(folder.ReadText)];

    private sealed class KilledException : Exception;

    /// <summary>A folder whose game is killed, or whose disk refuses, after so many writes or moves.</summary>
    private sealed class CutShortFolder(string path) : DataFolder(path)
    {
        public int WritesLeft { get; set; }
        public int MovesLeft { get; set; }
        public bool Refuses { get; set; }

        public override void WriteBytes(string name, byte[] bytes)
        {
            // With 0 the first write fails, with 3 the fourth. The count goes on below zero, so
            // after the kill no later write gets through either.
            if (WritesLeft-- <= 0)
                throw new KilledException();
            base.WriteBytes(name, bytes);
        }

        protected internal override void Move(string fromPath, string toPath)
        {
            // The undo of a refused replacement is let through.
            if (MovesLeft-- == 0)
                throw Refuses ? new IOException("The disk refused.") : new KilledException();
            base.Move(fromPath, toPath);
        }
    }
}
