/*
 * Finds the nodes of the battle's status bar as it is built: relic sockets, gold, settings, speed
 * and badges. The view model fills them and opens their explanations. StatusBadge gathers the
 * nodes of one badge, so that the difficulty and the enemies' traits are handled alike, and the
 * paths must match the bar's layout.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public sealed class BattleStatusView(Node root) : ViewBase(root), IBattleDifficultyBadge
{
    /// <summary>
    /// The layout names its sockets R1 to R9, so the relic at index 0 sits in R1. Relics past the
    /// ninth have no socket.
    /// </summary>
    private const int RelicSlots = 9;

    public RelicUnit[] RelicUnits { get; } =
    [.. Enumerable.Range(1, RelicSlots).Select(slot => new RelicUnit(root.Get($"Top/LeftSideBG/R{slot}")))];

    /// <summary>The bar's two halves, between which the round's banner hangs.</summary>
    public Node LeftHalf { get; } = root.Get("LeftHalf");
    public Node RightHalf { get; } = root.Get("RightHalf");

    public Node Coin { get; } = root.Get("Top/ShopBGImg");
    public Text CoinValueText { get; } = root.Get<Text>("Top/ShopBGImg/Text");
    public Node SettingsGroup { get; } = root.Get("RightSideBG");
    public Button SettingBtn { get; } = root.Get<Button>("RightSideBG/SettingBtn");

    /// <summary>The speed button.</summary>
    public Button SkipBtn { get; } = root.Get<Button>("RightSideBG/SkipBtn");
    /// <summary>
    /// On the same node as SkipBtn: the button takes the click, and this draws the speed's face.
    /// </summary>
    public SpeedControl Speed { get; } = root.Get<SpeedControl>("RightSideBG/SkipBtn");

    /// <summary>The row of badges.</summary>
    public Node BeidongBk { get; } = root.Get("Image");
    public StatusBadge Difficulty { get; } = new(root.Get("Image/Image (2)"));

    /// <summary>The badges of the enemies' passive traits.</summary>
    public StatusBadge[] Beidong { get; } = [new(root.Get("Image/Image (3)")), new(root.Get("Image/Image (4)"))];

    /// <summary>
    /// These four pass on parts of the Difficulty badge, so whatever is written through them
    /// appears there.
    /// </summary>
    public Image DiffImage => Difficulty.Plate;
    public Image DiffImage2 => Difficulty.Icon;
    public Text DiffText => Difficulty.Name;
    public Text ExplainText => Difficulty.ExplainText;
}

/// <summary>A badge of the status bar, with the explanation that a tap opens.</summary>
public sealed class StatusBadge(Node root)
{
    public Image Plate { get; } = root.Get<Image>();
    public BtnPointerUltity Tap { get; } = root.Get<BtnPointerUltity>();
    public Image Icon { get; } = root.Get<Image>("Image (3)/Image (1)");
    public Text Name { get; } = root.Get<Text>("Image (3)/Text (Rich)");
    /// <summary>
    /// Opened by the view model, which closes the tip open before it, so that one shows at a time.
    /// </summary>
    public Node Explanation { get; } = root.Get("Image (1)");
    public Text ExplainText { get; } = root.Get<Text>("Image (1)/Text");

    /// <summary>
    /// Null hides the badge and also empties it, so nothing of an earlier trait stays behind. A
    /// missing name or description becomes empty text.
    /// </summary>
    public void Show(BG_HolyRelic? trait)
    {
        root.Active = trait is not null;
        Icon.Sprite = trait?.f_RelicIcon;
        Name.Value = trait?.f_RelicName?.LocalizedValue ?? "";
        ExplainText.Value = trait?.f_RelicDes?.LocalizedValue ?? "";
    }
}
