using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Game;

if (LaunchOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

QuietStart.Begin();
NativeHeap.ReturnFreedMemory(); // before the threads that read ahead take heaps of their own
Log.Written += entry => Console.Error.WriteLine(entry);

// The console's first line is slow to write; it is readied while the game starts.
Foresight.BeginForTheNextStart([() => Console.Error.Flush()]);
try
{
    var content = options.ContentFolder ?? ContentFolder.Locate();
    VelmarchGame.Prefetch(content);
    using var window = new GameWindow("Velmarch");
    new DesktopHost(window).Run(options with { ContentFolder = content });
    return 0;
}
catch (Exception fault) when (fault is DisplayException or ContentException)
{
    Console.Error.WriteLine($"Velmarch cannot start: {fault.Message}");
    return 1;
}
