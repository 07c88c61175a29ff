using System.Runtime.InteropServices;
using Quenbrook.Velmarch.Engine.Timing;
using Quenbrook.Velmarch.Game;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>Runs the game in a window to an orderly stop, and is the machine as the engine sees it.</summary>
internal sealed class DesktopHost(GameWindow window) : IDevice
{
    private volatile bool _isQuitting;

    /// <summary>The C heap is set before the reading threads take heaps of their own.</summary>
    public static void BeforeTheWindow(string contentFolder)
    {
        StartWithoutCollections.Begin();
        CHeap.Settle();
        VelmarchGame.Prefetch(contentFolder);
    }

    public DateTimeOffset Now => DateTimeOffset.Now;
    public string SystemLanguage { get; } = PreferredLanguage();
    public bool IsHeadless => false;

    public WindowMode Window
    {
        get => window.Mode;
        set => window.Mode = value;
    }

    public void Run(string dataFolder, string contentFolder)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var speakers = Speakers.TryOpen();
        Host.Start(this, new(dataFolder), contentFolder);
        VelmarchGame.Start();

        var events = new EventPump(window, onClose: Quit);
        var pacer = new FramePacer();
        while (!_isQuitting)
        {
            StrayFaults.ThrowIfAny();
            var framesDue = pacer.WaitForFrames();
            StartWithoutCollections.AfterFrames(pacer.IsKeepingPace);
            events.Pump();
            for (var frame = 0; frame < framesDue && !_isQuitting; frame++)
                GameLoop.Tick();
            window.Draw();
        }

        Host.Stop();
    }

    public int NextEntropy() => Random.Shared.Next();

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
    }

    public void Quit() => _isQuitting = true;

    private static unsafe string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string?[] parts =
            locales is not null && count > 0
                ? [PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country)]
                : ["en"];
        SDL_free(locales);
        return string.Join('-', parts.OfType<string>());
    }

    /// <summary>The first signal asks for an orderly stop; a second one is left to end the process.</summary>
    private void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !_isQuitting;
        Quit();
    }
}
