namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>The same game as in the window, on a virtual clock and seeded entropy: one seed, one run.</summary>
public sealed class HeadlessGame : IDrivenGame, IDisposable
{
    private readonly DirectoryInfo? _temporaryData;
    private readonly ErrorLog _errors = new();

    /// <summary>Starts the engine on the shipped content, but not yet the game.</summary>
    /// <param name="dataFolder">Null for an empty one that is deleted afterwards.</param>
    public HeadlessGame(int seed = 1, string? dataFolder = null)
    {
        Seed = seed;
        Data = new(dataFolder ?? (_temporaryData = Directory.CreateTempSubdirectory("velmarch-")).FullName);
        Device = new(seed);
        Driver = new(this);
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
    public string[] TakeErrors() => _errors.Take();

    void IDrivenGame.Tick() => GameLoop.Tick();

    void IDrivenGame.MovePointer(Vector2 point) => InputFeed.MovePointer(point);

    void IDrivenGame.SetButton(PointerButton button, bool isHeld)
    {
        if (isHeld)
            InputFeed.Press(button);
        else
            InputFeed.Release(button);
    }

    public void Dispose()
    {
        Host.Stop();
        _errors.Dispose();
        _temporaryData?.Delete(recursive: true);
    }
}
