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

    /// <summary>To the node's right, or to its left where the screen ends.</summary>
    public void ShowBeside(CultivateData node)
    {
        SetData(node);
        var (at, size, panel) = (node.Node.WorldPosition, node.Node.Size, Node.Size);
        Node.WorldPosition = new(
            at.X + panel.X + size.X / 2 > Screen.Width ? at.X - panel.X - size.X / 2 : at.X + size.X * 2 / 3,
            at.Y > panel.Y ? at.Y + size.Y / 2 : panel.Y
        );
    }
}
