namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>What the story map remembers during one stay in the world.</summary>
public sealed class MapUIModel : ModelBase
{
    /// <summary>Owns all that stands on the map and in the task list, so that a newer laying does away with the older.</summary>
    public LatestFill Laying { get; } = new();

    public OrderedDictionary<BG_Map, MapUnit> MapUnits { get; } = [];

    /// <summary>The places that carry an event.</summary>
    public List<MapUnit> allEventUnit { get; } = [];

    /// <summary>The plots in force, each with the place that it stands in for. They stay until the world is left.</summary>
    public OrderedDictionary<BG_Map, BG_Map?> ReplaceMap { get; } = [];

    public List<TaskButton> PreQuestBtns { get; } = [];
    public Dictionary<BG_Quest, TaskButton> QuestBtn { get; } = [];
    public Dictionary<BG_Events, TaskButton> EventBtn { get; } = [];

    /// <summary>The day's offers; null until the first story run has ended.</summary>
    public GameDataComponent? StageInfos { get; set; }

    /// <summary>The place of the offer last picked.</summary>
    public BG_Map? MapInfo { get; set; }

    /// <summary>The quest last picked, even if an event was picked since.</summary>
    public BG_Quest? SelectedQuest { get; set; }

    public BG_EnemyGroup? enemyGroup { get; set; }
    public BG_Map? CampAddress { get; set; }

    public bool IsFirstInMap { get; set; } = true;
    public bool mapInitCompleted { get; set; }

    /// <summary>The task list holds a button for every offer.</summary>
    public bool PreQuestInitCompleted { get; set; }

    /// <summary>A glide that a task button asked for is running.</summary>
    public bool MapMoving { get; set; }

    /// <summary>The visitor alert has been filled, which happens once.</summary>
    public bool HasTeamShow { get; set; }

    public QuestInfo? PickedQuest => StageInfos?.QuestInfo.Find(offer => offer.Map == MapInfo);

    public EventInfo? PickedEvent => StageInfos?.EventInfo.Find(offer => offer.Map == MapInfo);

    /// <summary>The unit that shows a place's offers: its own, or that of the first plot that stands in for it.</summary>
    public MapUnit UnitShowing(BG_Map place) =>
        MapUnits[ReplaceMap.FirstOrDefault(plot => plot.Value == place).Key ?? place];

    /// <summary>Destroys what was laid and forgets the offers, but not what was picked.</summary>
    public Lifetime BeginLaying()
    {
        var laying = Laying.Begin(this);
        MapUnits.Clear();
        allEventUnit.Clear();
        PreQuestBtns.Clear();
        QuestBtn.Clear();
        EventBtn.Clear();
        StageInfos = null;
        mapInitCompleted = PreQuestInitCompleted = MapMoving = false;
        return laying;
    }
}
