namespace Quenbrook.Velmarch.Game.World.Events;

/// <summary>The wheel turned over the mate's detail panel.</summary>
public sealed class MouseScroll
{
    public bool Up;
}

/// <summary>The pointer has entered the HUD.</summary>
public sealed class StatusPointIn;

/// <summary>The pointer has left the HUD.</summary>
public sealed class StatusPointExit;

/// <summary>Another kind of listing was chosen.</summary>
public sealed class ChangeType(string type)
{
    public string Type = type;
}
