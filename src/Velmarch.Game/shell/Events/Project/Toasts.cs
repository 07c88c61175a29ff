namespace Quenbrook.Velmarch.Game.Project.Events;

/// <summary>The short way to tell the player something in passing, such as why a click was refused.</summary>
public static class Toasts
{
    /// <param name="entry">A key of the general string table.</param>
    public static void Toast(this EventBus events, string entry, params object?[] arguments) =>
        events.Publish(new AlertEvents { Message = GameText.Get(entry, arguments), type = AlertType.Fade });

    /// <summary>A toast that waits its turn in the queue.</summary>
    /// <inheritdoc cref="Toast"/>
    public static void Announce(this EventBus events, string entry, params object?[] arguments) =>
        events.Publish(new AlertEvents { Message = GameText.Get(entry, arguments) });
}
