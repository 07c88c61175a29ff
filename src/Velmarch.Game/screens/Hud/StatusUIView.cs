/*
 * Looks up the HUD's widgets once, when the view is built, by their paths under the root, so a
 * node renamed or moved in the layout needs its path changed here. Numbered places are wrapped in
 * RelicUnit and MateUnit, which draw themselves. The token and the town map are searched for in
 * the scene instead, and may be null.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets of the world's HUD.</summary>
public sealed class StatusUIView(Node root) : ViewBase(root)
{
    /// <summary>
    /// The layout numbers its nodes R1 to R9, while the list counts from 0. Active relics fill it
    /// in order, so a tenth would have no place.
    /// </summary>
    private const int RelicPlaces = 9;
    /// <summary>
    /// RefreshBand walks these places backwards: the first role goes to M4, the fourth to M1.
    /// </summary>
    private const int BandPlaces = 4;

    public Node Top { get; } = root.Get("Top");
    public Button ExitBtn { get; } = root.Get<Button>("ExitButton");
    /// <summary>
    /// The chapter banner, the relic places and the transfer panel must share this one instance, or
    /// opening one would not close another.
    /// </summary>
    public SinglePopup Popups { get; } = new();

    public Node LeftSide { get; } = root.Get("Top/LeftSideBG");
    public Text MoneyNum { get; } = root.Get<Text>("Top/LeftSideBG/CoinBG/CoinNum");
    public Button RelicButton { get; } = root.Get<Button>("Top/LeftSideBG/Button");
    public IReadOnlyList<RelicUnit> RelicUnits { get; } =
    [.. Enumerable.Range(1, RelicPlaces).Select(number => new RelicUnit(root.Get($"Top/LeftSideBG/R{number}")))];

    public ChapterBanner Chapter { get; } = new(root.Get("Top/ChapterBtn"));
    public Node FreedomTime { get; } = root.Get("Top/FreedomTime");
    public Text FreedomYear { get; } = root.Get<Text>("Top/FreedomTime/year");
    public Text FreedomMon { get; } = root.Get<Text>("Top/FreedomTime/mon");
    public Text FreedomDay { get; } = root.Get<Text>("Top/FreedomTime/day");

    /// <summary>The ring that fills over a month.</summary>
    public Image FreedomSprite { get; } = root.Get<Image>("Top/FreedomTime/Slider");

    public Node RightSide { get; } = root.Get("Top/RightSideBG");
    public Button SkillBtn { get; } = root.Get<Button>("Top/RightSideBG/SkillBtn");
    public Button SettingBtn { get; } = root.Get<Button>("Top/RightSideBG/SettingBtn");

    /// <summary>From the rear of the band to its front, as it stands in battle.</summary>
    public IReadOnlyList<MateUnit> MateUnits { get; } =
    [.. Enumerable.Range(1, BandPlaces).Select(number => new MateUnit(root.Get($"Top/RightSideBG/M{number}")))];

    /// <summary>
    /// Opens for a skill chain of three tiers, and the next panel for four; a chain of another
    /// length opens neither.
    /// </summary>
    public SRoleSkillGroup ThreeSkillDetail { get; } = root.Get<SRoleSkillGroup>("TeamSkillDetail");
    public SRoleSkillGroup FourSkillDetail { get; } = root.Get<SRoleSkillGroup>("TeamSkillDetail4");
    public TransferUIPanel TransferUI { get; } = new(root.Get("TransferUI"));
    public RelicBag RelicBag { get; } = new(root.Get("StatusRelicBagUI"));

    public Node DebugObj { get; } = root.Get("Top/Debug");
    public InputField DebugInput { get; } = root.Get<InputField>("Top/Debug/t");
    public Button DebugButton { get; } = root.Get<Button>("Top/Debug/Button");

    /// <summary>The free mode's token; the other worlds have none.</summary>
    public Node? Player { get; } = root.Scene?.Find("Player");
    /// <summary>
    /// WireFreeMap initialises it with the token, so without a token it is left alone.
    /// </summary>
    public MapPointManager? mapPointManager { get; } = root.Scene?.Find("Citys")?.Get<MapPointManager>();
}
