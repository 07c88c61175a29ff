namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class FrameEndSaveTests : SaveTest
{
    private readonly WriteLog _disk;

    public FrameEndSaveTests()
    {
        _disk = new WriteLog(Host.Data.Path);
        StartAgain(_disk);
        NewRun();
        RunFrames();
        DataFolder.Settle();
        _disk.Written.Clear();
    }

    [Fact]
    public void TheSavesAskedForInAFrameAreOneOfTheStateThatItLeaves()
    {
        CommonService.BasicData.f_Money = 5;
        Saves.AutoSaveAtFrameEnd();
        CommonService.BasicData.f_Money = 6;
        Saves.AutoSaveAtFrameEnd();
        Assert.Empty(_disk.Written);

        RunFrames(2);
        DataFolder.Settle();

        Assert.Equal(
            ["Save.dat", "AchieveData.dat"],
            _disk.Written.Where(name => name.Contains("Data.dat") || name == "Save.dat")
        );
        StartAgain(_disk);
        Assert.Equal(6, Money);
    }

    [Fact]
    public void ALoadInTheSameFrameComesAfterTheSaveAskedFor()
    {
        CommonService.BasicData.f_Money = 7;
        Saves.AutoSaveAtFrameEnd();
        Saves.Load(1, first: true);
        Assert.Equal(7, Money);

        CommonService.BasicData.f_Money = 8;
        Saves.AutoSaveAtFrameEnd();
        Saves.Save(1);
        DataFolder.Settle();
        _disk.Written.Clear();
        RunFrames();
        DataFolder.Settle();

        Assert.Empty(_disk.Written);
    }

    [Fact]
    public void TheFrameThatAsksForASaveGoesOnWhileAnotherCoreWritesIt()
    {
        CommonService.BasicData.f_Money = 9;
        _disk.Gate.Reset();
        Saves.AutoSaveAtFrameEnd();
        RunFrames();
        _disk.Gate.Set();
        DataFolder.Settle();

        Assert.NotEqual(Environment.CurrentManagedThreadId, _disk.Writers["Save.dat"]);
        Assert.True(_disk.WasLetThrough, "The frame waited for the disk.");
        StartAgain(_disk);
        Assert.Equal(9, Money);
    }

    [Fact]
    public void WhatReadsASaveWaitsForItsWritesStillUnderWay()
    {
        CommonService.BasicData.f_Money = 11;
        _disk.Gate.Reset();
        Saves.AutoSaveAtFrameEnd();
        RunFrames();
        ThreadPool.QueueUserWorkItem(_ => _disk.Gate.Set());

        Saves.Load(1, first: true);

        Assert.Equal(11, Money);
    }

    /// <summary>
    /// A folder that tells which files were written, in order, and on which threads; while its gate is shut a write
    /// waits for it, for a while.
    /// </summary>
    private sealed class WriteLog(string path) : DataFolder(path)
    {
        public List<string> Written { get; } = [];

        /// <summary>The thread that last wrote each file.</summary>
        public Dictionary<string, int> Writers { get; } = [];
        public ManualResetEventSlim Gate { get; } = new(initialState: true);

        /// <summary>False once a write found the gate still shut after the wait.</summary>
        public bool WasLetThrough { get; private set; } = true;

        public override void WriteBytes(string name, byte[] bytes)
        {
            WasLetThrough &= Gate.Wait(TimeSpan.FromSeconds(2));
            Written.Add(name);
            Writers[name] = Environment.CurrentManagedThreadId;
            base.WriteBytes(name, bytes);
        }
    }
}
