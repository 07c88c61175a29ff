namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The free mode's events, and the town and event that the player is looking at.</summary>
public sealed class FreedomMapUIModel : ModelBase
{
    public bool IsFirstInMap { get; set; } = true;

    /// <summary>The events on the map, as of the last refresh.</summary>
    public GameDataComponent? StageInfos { get; set; }

    /// <summary>The last tap on a town.</summary>
    public FreedomPlayerOnClickCity? Tapped { get; set; }

    /// <summary>The event on the panel. It stays when the panel closes for the walk there.</summary>
    public EventInfo? CurEventInfo { get; set; }

    /// <summary>The token stands in the tapped town, so its events can begin.</summary>
    public bool isEndMoving { get; set; }

    /// <summary>The travel time to the tapped town.</summary>
    public float needDays { get; set; }

    /// <summary>The buttons of the choice list.</summary>
    public LatestFill PreQuestBtns { get; } = new();

    /// <summary>The event that each button of the choice list names.</summary>
    public List<(TaskButton Button, BG_Events Listed)> PreQuestNames { get; } = [];

    /// <summary>The choice list is being filled.</summary>
    public bool PreQuestInit { get; set; }
}
