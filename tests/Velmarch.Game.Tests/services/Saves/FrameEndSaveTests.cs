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

    /// <summary>
    /// While a story holds the saves back, neither a save nor an auto-save asked for writes; one asked before the story
    /// began is made as the frame ends, and giving a run up saves regardless.
    /// </summary>
    [Fact]
    public void AStoryHoldsBackTheSavesAskedForWhileItIsTold()
    {
        var holds = true;
        Saves.StoryHoldsSaves = () => holds;
        Assert.False(Saves.Save(1));
        Saves.AutoSaveAtFrameEnd();
        RunFrames(2);
        Assert.Empty(_disk.Written);

        holds = false;
        CommonService.BasicData.f_Money = 9;
        Saves.AutoSaveAtFrameEnd();
        holds = true;
        RunFrames(2);
        StartAgain(_disk);
        Assert.Equal(9, Money);

        Saves.StoryHoldsSaves = () => true;
        CommonService.BasicData.f_Money = 10;
        Assert.True(Saves.SaveDespiteStory(1));
        StartAgain(_disk);
        Assert.Equal(10, Money);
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
