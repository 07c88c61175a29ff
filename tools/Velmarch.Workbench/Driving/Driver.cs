namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>
/// Works a game as a player would: by pointer and keyboard, with paths as <see cref="NodeQuery"/> reads them.
/// Any logged error, and any wait that runs out, throws a <see cref="DriveException"/>.
/// </summary>
public sealed partial class Driver(IDrivenGame game)
{
    /// <summary>Seconds of game time after which something awaited counts as a stall.</summary>
    public const float Patience = 30;

    private const int StepsRemembered = 12;

    private readonly Queue<string> _steps = [];

    /// <summary>Raised after every frame, for whoever measures or records the run.</summary>
    public event Action? FrameEnded;

    public int Seed => game.Seed;

    /// <summary>For what only a headless game can do, such as restarting.</summary>
    public HeadlessGame Game => (HeadlessGame)game;

    public Driver Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.Tick();
            FrameEnded?.Invoke();
            if (game.TakeErrors() is [_, ..] errors)
                throw Failure($"The game logged an error:\n{string.Join('\n', errors.Take(3))}");
        }

        return this;
    }

    public Driver Wait(float seconds) => Frames((int)MathF.Round(seconds * Clock.FramesPerSecond));

    public Driver Until(Func<bool> condition, string what, float patience = Patience)
    {
        Note($"until {what}");
        return Await(condition, () => what, patience);
    }

    public Driver Until(string path, float patience = Patience) => Until(() => Sees(path), $"'{path}' shows", patience);

    public Driver UntilGone(string path, float patience = Patience) =>
        Until(() => !Sees(path), $"'{path}' goes", patience);

    public bool Sees(string path) => NodeQuery.First(path) is not null;

    /// <summary>True when a click on it would land now.</summary>
    public bool CanClick(string path) => NodeQuery.All(path).Any(node => Aim.At(node) is not null);

    public Node Get(string path) => NodeQuery.First(path) ?? throw Failure($"Nothing active matches '{path}'.");

    /// <summary>The words shown on a node or under it.</summary>
    public string TextOf(string path) =>
        Get(path).FindInChildren<Text>(includeInactive: false)?.PlainText ?? throw Failure($"'{path}' shows no text.");

    public Driver Shot(string file, int width = Screen.Width)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Screenshot.Png(width, width * Screen.Height / Screen.Width));
        return this;
    }

    /// <summary>Adds a line to the steps that a failure reports.</summary>
    public void Note(string step)
    {
        _steps.Enqueue($"{Clock.UnscaledTime, 8:0.00}s  {step}");
        if (_steps.Count > StepsRemembered)
            _steps.Dequeue();
    }

    /// <param name="pictured">
    /// False where a picture would wait for what failed, as a painting that never ends: a picture waits for all it draws.
    /// </param>
    public DriveException Failure(string problem, bool isStall = false, bool pictured = true)
    {
        var picture = Path.Combine(
            Path.GetTempPath(),
            "velmarch-failures",
            $"seed-{game.Seed}-{Environment.ProcessId}-{Clock.Frame}.png"
        );
        if (pictured)
            Shot(picture, Screen.Width / 2);
        return new(
            $"{problem}\nseed {game.Seed}, picture {(pictured ? picture : "none")}, last steps:\n{string.Join('\n', _steps)}",
            isStall
        );
    }

    private Driver Await(Func<bool> condition, Func<string> what, float patience)
    {
        var deadline = Clock.UnscaledTime + patience;
        while (!condition())
        {
            if (Clock.UnscaledTime > deadline)
                throw Failure($"Waited {patience} s in vain until {what()}.", isStall: true);
            Frames(1);
        }

        return this;
    }
}
