namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One group in the deck editor's list, or the place for a new one.</summary>
public sealed class GroupCardData : Component
{
    public required Button GroupButton { get; set; }
    public required Text GroupName { get; set; }

    /// <summary>Marks the group being edited.</summary>
    public required Node GroupButtonLight { get; set; }

    /// <summary>Takes the group into battle.</summary>
    public required Button HookButton { get; set; }
    public required Node HookImage { get; set; }
    public required Button NewGroupButton { get; set; }

    /// <param name="name">Empty for the place of a new group.</param>
    public void SetData(string name, bool isActive, bool isEdit)
    {
        NewGroupButton.Node.Active = name.Length == 0;
        GroupButton.Node.Active = HookButton.Node.Active = name.Length > 0;
        GroupName.Value = name;
        HookImage.Active = isActive;
        GroupButtonLight.Active = isEdit;
    }
}
