namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets over the free mode's map. None may cover the screen, or taps would never reach the map.</summary>
public sealed class FreedomMapUIView(Node root) : ViewBase(root)
{
    private const string Tasks = "LeftPanel/AllTask/Viewport/Content";

    public Node Stage { get; } = root.Get("Stage");
    public MapDrag Drag { get; } = root.Get<MapDrag>("Drag");
    public FreeEventPanel QuestPanel { get; } = new(root.Get("RightPanel"), root.Get<Button>("Mask"));
    public Node OfferPanel { get; } = root.Get("RightPanel");
    public MapPointManager? Map { get; } = root.Scene?.Find("Citys")?.Get<MapPointManager>();
    public CommMessage ConfirmMessage { get; } = root.Get<CommMessage>("ConfirmMessage");

    /// <summary>Opens the territory.</summary>
    public Button CampBtn { get; } = root.Get<Button>("CampGroup");
    public Button NationalTreasuryBtn { get; } = root.Get<Button>("NationalTreasury");
    public Button TaskGroupBtn { get; } = root.Get<Button>("TaskGroup");

    /// <summary>The band under the three places' buttons, which comes and goes with them.</summary>
    public Node PlaceBand { get; } = root.Get("PlaceBand");
    public Button? CampUnitInfo { get; } = root.Find<Button>("CampAlert");

    /// <summary>The choice among a town's events.</summary>
    public Node PreQuest { get; } = root.Get("LeftPanel");
    public ToggleGroup ToggleGroup { get; } = root.Get<ToggleGroup>(Tasks);

    /// <summary>Each list has a parent that also holds its heading.</summary>
    public IReadOnlyDictionary<EventType, Node> PreQuestLists { get; } =
        new Dictionary<EventType, Node>
        {
            [EventType.TimeEvent] = root.Get($"{Tasks}/Main/List"),
            [EventType.FriendEvent] = root.Get($"{Tasks}/Branch/List"),
            [EventType.OtherEvent] = root.Get($"{Tasks}/Random/List"),
        };

    public void ShowScreenButtons(bool areShown) =>
        CampBtn.Node.Active = NationalTreasuryBtn.Node.Active = TaskGroupBtn.Node.Active = PlaceBand.Active = areShown;
}
