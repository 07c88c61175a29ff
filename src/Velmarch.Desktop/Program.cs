using Quenbrook.Velmarch.Desktop;
using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Engine.Storage;
using Quenbrook.Velmarch.Game;

if (LaunchOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

Log.Written += entry => Console.Error.WriteLine(entry);

// Once a frame has reached the screen, a fault stops a game under way: it is no refusal to start.
var hasShown = false;
GameWindow.Presented += () => hasShown = true;
try
{
    var content = options.ContentFolder ?? ContentFolder.Locate();
    DesktopHost.BeforeTheWindow(content);

    // The console's first line is slow to write; it is readied while the game starts.
    Foresight.BeginForTheNextStart([() => Console.Error.Flush()]);
    using var window = new GameWindow("Velmarch");
    new DesktopHost(window).Run(options.DataFolder, content);
    return 0;
}
catch (StartRefusedException refusal)
{
    // The log has written it to the console already.
    RefusalBox.Show(refusal.Message);
    return 1;
}
catch (DisplayException fault)
{
    // With no display there is no box to show: the console's one line is all the player gets.
    Console.Error.WriteLine($"{Ended(hasShown)}: {fault.Message}");
    return 1;
}
catch (ContentException fault)
{
    var message = $"{Ended(hasShown)}: {fault.Message}";
    Log.Error(message);
    RefusalBox.Show(message);
    return 1;
}
catch (FolderInUseException fault)
{
    // Before the settings are read, so the player is told in both languages.
    var message =
        $"Velmarch is already running on the data folder {fault.Folder}. Close the other copy, then start again.\n\n"
        + $"Velmarch 已在运行（数据文件夹：{fault.Folder}）。请先关闭另一个，再重新启动。";
    Console.Error.WriteLine(message);
    RefusalBox.Show(message, SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING);
    return 3;
}

static string Ended(bool hasShown) => hasShown ? "Velmarch had to stop" : "Velmarch cannot start";
