/*
 * Looks up the new-run screen's widgets by node path when the view is built, and keeps them for
 * CreatePlayerViewModel. The paths must match the layout, so a node renamed there has to be
 * renamed here too. A HolyRelicDate pairs a box with its quality but stores no tick: the active
 * state of BoxCheck is the tick, which the view model flips and reads.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The widgets of the free mode's new-run screen.</summary>
public sealed class CreatePlayerUIView(Node root) : ViewBase(root)
{
    private const string Form = "DifficultyPanel/Image";

    /// <summary>
    /// The position picks the node: Red is bound to level0, Gold to level1, and so on down to Green
    /// at level4. Reordering the array ties the qualities to other boxes.
    /// </summary>
    private static readonly NpcQuality[] BoxQualities =
    [
        NpcQuality.Red,
        NpcQuality.Gold,
        NpcQuality.Purple,
        NpcQuality.Blue,
        NpcQuality.Green,
    ];

    public Button CloseBtn { get; } = root.Get<Button>("BtnReturn");
    public Button StartBtn { get; } = root.Get<Button>("SelectBtn");
    public InputField Input { get; } = root.Get<InputField>($"{Form}/img2/Image/InputField");
    public Button DifficultyBtn { get; } = root.Get<Button>($"{Form}/img3/Button");
    public Text Difficulty { get; } = root.Get<Text>($"{Form}/img3/Button/Text");
    public Text Hp { get; } = root.Get<Text>($"{Form}/img4/Hp");
    public SetCardData DisplayCard { get; } = root.Get<SetCardData>($"{Form}/img6/NewCard");
    public Node RelicBagGroup { get; } = root.Get($"{Form}/ScrollView/Viewport/Group");

    /// <summary>From the highest quality down.</summary>
    public IReadOnlyList<HolyRelicDate> BoxList { get; } =
    [.. BoxQualities.Select((quality, index) => new HolyRelicDate(root.Get($"{Form}/level{index}"), quality))];
}

/// <summary>A check box that narrows the starting relics to one quality.</summary>
public sealed class HolyRelicDate(Node root, NpcQuality quality)
{
    public NpcQuality Quality => quality;
    public Button BoxBtn { get; } = root.Get<Button>();

    /// <summary>Active while the box is ticked.</summary>
    public Node BoxCheck { get; } = root.Get("box/check");
}
