/*
 * Holds one talent with its level and draws the node's state from them. SetData stores the values
 * and ends unselected, and SelectData then derives each icon, light and label from the stored
 * values and the selection.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>One node of a talent tree.</summary>
public sealed class CultivateData : Component
{
    public required Button CulButton { get; set; }
    public required Node CultivateBG { get; set; }
    public required Image ActiveIcon { get; set; }
    public required Image UnActiveIcon { get; set; }

    /// <summary>Marks the selected node.</summary>
    public required Node PushLight { get; set; }

    /// <summary>Marks a node that can be unlocked now.</summary>
    public required Node OutLight { get; set; }
    public required Text NormalText { get; set; }
    public required Text SelectText { get; set; }

    public BG_Talent? Talent { get; private set; }
    public int TalentLevel { get; private set; }
    public bool CanActive { get; private set; }

    /// <summary>
    /// A talent unlocked by default counts as learnt even at level 0.
    /// </summary>
    public bool IsLearnt => TalentLevel != 0 || Talent?.f_DefaultUnlock == true;

    /// <summary>In medals; negative when it cannot be bought.</summary>
    public int Cost => Talent?.f_TalentGrow?[0].f_CostMoney ?? -1;

    public void SetData(BG_Talent talent, int level, bool canActive)
    {
        (Talent, TalentLevel, CanActive) = (talent, level, canActive);
        NormalText.Value = SelectText.Value = talent.f_TalentName.Or("");
        if (talent.f_ImageResource is { } picture)
            ActiveIcon.Sprite = UnActiveIcon.Sprite = AssetStore.Load<Sprite>(picture);
        // Leaves the node unselected, so whoever redraws the selected node must call
        // SelectData(true) afterwards.
        SelectData(false);
    }

    public void SelectData(bool isSelected)
    {
        // A default unlock counts here only while the node is not selected: at level 0 such a node
        // shows ActiveIcon, and once selected UnActiveIcon.
        var isUnlocked = TalentLevel != 0 || !isSelected && Talent?.f_DefaultUnlock == true;
        CultivateBG.Active = isUnlocked || isSelected;
        ActiveIcon.Node.Active = isUnlocked;
        UnActiveIcon.Node.Active = !isUnlocked;
        OutLight.Active = CanActive && !isUnlocked && !isSelected;
        PushLight.Active = SelectText.Node.Active = isSelected;
        NormalText.Node.Active = !isSelected;
    }
}
