namespace Quenbrook.Velmarch.Game.World.Events;

/// <summary>The player tapped open ground: walk there.</summary>
public sealed class FreedomPlayerMove
{
    /// <summary>What the tap hit.</summary>
    public Node? pushHit;
    public Vector2 Pos;
    public Node? _player;
}

/// <summary>The player tapped a city: find the way there.</summary>
public sealed class CalculateCityDistance
{
    public int CityID;
    public Vector2 Pos;
    public Node? _player;
}

/// <summary>A way has been found.</summary>
public sealed class BroadcastCityDistance
{
    /// <summary>The travel time, in days.</summary>
    public float cityDistance;
}

/// <summary>The way to the tapped city is known: decide whether to set out.</summary>
public sealed class FreedomPlayerOnClickCity
{
    public int CityID;
    public Vector2 Pos;
    public Node? _player;
}

/// <summary>Sends the token to an event's city.</summary>
public sealed class FreedomPlayerOnClickEventGoTo
{
    public int CityID;
    public Vector2 Pos;
    public Node? _player;
}

/// <summary>Asks the free mode's map to update its quests and events.</summary>
public sealed class FreedomRefEvent;

/// <summary>The free mode's quests have changed, so the map's points must follow.</summary>
public sealed class FreedomRefEventInfo;

/// <summary>Asks for the distance to a city without setting out.</summary>
public sealed class CalculateCityDistance2
{
    public int CityID;
    public Vector2 Pos;
    public Node? _player;
}

/// <summary>The distance to one city.</summary>
public sealed class BroadcastCityDistance2
{
    public int CityID;
    public float cityDistance;
}
