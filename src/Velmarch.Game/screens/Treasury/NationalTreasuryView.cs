/*
 * Finds the treasury's widgets by their paths under the root node and sorts props into tabs. Each
 * ChoseData pairs a tab button with an index, and Holds uses that index to decide which props the
 * tab lists.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The widgets of the treasury.</summary>
public sealed class NationalTreasuryView(Node root) : ViewBase(root)
{
    private const int TabCount = 3;

    public Button CloseBtn { get; } = root.Get<Button>("bg/Bgbtn/close");

    /// <summary>The parent of the tiles.</summary>
    public Node RelicBagGroup { get; } = root.Get("bg/Bgbtn/viewbg/ScrollView/Viewport/Group");

    /// <summary>The details of the selected prop.</summary>
    public Node ChoseBg { get; } = root.Get("bg/Bgbtn/bg");
    public Image ChoseIcon { get; } = root.Get<Image>("bg/Bgbtn/bg/iconbg/icon");
    public Text ChoseName { get; } = root.Get<Text>("bg/Bgbtn/bg/name");
    public Text ChoseDec { get; } = root.Get<Text>("bg/Bgbtn/bg/dec");
    public Text ChoseType { get; } = root.Get<Text>("bg/Bgbtn/bg/typebg/Text");

    /// <summary>
    /// The index serves both as the node's suffix, box0 to box2, and as the case in
    /// ChoseData.Holds, so a further tab needs a node and a case there.
    /// </summary>
    public IReadOnlyList<ChoseData> BoxList { get; } =
    [.. Enumerable.Range(0, TabCount).Select(index => new ChoseData(root.Get<Button>($"bg/Bgbtn/box{index}"), index))];
}

/// <summary>A tab of the treasury: everything, building materials, or gifts.</summary>
public sealed record ChoseData(Button BoxBtn, int index)
{
    public Node BoxCheck { get; } = BoxBtn.Node.Get("check");

    public bool Holds(BG_RPGProp prop) =>
        index switch
        {
            0 => true,
            1 => !IsGift(prop),
            2 => IsGift(prop),
            _ => false,
        };

    /// <summary>
    /// Both ends are included, so this relies on the order of GiftType: a value placed between Book
    /// and Toy counts as a gift.
    /// </summary>
    public static bool IsGift(BG_RPGProp prop) => prop.f_Type is >= GiftType.Book and <= GiftType.Toy;
}
