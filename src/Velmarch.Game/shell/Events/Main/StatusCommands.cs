namespace Quenbrook.Velmarch.Game.Main.Events;

/// <summary>The short way to address the world's HUD and the battle's status bar.</summary>
public static class StatusCommands
{
    public static void Command(this EventBus events, params ReadOnlySpan<StatusEvent> commands)
    {
        foreach (var command in commands)
            events.Publish(new StatusEventClass { statusEvent = command });
    }
}
