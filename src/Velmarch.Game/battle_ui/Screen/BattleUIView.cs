/*
 * Finds the nodes and components of the battle screen once, as the view is built, and holds them
 * in get-only properties for the view model to wire up and change. Paths start at root and have to
 * match the node names of the layout. Whatever lies under PlayerControlPanel vanishes when that
 * node is switched off, while the finger, the report, the enemy list, the buff tip and DebugPanel
 * hang beside it.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The widgets with which the player fights.</summary>
public sealed class BattleUIView(Node root) : ViewBase(root)
{
    private const string Panel = "PlayerControlPanel";

    /// <summary>
    /// Property initializers run before the ViewBase constructor, so the lookups go through the
    /// parameter root and not through anything the base class sets up.
    /// </summary>
    public Node PlayerControlPanel { get; } = root.Get(Panel);
    /// <summary>
    /// Sits on the panel's own node, not on a child.
    /// </summary>
    public SkillList Hand { get; } = root.Get<SkillList>(Panel);
    public FingerDrag Finger { get; } = root.Get<FingerDrag>("FingerDragger");

    /// <summary>Covers the field while a card is held that must be aimed.</summary>
    public BtnPointerUltity PlayCardArea { get; } = root.Get<BtnPointerUltity>($"{Panel}/PlayCardArea");

    public Button RoundEndBtn { get; } = root.Get<Button>($"{Panel}/RoundEndBtn");
    public Node RoundEndBtnHighLight { get; } = root.Get($"{Panel}/RoundEndBtn/HighLight");
    public PlayerRage Rage { get; } = root.Get<PlayerRage>($"{Panel}/Rage");
    public Node RageNode => Rage.Node;
    public CostSetup Cost { get; } = root.Get<CostSetup>($"{Panel}/HandCards/Cost");
    public Node CostDetail { get; } = root.Get($"{Panel}/HandCards/Cost/Detail");
    /// <summary>
    /// On the same node as Cost, so the whole counter answers the pointer; for the hand's counter
    /// it is the child CardBG that does.
    /// </summary>
    public BtnPointerUltity CostBtnPointerUltity { get; } = root.Get<BtnPointerUltity>($"{Panel}/HandCards/Cost");
    public HandCounter HandCards { get; } = root.Get<HandCounter>($"{Panel}/HandCards");
    public Node HandCardsDetail { get; } = root.Get($"{Panel}/HandCards/Detail");
    public BtnPointerUltity HandCardsBtnPointerUltity { get; } =
        root.Get<BtnPointerUltity>($"{Panel}/HandCards/CardBG");

    /// <summary>
    /// The path's spelling has to stay equal to the node's name, here, for the number below and in
    /// Controls.
    /// </summary>
    public Button DrawCardsBtn { get; } = root.Get<Button>($"{Panel}/CardBtnBG/DarwCardsBtn");
    public Text DrawCardsNumber { get; } = root.Get<Text>($"{Panel}/CardBtnBG/DarwCardsBtn/Num");
    public Button DisCardsBtn { get; } = root.Get<Button>($"{Panel}/CardBtnBG/DisCardsBtn");
    public Text DisCardsNumber { get; } = root.Get<Text>($"{Panel}/CardBtnBG/DisCardsBtn/Num");
    public Button ConsumeBtn { get; } = root.Get<Button>($"{Panel}/ConsumeBtn");

    /// <summary>What stands about the hand, which a lifted card's tips leave in view.</summary>
    public IReadOnlyList<Node> Controls { get; } =
    [
        root.Get($"{Panel}/HandCards/Cost"),
        root.Get($"{Panel}/Rage"),
        root.Get($"{Panel}/HandCards/CardBG"),
        root.Get($"{Panel}/CardBtnBG/DarwCardsBtn"),
        root.Get($"{Panel}/CardBtnBG/DisCardsBtn"),
        root.Get($"{Panel}/ConsumeBtn"),
        root.Get($"{Panel}/RoundEndBtn"),
    ];
    public ShowCards CardsLayout { get; } = root.Get<ShowCards>($"{Panel}/CardsLayout");

    /// <summary>
    /// RoundObj and RoundBG are two components of one node, and both round texts are its children,
    /// so switching that node off hides the whole banner.
    /// </summary>
    public CanvasGroup RoundObj { get; } = root.Get<CanvasGroup>($"{Panel}/RoundBG");
    public Image RoundBG { get; } = root.Get<Image>($"{Panel}/RoundBG");
    public LocalizedText RoundText { get; } = root.Get<LocalizedText>($"{Panel}/RoundBG/Text");
    public LocalizedText RoundCampText { get; } = root.Get<LocalizedText>($"{Panel}/RoundBG/CampText");
    /// <summary>
    /// Outside the panel, so the banner of a defeat stays in view when the panel is switched off
    /// with it.
    /// </summary>
    public BattleReport BattleReport { get; } = root.Get<BattleReport>("BattleReport");

    public EnemyList EnemyList { get; } = root.Get<EnemyList>("MoreEnemy");

    /// <summary>The tip of a buff.</summary>
    public SetDetail Detail { get; } = root.Get<SetDetail>("Detail");

    public Node DebugObj { get; } = root.Get($"{Panel}/Debug");
    public Node DebugPanel { get; } = root.Get("DebugPanel");
}
