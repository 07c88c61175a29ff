namespace Quenbrook.Velmarch.Game.World.Events;

/// <summary>What a widget of a replacement dialog reports.</summary>
public enum ReplaceEvent
{
    ShowRoleDetail,
    HideReplaceUI,
}

/// <summary>A message from a dialog that swaps a mate or a relic.</summary>
public sealed class ReplaceEvents(ReplaceEvent ReplaceEvent, Node? Go, ReplaceUIType ReplaceType)
{
    public ReplaceEvent ReplaceEvent = ReplaceEvent;

    /// <summary>The widget concerned.</summary>
    public Node? Go = Go;
    public ReplaceUIType ReplaceType = ReplaceType;
}
