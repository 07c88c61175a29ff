namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A card of the deck as the deck editor lists it.</summary>
public sealed class CardView(BG_CardSkill cardSkill, bool isActive)
{
    public BG_CardSkill CardSkill => cardSkill;

    /// <summary>True while it is in the group being edited, saved or not.</summary>
    public bool isActive { get; set; } = isActive;
}
