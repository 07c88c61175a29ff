/*
 * Looks up the talent screen's parts by their paths under the root, once, when the view is built.
 * Trees groups the talent nodes by tree, and KeepClear gathers what the detail panel must not
 * cover. The paths have to match the names in the layout.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class CultivateUIView(Node root) : ViewBase(root)
{
    /// <summary>
    /// Each tree's node must hold children named 1 to 8.
    /// </summary>
    private const int NodesInATree = 8;

    public Node TreeBkRect { get; } = root.Get("CurrencyPanel/treeBk");

    /// <summary>The ground when opened from the title.</summary>
    public Button BigBackGroup { get; } = root.Get<Button>("CurrencyPanel/backgroundBig");

    /// <summary>The ground when opened during a run, under the status bar.</summary>
    public Button SmallBackGroup { get; } = root.Get<Button>("CurrencyPanel/backgroundSmall");
    public Button BackBtn { get; } = root.Get<Button>("BtnReturn");
    public Button ResetBtn { get; } = root.Get<Button>("ReSetBtn");
    public Text CurCultCount { get; } = root.Get<Text>("MoneyLight/Text");
    public Text ResetCultCount { get; } = root.Get<Text>("ReSetBtn/Text");
    public CultivateDetailData DetailInfo { get; } = root.Get<CultivateDetailData>("DetailInfo");

    /// <summary>What the detail panel leaves in view: the trees' titles, the medals and Reset.</summary>
    public IReadOnlyList<Node> KeepClear { get; } =
    [
        root.Get("MoneyLight"),
        root.Get("ReSetBtn"),
        .. ((string[])["existence", "battle", "develop"]).Select(tree =>
            root.Get($"CurrencyPanel/treeBk/{tree}/Title")
        ),
    ];

    public OrderedDictionary<BelongedTree, CultivateData[]> Trees { get; } =
        new()
        {
            [BelongedTree.Live] = NodesOf(root, "existence"),
            [BelongedTree.Battle] = NodesOf(root, "battle"),
            [BelongedTree.Economy] = NodesOf(root, "develop"),
        };

    /// <summary>
    /// The array counts from 0 and the names from 1, so a talent with f_TreeNumber 0 is drawn on
    /// the node named "1", and one with 7 on "8".
    /// </summary>
    private static CultivateData[] NodesOf(Node root, string tree) =>
        [
            .. Enumerable
                .Range(1, NodesInATree)
                .Select(number => root.Get<CultivateData>($"CurrencyPanel/treeBk/{tree}/{number}")),
        ];
}
