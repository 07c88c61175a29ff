namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>How the instances of one template are pooled.</summary>
public sealed class Pool
{
    public string Asset { get; set; } = "";
    public int PreLoadCount { get; set; }

    /// <summary>How many instances are made whenever none is idle.</summary>
    public int IncrementSize { get; set; } = 1;

    /// <summary>Where the idle instances wait.</summary>
    public Node? Parent { get; set; }
}

/// <summary>The settings that an asset pool reads from its mount.</summary>
public sealed class PoolConfig : Component
{
    public Pool[] Pools { get; set; } = [];
}
