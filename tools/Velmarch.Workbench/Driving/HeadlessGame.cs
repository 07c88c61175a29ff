namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>The same game as in the window, on a virtual clock and seeded entropy: one seed, one run.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly DirectoryInfo? _temporaryData;
    private readonly List<string> _errors = [];

    /// <summary>Starts the engine on the shipped content, but not yet the game.</summary>
    /// <param name="dataFolder">Null for an empty one that is deleted afterwards.</param>
    public HeadlessGame(int seed = 1, string? dataFolder = null)
    {
        Seed = seed;
        Data = new(dataFolder ?? (_temporaryData = Directory.CreateTempSubdirectory("velmarch-")).FullName);
        Device = new(seed);
        Driver = new(this);
        Log.Written += Record;
        Host.Start(Device, Data, ContentFolder.Locate());
    }

    public int Seed { get; }
    public DataFolder Data { get; }
    public HeadlessDevice Device { get; private set; }
    public Driver Driver { get; }

    /// <summary>Shows the game's first scene.</summary>
    public Driver Launch()
    {
        VelmarchGame.Start();
        Driver.Frames(1);
        return Driver;
    }

    /// <summary>Closes the game as its window would and starts it again on the same data folder.</summary>
    public Driver Restart()
    {
        Device = new(Seed) { SystemLanguage = Device.SystemLanguage, StartedAt = Device.Now };
        Host.Stop();
        Host.Start(Device, Data, ContentFolder.Locate());
        return Launch();
    }

    /// <summary>Claims the errors logged since the last claim. The driver fails at the first that nobody claims.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Host.Stop();
        Log.Written -= Record;
        _temporaryData?.Delete(recursive: true);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }
}
