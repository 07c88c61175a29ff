using System.Diagnostics;
using Quenbrook.Velmarch.Desktop;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// The bench inside the shipped program, through the startup hook: it tells when the logo first shows, or shows an
/// empty window instead of the game, the yardstick of start and memory.
/// </summary>
public static class WindowStart
{
    public const string Variable = "VELMARCH_BENCH";
    public const string Game = "game";
    public const string EmptyWindow = "empty-window";

    /// <summary>The line that a start prints once its first frame is on the screen.</summary>
    public const string Shown = "shown";
    public const string Peak = "peak";

    /// <summary>How long the empty window stays, so that its memory settles as the game's would.</summary>
    private const int EmptyFrames = 60;

    public static void Begin(string part)
    {
        switch (part)
        {
            case Game:
                GameWindow.Presented += TellWhenTheLogoShows;
                break;
            case EmptyWindow:
                ShowEmptyWindow();
                break;
            default:
                throw new BenchException($"The bench has no part '{part}' to play in the window.");
        }
    }

    /// <summary>
    /// The start is over: tables are read before the first scene loads, so the logo has them all. A logo whose pictures
    /// hold it back is not drawn yet.
    /// </summary>
    public static bool LogoShows() =>
        SceneTree.FindScene(SceneConst.SceneName.LogoScene)?.Find("Canvas/Panel/Image")
            is { ActiveInHierarchy: true } logo
        && !PictureSet.HoldsBack(logo);

    /// <summary>A frame that still lacks some of its pictures does not show the logo yet.</summary>
    private static void TellWhenTheLogoShows()
    {
        if (!LogoShows() || PictureStats.LastShown.LeftOut > 0)
            return;
        Console.WriteLine(Shown);
        Environment.Exit(0);
    }

    /// <summary>A fault falls out of the start-up hook, which ends the program with it on the error stream.</summary>
    private static void ShowEmptyWindow()
    {
        using (var window = new GameWindow("Velmarch"))
        {
            window.Draw();
            Console.WriteLine(Shown);
            for (var frame = 0; frame < EmptyFrames; frame++)
            {
                SDL.SDL3.SDL_PumpEvents();
                window.Draw();
                Thread.Sleep(1000 / Clock.FramesPerSecond);
            }

            using var process = Process.GetCurrentProcess();
            Readings.Print(Peak, process.PeakWorkingSet64);
        }

        // The game's own Main never runs.
        Environment.Exit(0);
    }
}
