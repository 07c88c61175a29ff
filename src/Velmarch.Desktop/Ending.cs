using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Engine.Storage;
using Quenbrook.Velmarch.Game;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>How a fault that ends the game is told: what the log keeps, the box's message and kind, and the exit code.</summary>
internal sealed record Ending(LogEntry? Logged, string? Boxed, SDL_MessageBoxFlags BoxKind, int Code)
{
    /// <summary>As a refusal to start, or as a stop once <paramref name="hasShown"/> a frame.</summary>
    public static Ending Of(Exception fault, bool hasShown)
    {
        var ended = $"{(hasShown ? "Velmarch had to stop" : "Velmarch cannot start")}: {fault.Message}";
        return fault switch
        {
            // The game has logged it already.
            StartRefusedException => new(null, fault.Message, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, 1),
            // With no display there is no box to show: the log's one line is all the player gets.
            DisplayException => new(Error(ended), null, default, 1),
            ContentException => new(Error(ended), ended, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, 1),
            FolderInUseException inUse => InUse(inUse.Folder),
            // A fault that no one foresaw, as a bug: the log keeps where it came from.
            _ => new(Error($"{ended}\n{fault}"), ended, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, 1),
        };
    }

    /// <summary>Before the settings are read, so the player is told in both languages.</summary>
    private static Ending InUse(string folder)
    {
        var message =
            $"Velmarch is already running on the data folder {folder}. Close the other copy, then start again.\n\n"
            + $"Velmarch 已在运行（数据文件夹：{folder}）。请先关闭另一个，再重新启动。";
        return new(new(LogLevel.Warning, message), message, SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, 3);
    }

    private static LogEntry Error(string message) => new(LogLevel.Error, message);

    /// <summary>Tells the player, and gives the exit code.</summary>
    public int Tell()
    {
        if (Logged is { Level: LogLevel.Warning } warning)
            Log.Warning(warning.Message);
        else if (Logged is { } error)
            Log.Error(error.Message);
        if (Boxed is not null)
            RefusalBox.Show(Boxed, BoxKind);
        return Code;
    }
}
