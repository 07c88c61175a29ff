using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Engine.Storage;
using Quenbrook.Velmarch.Game;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// How a fault that ends the game is told: a line for the console, one for the log, the box's message and kind, and
/// the exit code.
/// </summary>
internal sealed record Ending(string? Printed, string? Logged, string? Boxed, SDL_MessageBoxFlags BoxKind, int Code)
{
    /// <summary>As a refusal to start, or as a stop once <paramref name="hasShown"/> a frame.</summary>
    public static Ending Of(Exception fault, bool hasShown)
    {
        var ended = $"{(hasShown ? "Velmarch had to stop" : "Velmarch cannot start")}: {fault.Message}";
        return fault switch
        {
            // The log has written it to the console already.
            StartRefusedException => new(null, null, fault.Message, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, 1),
            // With no display there is no box to show: the console's one line is all the player gets.
            DisplayException => new(ended, null, null, default, 1),
            ContentException => new(null, ended, ended, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, 1),
            FolderInUseException inUse => InUse(inUse.Folder),
            // A fault that no one foresaw, as a bug: the log keeps where it came from.
            _ => new(null, $"{ended}\n{fault}", ended, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, 1),
        };
    }

    /// <summary>Before the settings are read, so the player is told in both languages.</summary>
    private static Ending InUse(string folder)
    {
        var message =
            $"Velmarch is already running on the data folder {folder}. Close the other copy, then start again.\n\n"
            + $"Velmarch 已在运行（数据文件夹：{folder}）。请先关闭另一个，再重新启动。";
        return new(message, null, message, SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, 3);
    }

    /// <summary>Tells the player, and gives the exit code.</summary>
    public int Tell()
    {
        if (Printed is not null)
            Console.Error.WriteLine(Printed);
        if (Logged is not null)
            Log.Error(Logged);
        if (Boxed is not null)
            RefusalBox.Show(Boxed, BoxKind);
        return Code;
    }
}
