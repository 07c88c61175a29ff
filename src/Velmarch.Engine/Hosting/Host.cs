namespace Quenbrook.Velmarch.Engine.Hosting;

/// <summary>The running engine's view of the outside world, and its start and stop.</summary>
public static class Host
{
    /// <summary>The window lost focus.</summary>
    public static event Action? Paused;

    /// <summary>The game is about to stop; everything is still alive.</summary>
    public static event Action? Stopping;

    public static IDevice Device { get; private set; } = new HeadlessDevice();

    public static DataFolder Data { get; private set; } = null!;

    public static Preferences Preferences { get; private set; } = null!;

    public static InstallationSettings Settings { get; private set; } = null!;

    private static FolderClaim? _claim;

    /// <summary>For chance that is only for show, such as particles, so that it never disturbs the game's own draws.</summary>
    public static Rng CosmeticRandom { get; private set; } = new(0);

    public static string Version { get; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    public static DateTimeOffset Now => Device.Now;

    public static int NextEntropy() => Device.NextEntropy();

    /// <summary>Starts the engine afresh on the calling thread, with no scene loaded.</summary>
    /// <param name="contentFolder">Null for an empty pack, to which a test adds its own files.</param>
    /// <exception cref="FolderInUseException">Another game is running on the data folder.</exception>
    public static void Start(
        IDevice device,
        DataFolder data,
        string? contentFolder,
        InstallationSettings? settings = null
    )
    {
        Abandon();
        _claim = data.Claim();
        FinishReplacing(data);
        GameThread.Enter();
        ReactiveClock.Install();
        (Device, Data, Preferences) = (device, data, new(data));
        Settings = settings ?? InstallationSettings.Load();
        CosmeticRandom = new(device.NextEntropy());
        if (contentFolder is not null)
            ContentFolder.Mount(contentFolder);
    }

    public static void Pause() => Raise(Paused);

    /// <summary>An orderly stop: the game saves what it must, then everything is taken down.</summary>
    public static void Stop()
    {
        Raise(Stopping);
        Abandon();
    }

    /// <summary>Takes everything down without telling the game, as a killed process would.</summary>
    public static void Abandon()
    {
        Paused = Stopping = null;
        Statics.Reset();
        GameThread.Leave();
        _claim?.Dispose();
        _claim = null;
    }

    /// <summary>Before anything reads the folder, a replacement of its files that a kill cut short is ended.</summary>
    private static void FinishReplacing(DataFolder data)
    {
        try
        {
            FileSetReplacement.Finish(data);
        }
        catch (Exception fault) when (DataFolder.IsFault(fault))
        {
            Log.Error($"A replacement of files that was cut short could not be ended: {fault.Message}");
        }
    }

    /// <summary>Each handler on its own, so that one that fails keeps none of the others from saving.</summary>
    private static void Raise(Action? handlers)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
            Log.Guard((Action)handler);
    }
}
