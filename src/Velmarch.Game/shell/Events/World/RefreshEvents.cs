namespace Quenbrook.Velmarch.Game.World.Events;

/// <summary>Asks detail panels to read their texts again.</summary>
public sealed class LanguageChangeEvent;

/// <summary>The names of places have switched between their short and full forms.</summary>
public sealed class RefreshCityName;

/// <summary>The names of roles must be read again.</summary>
public sealed class RefreshRoleName;

/// <summary>The pictures of roles must be loaded again.</summary>
public sealed class RefreshRoleSprite;

/// <summary>Shows an ultimate skill in the mate's detail panel.</summary>
public sealed class RefreshTreanfer
{
    /// <summary>The index of the ultimate skill's row.</summary>
    public int typeID;
}
