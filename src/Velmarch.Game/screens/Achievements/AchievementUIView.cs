/*
 * Looks up, at construction, the nodes that AchievementUIViewModel drives, so the paths here must
 * match the screen's node tree.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class AchievementUIView(Node root) : ViewBase(root)
{
    public IReadOnlyList<CategoryTab> Tabs { get; } =
    [
        new(AchievementType.Battle, root.Get<Button>("Page/Fight"), root.Get("Progress/Battle")),
        new(AchievementType.Collect, root.Get<Button>("Page/Collect"), root.Get("Progress/Collect")),
        new(AchievementType.Story, root.Get<Button>("Page/Story"), root.Get("Progress/Story")),
    ];

    public ScrollView Scroll { get; } = root.Get<ScrollView>("Content/ScrollView");

    /// <summary>
    /// Rows go under the Content node whose screen scale ReserveSeals reads by the same path, so
    /// change both together.
    /// </summary>
    public ReusedItems<AchieveContentData> Items { get; } =
        new(root.Get("Content/ScrollView/Viewport/Content"), UIConst.AchievementConst.AchievementContent);

    /// <summary>
    /// ShowRewardView switches this together with MateData's node, and while that node is active
    /// Choose ignores the tabs.
    /// </summary>
    public Node Mask { get; } = root.Get("Mask");
    public NewMateData MateData { get; } = root.Get<NewMateData>("NewMate");
    public Button ExitButton { get; } = root.Get<Button>("ExitButton");

    /// <summary>A category's button, with its mark, and its count of achievements reached.</summary>
    public sealed record CategoryTab(AchievementType Category, Button Button, Node Progress)
    {
        public Node Check { get; } = Button.Node.Get("Check");
        public Text CountText { get; } = Progress.Get<Text>("Count");
    }
}
