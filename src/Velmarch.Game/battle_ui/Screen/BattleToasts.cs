namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>How the battle screen tells the player why something cannot be done.</summary>
internal static class BattleToasts
{
    public static void Toast(this EventBus events, string message) =>
        events.Publish(new AlertEvents { type = AlertType.Fade, Message = message });
}
