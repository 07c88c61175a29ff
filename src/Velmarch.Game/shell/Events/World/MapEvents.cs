namespace Quenbrook.Velmarch.Game.World.Events;

/// <summary>Asks the map screen to clear its map and build it anew.</summary>
public sealed class MapUIEvents;

/// <summary>Shows or hides the map's layer of places.</summary>
public sealed class BuildingDisplay
{
    public bool IsShow;
}

/// <summary>Tells the map whether a story holds it still.</summary>
public sealed class StoryControlMapEvent
{
    public bool isStory = true;
}

/// <summary>A story asks the map to look at a place.</summary>
public sealed class StoryCameraMoveEvent
{
    public BG_Map? map;

    /// <summary>The place, in the free mode.</summary>
    public BG_RPGMap? rpgMap;
    public Action? onCompleted;
}

/// <summary>The view has been dragged against a border of the map.</summary>
public sealed class MapMarginArrive
{
    public MapMargin type;
}

/// <summary>Says what to do when a random event is over.</summary>
public sealed class RandomEventFinishAction
{
    public Action? callBack;
}

/// <summary>Makes the player take a side in a quest.</summary>
public sealed class ForceChoose(Camp type, QuestInfo info, BG_Map map)
{
    public Camp Type = type;
    public QuestInfo Info = info;
    public BG_Map Map = map;
}
