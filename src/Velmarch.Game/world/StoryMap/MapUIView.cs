namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets of the story map.</summary>
public sealed class MapUIView(Node root) : ViewBase(root)
{
    private const string Tasks = "LeftPanel/AllTask/Viewport/Content";

    /// <summary>The parent of all places.</summary>
    public Node Stage { get; } = root.Get("Stage");
    public MapDrag Drag { get; } = root.Get<MapDrag>("Drag");
    public MapBubble Bubbles { get; } = root.Get<MapBubble>("Bubble");
    public OfferPanel QuestPanel { get; } = new(root.Get("RightPanel"), root.Get<Button>("Mask"));

    /// <summary>The task list. Each of its three lists has a parent that also holds its heading.</summary>
    public Node PreQuest { get; } = root.Get("LeftPanel");
    public Node PreQuestMain { get; } = root.Get($"{Tasks}/Main/List");
    public Node PreQuestSide { get; } = root.Get($"{Tasks}/Branch/List");
    public Node PreQuestRandom { get; } = root.Get($"{Tasks}/Random/List");
    public ToggleGroup ToggleGroup { get; } = root.Get<ToggleGroup>(Tasks);

    public Button Camp { get; } = root.Get<Button>("btn-map_Camp");
    public VisitorUnit VisitorInfo { get; } = new(root.Get("VisitorAlert"));

    /// <summary>The parts of the camp that must be active before its screen looks for them.</summary>
    public IReadOnlyList<Node> CampScenery { get; } =
    [.. root.Scene!.Get("Camp").SelfAndDescendants().Where(node => node.Name is "Forest" or "team")];
}
