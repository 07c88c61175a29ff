namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class EndlessMapUIView(Node root) : ViewBase(root)
{
    /// <summary>The parent of the nodes. Its origin is the screen's, so a node's local position is a screen point.</summary>
    public Node Stage { get; } = root.Get("Stage");
    public MapDrag Drag { get; } = root.Get<MapDrag>("Drag");
    public Image EndlessLine { get; } = root.Get<Image>("BGLine");
    public OfferPanel QuestPanel { get; } = new(root.Get("RightPanel"), root.Get<Button>("Mask"));

    /// <summary>The legend's picture of the boss, which is the chapter's own.</summary>
    public Image BossLegend { get; } = root.Get<Image>("Legend/Boss");

    /// <summary>By column and row, from their names: "1-1" to "8-5", and "9-1".</summary>
    public Dictionary<Vector2, EndNodeInfo> EndlessNodes { get; } =
        root.Get("Stage").Children.ToDictionary(CellOf, node => new EndNodeInfo(node));

    private static Vector2 CellOf(Node node) =>
        new([.. node.Name.Split('-').Select(number => float.Parse(number, CultureInfo.InvariantCulture))]);
}

/// <summary>The widgets of one node.</summary>
public sealed class EndNodeInfo(Node node)
{
    private const float PassedBrightness = 1.3f;

    private readonly Image _picture = node.Get<Image>("Image");

    /// <summary>The light under a node that can be entered now.</summary>
    private readonly Node _shadow = node.Get("Shadow");
    private readonly Node _completed = node.Get("Completed");
    private readonly Node _unActive = node.Get("UnActive");
    private readonly KeepClear _canBeEntered = node.Get<KeepClear>();

    public Node NodeObject => node;
    public Button StageBtn { get; } = node.Get<Button>();
    public Node Selected { get; } = node.Get("Selected");

    public void Show(BG_Map? look, EndBattleState state, bool canSelect)
    {
        _picture.Sprite = state == EndBattleState.EbsLock ? look?.f_LockMapRes : look?.f_Res;
        _picture.SetNativeSize();
        // One passed over keeps its face, greyed and paled toward the map, so that the trail still tells what it was.
        var isPassed = state == EndBattleState.EbsUnActive;
        (_picture.Grey, _picture.Brightness) = (isPassed ? 1 : 0, isPassed ? PassedBrightness : 1);
        _unActive.Active = state == EndBattleState.EbsUnActive;
        _completed.Active = state == EndBattleState.EbsCompleted;
        _shadow.Active = StageBtn.Moves = _canBeEntered.Enabled = canSelect;
        Selected.Active = false;
    }

    /// <summary>
    /// Reserves what the node shows of its place, ahead or open, as large as under the pointer, since a glide or a drag
    /// brings the nodes beyond the view into it.
    /// </summary>
    public void Reserve(PictureSet set, BG_Map? look) =>
        set.ReserveFor(_picture, ((Sprite?[])[look?.f_Res, look?.f_LockMapRes]).OfType<Sprite>());
}
