using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Game;

if (LaunchOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

Log.Written += entry => Console.Error.WriteLine(entry);
try
{
    var content = options.ContentFolder ?? ContentFolder.Locate();
    DesktopHost.BeforeTheWindow(content);

    // The console's first line is slow to write; it is readied while the game starts.
    Foresight.BeginForTheNextStart([() => Console.Error.Flush()]);
    using var window = new GameWindow("Velmarch");
    new DesktopHost(window).Run(options with { ContentFolder = content });
    return 0;
}
catch (Exception fault) when (fault is DisplayException or ContentException)
{
    Console.Error.WriteLine($"Velmarch cannot start: {fault.Message}");
    return 1;
}
