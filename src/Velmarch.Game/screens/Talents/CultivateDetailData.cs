namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Explains the selected talent and offers to unlock it. Its pivot is its top left corner.</summary>
public sealed class CultivateDetailData : Component
{
    public required Button UnlockButton { get; set; }
    public required Node UnlockObject { get; set; }
    public required Text CostText { get; set; }
    public required Text TalentText { get; set; }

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
        UnlockObject.Active = node.CanActive;
    }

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
