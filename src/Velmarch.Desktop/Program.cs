using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Engine.Assets;

if (LaunchOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

Log.Written += entry => Console.Error.WriteLine(entry);

// Once a frame has reached the screen, a fault stops a game under way: it is no refusal to start.
var hasShown = false;
GameWindow.Presented += () => hasShown = true;

// Before the first thread of the game's own starts.
StrayFaults.Watch(fault => Ending.Of(fault, hasShown).Tell());
try
{
    var content = options.ContentFolder ?? ContentFolder.Locate();
    DesktopHost.BeforeTheWindow(content);

    // The console's first line is slow to write; it is readied while the game starts.
    Foresight.BeginForTheNextStart([() => Console.Error.Flush()]);
    using (var window = new GameWindow("Velmarch"))
        new DesktopHost(window).Run(options.DataFolder, content);
    StrayFaults.Ended(orderly: true);
    return 0;
}
catch (Exception fault)
{
    StrayFaults.Ended(orderly: false);
    return Ending.Of(fault, hasShown).Tell();
}
