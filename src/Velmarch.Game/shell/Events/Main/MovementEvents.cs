namespace Quenbrook.Velmarch.Game.Main.Events;

/// <summary>The player's token has set out.</summary>
public sealed class PlayerStartMoving;

/// <summary>The player's token has arrived.</summary>
public sealed class PlayerEndMoving;

/// <summary>Sends the token to a city.</summary>
public sealed class OnClickCityStartMoving
{
    public Vector2 Pos;
    public Node? _player;

    /// <summary>An event waits there.</summary>
    public bool isCityEvent;
    public EventInfo? eventInfo;
}

/// <summary>Halts the token.</summary>
public sealed class OnClickCityStopMoving
{
    public Node? _player;
}

/// <summary>The token has reached the event that it walked to.</summary>
public sealed class OnClickCityEndMoving
{
    public Node? _player;
    public bool isEndMoving;
    public EventInfo? eventInfo;
}

/// <summary>Asks for the free mode's date to be shown again.</summary>
public sealed class RefFreedomTime;
