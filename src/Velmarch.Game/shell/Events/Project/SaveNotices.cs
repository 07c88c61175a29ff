namespace Quenbrook.Velmarch.Game.Project.Events;

/// <summary>
/// Something the player must know about their saves: a damaged file and where it was kept, the copy that was loaded,
/// a write that the disk refused, a cloud transfer's outcome. Unlike a toast, it waits until a screen is there to read
/// it on, and stays until it has been read.
/// </summary>
public sealed class SaveNotice
{
    /// <summary>A key of the general string table.</summary>
    public required string Entry { get; init; }

    public object?[] Arguments { get; init; } = [];

    /// <summary>
    /// In the language chosen when it is read: a start finds its damaged files before it has read which one that is.
    /// </summary>
    public string Message => GameText.Get(Entry, Arguments);
}

public static class SaveNotices
{
    /// <inheritdoc cref="SaveNotice.Entry"/>
    public static void Notify(this EventBus events, string entry, params object?[] arguments) =>
        events.Publish(new SaveNotice { Entry = entry, Arguments = arguments });
}
