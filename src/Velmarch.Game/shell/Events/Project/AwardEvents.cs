namespace Quenbrook.Velmarch.Game.Project.Events;

/// <summary>Queues an award to be given and shown.</summary>
public sealed class AwardInfo
{
    /// <summary>An amount, a row, or a list of favour rows, as the type says.</summary>
    public object? data;
    public AwardType type;

    /// <summary>How many, for props.</summary>
    public int num;

    /// <summary>A prop's name, already localised.</summary>
    public string? name;
}

/// <summary>The showing of one award has ended.</summary>
public sealed class AwardEndEvent
{
    public AwardType Type;
}

/// <summary>The showing of awards has reached a moment that others wait for.</summary>
public sealed class AwardTimePointEvent
{
    public AwardTimePoint awardTimePoint;
}

/// <summary>An award changes the player's HP in the running battle.</summary>
public sealed class MainRoleHpChange
{
    /// <summary>A loss when negative.</summary>
    public int AddHp;
}

/// <summary>The favour of some mates changes.</summary>
public sealed class MateFavorability
{
    public List<BG_Role>? roles;
    public int Value;
}
