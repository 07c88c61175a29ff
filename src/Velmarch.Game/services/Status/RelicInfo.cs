namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A held relic as the relic bar shows it.</summary>
public sealed class RelicInfo
{
    public required BG_HolyRelic Relic { get; set; }

    /// <summary>The relic's counter in battle; -1 when it shows none.</summary>
    public int Layer { get; set; }

    /// <summary>The uses or days left; -1 for no limit.</summary>
    public int LastCount { get; set; }

    public int MaxCount { get; set; }
    public bool IsRoundEndClear { get; set; }

    /// <summary>0 or more while the relic is active.</summary>
    public int Slot { get; set; }
}
