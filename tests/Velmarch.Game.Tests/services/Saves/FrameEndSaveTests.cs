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
        _disk.Written.Clear();
        RunFrames();

        Assert.Empty(_disk.Written);
    }

    /// <summary>A folder that tells which files were written, in order.</summary>
    private sealed class WriteLog(string path) : DataFolder(path)
    {
        public List<string> Written { get; } = [];

        public override void WriteBytes(string name, byte[] bytes)
        {
            Written.Add(name);
            base.WriteBytes(name, bytes);
        }
    }
}
