using System.Diagnostics;

namespace Quenbrook.Velmarch.Workbench.RealWindow;

/// <summary>
/// The shipped game in its own window, which must fill the X display. The driver has a thread of its own and takes
/// turns with the game's, looking between two frames; the pointer's moves and clicks go through the X server.
/// </summary>
public sealed class WindowGame : IDrivenGame, IDisposable
{
    /// <summary>How many frames an event may take to come back from the X server.</summary>
    private const int LongestEcho = 300;

    private readonly SemaphoreSlim _driversTurn = new(0);
    private readonly SemaphoreSlim _gamesTurn = new(0);
    private readonly ErrorLog _errors = new();
    private volatile bool _isLetGo;

    /// <summary>Call it before the game starts.</summary>
    public WindowGame() => GameLoop.Add(FramePhase.EndOfFrame, GiveWay);

    /// <summary>For the bot's own dice only: the game draws real entropy.</summary>
    public int Seed => 1;

    public void AwaitFirstFrame() => _driversTurn.Wait();

    public void Tick()
    {
        _gamesTurn.Release();
        _driversTurn.Wait();
    }

    public void MovePointer(Vector2 point)
    {
        var window = new Vector2(Host.Device.Window.Width, Host.Device.Window.Height);
        var pixel = Vector2.Clamp(Vector2.Round(Screen.ToWindow(point, window)), Vector2.Zero, window - Vector2.One);
        var expected = Screen.FromWindow(pixel, window);
        Send($"mousemove {(int)pixel.X} {(int)pixel.Y}", () => Vector2.Distance(Pointer.Position, expected) < 1);
    }

    public void SetButton(PointerButton button, bool isHeld) =>
        Send(
            $"{(isHeld ? "mousedown" : "mouseup")} {(button == PointerButton.Left ? 1 : 3)}",
            () => Pointer.IsHeld(button) == isHeld
        );

    public string[] TakeErrors() => _errors.Take();

    /// <summary>Leaves the game to run on by itself.</summary>
    public void Dispose()
    {
        _errors.Dispose();
        _isLetGo = true;
        _gamesTurn.Release();
    }

    private void GiveWay()
    {
        if (_isLetGo)
            return;
        _driversTurn.Release();
        _gamesTurn.Wait();
    }

    private void Send(string command, Func<bool> hasArrived)
    {
        using var xdotool = Process.Start("xdotool", command);
        xdotool.WaitForExit();
        for (var frames = 0; !hasArrived(); frames++)
        {
            if (frames == LongestEcho)
                throw new DriveException($"The game never heard '{command}'.", isStall: true);
            Tick();
        }
    }
}
