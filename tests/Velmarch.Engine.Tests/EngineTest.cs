namespace Quenbrook.Velmarch.Engine.Tests;

/// <summary>A fresh engine with an empty content pack. A test fails if it leaves a logged error unclaimed.</summary>
/// <remarks>Tests are synchronous: they start tasks and run frames, and never await.</remarks>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("velmarch-");
    private readonly List<string> _errors = [];

    protected EngineTest(IDevice? device = null)
    {
        Host.Start(device ?? new HeadlessDevice(), new(_data.FullName), contentFolder: null);
        Log.Written += Record;
    }

    public void Dispose()
    {
        Host.Stop();
        Log.Written -= Record;
        _data.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    protected static void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Tick();
    }

    protected static void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Claims the errors logged so far.</summary>
    protected string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }
}
