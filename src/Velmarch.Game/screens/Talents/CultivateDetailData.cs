namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Explains the selected talent and offers to unlock it. Its pivot is its top left corner.</summary>
public sealed class CultivateDetailData : Component
{
    public required Button UnlockButton { get; set; }
    public required Node UnlockObject { get; set; }
    public required Text CostText { get; set; }
    public required Text TalentText { get; set; }

    /// <summary>Stands in for the button when the talent is not on offer.</summary>
    public required Text Reason { get; set; }

    /// <summary>A title on a plate of each tree's colour.</summary>
    public Dictionary<BelongedTree, Text> Titles { get; set; } = [];

    public void SetData(CultivateData node)
    {
        foreach (var (tree, title) in Titles)
        {
            title.Node.Parent!.Active = tree == node.Talent?.f_BelongedTree;
            title.Value = node.NormalText.Value;
        }

        TalentText.Value = node.Talent?.f_TalentDesc.Or("") ?? "";
        CostText.Value = $"{node.Cost}";
        CostText.Color = PriceColour.Of(node.Cost <= CommonService.systemData.f_MedalNum, Rgba.Parse("cream"));
        UnlockObject.Active = !node.IsLearnt && node.Cost >= 0;
        UnlockButton.Node.Active = node.CanActive;
        Reason.Node.Active = !node.CanActive;
        Reason.Value = node.CanActive ? "" : ReasonFor(node);
    }

    private static string ReasonFor(CultivateData node) =>
        node switch
        {
            { IsLearnt: true } => GameText.Get("Talents_Learnt"),
            { Talent.f_ConnectedRole: { } role } => GameText.Get("Talents_ByLevel", role.f_RoleName.Or("")),
            { Talent.f_Condition: { Count: > 0 } needs } => GameText.Get(
                "Talents_Needs",
                string.Join(GameText.Get("Talents_Or"), needs.Select(need => need.f_TalentName.Or("")))
            ),
            _ => "",
        };

    /// <summary>
    /// As tall as its words need, beside the node: clear of the node and its name, of the trees' titles and buttons,
    /// and, where there is room near it, of the other nodes and the letters of their names.
    /// </summary>
    public void ShowBeside(CultivateData node, IReadOnlyList<Node> keepClear, IEnumerable<CultivateData> others)
    {
        SetData(node);
        Node.Size = Node.Size with { Y = AboveWords + TalentText.PreferredHeight + BelowWords };
        Rect[] must =
        [
            node.Node.ScreenRect(),
            Letters(node.NormalText),
            .. keepClear.Select(part => part.ScreenRect()),
        ];
        Node.PlaceBeside(
            node.Node,
            Sides,
            must,
            [.. others.SelectMany(other => (Rect[])[other.Node.ScreenRect(), Letters(other.NormalText)])]
        );
    }

    /// <summary>Where a name's letters stand: its box is wider than most names, and centres them.</summary>
    private static Rect Letters(Text name)
    {
        var box = name.Node.ScreenRect();
        var width = Math.Min(box.Width, name.PreferredWidth * box.Width / name.Node.Size.X);
        return box with { X = box.Center.X - width / 2, Width = width };
    }

    private static readonly Side[] Sides = [Side.Right, Side.Left, Side.Below, Side.Above];

    /// <summary>Virtual pixels of the panel over its words (the title) and under them (the cost and the button).</summary>
    private const float AboveWords = 76;

    private const float BelowWords = 96;
}
