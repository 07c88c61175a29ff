using System.Text;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>A console that shows the log over the game. Where it is allowed, a tap with four fingers toggles it.</summary>
public sealed class LogCat : Component
{
    private const string ConsoleTemplate = "LogConsole";
    private const int TogglingFingers = 4;

    /// <summary>Also its own lock: any thread may log.</summary>
    private readonly StringBuilder _log = new();
    private Node? _console;

    /// <summary>Whether the console may be shown at all.</summary>
    public bool Open { get; set; }

    public bool IsShown => _console is { Active: true };

    /// <summary>Everything logged so far, with colour tags.</summary>
    public string Collected
    {
        get
        {
            lock (_log)
                return _log.ToString();
        }
    }

    public static LogCat Init() => new Node(nameof(LogCat)).Add<LogCat>();

    public void Toggle()
    {
        if (!Open)
            return;
        var show = !IsShown;
        _console ??= CreateConsole();
        _console.Active = show;
    }

    protected override void OnStart() => Log.Written += Collect;

    protected override void OnUpdate()
    {
        if (Pointer.WentDown() && Pointer.TouchCount == TogglingFingers)
            Toggle();
        if (_console is { Active: true })
            _console.Get<Text>("Scroll/Log").Value = Collected;
    }

    protected override void OnDestroyed() => Log.Written -= Collect;

    private Node CreateConsole()
    {
        var console = AssetStore.Load<Template>(ConsoleTemplate).Instantiate(Node);
        this.OnClick(console.Get<Button>("Clear"), Clear);
        return console;
    }

    private void Collect(LogEntry entry)
    {
        var line = entry.Level switch
        {
            LogLevel.Error => $"<color=#FF0000>{entry.Message}</color>",
            LogLevel.Warning => $"<color=#FFFF00>{entry.Message}</color>",
            _ => entry.Message,
        };
        lock (_log)
            _log.Append(line).Append('\n');
    }

    private void Clear()
    {
        lock (_log)
            _log.Clear();
    }
}
