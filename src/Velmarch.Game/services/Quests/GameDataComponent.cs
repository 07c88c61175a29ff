namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What a map shows today.</summary>
public sealed class GameDataComponent
{
    public List<QuestInfo> QuestInfo { get; set; } = [];
    public List<EventInfo> EventInfo { get; set; } = [];
}

/// <summary>A quest on offer: where it stands, and who will be fought there.</summary>
public sealed class QuestInfo(BG_Quest quest, BG_Map map, BG_EnemyGroup? enemies)
{
    public BG_Quest Quest => quest;
    public BG_Map Map => map;
    public BG_EnemyGroup? Enemies => enemies;

    /// <summary>The quest's own events that the run has yet to win. Empty for an offer read back from a save.</summary>
    public List<BG_Events> Events { get; set; } = [];

    public RowId GetBGId { get; init; }

    /// <summary>Not the rank that the map shows: that is the quest's own.</summary>
    public Difficulty Difficulty { get; init; } = Difficulty.Normal;
}

/// <summary>An event placed on the story's <see cref="Map"/> or on free mode's <see cref="RPGMap"/>.</summary>
/// <param name="isUnlock">True for a free-mode event that its unlock condition, not its trigger, has put on the map.</param>
public sealed record EventInfo(BG_Events Events, BG_Map? Map = null, BG_RPGMap? RPGMap = null, bool isUnlock = false);
