/*
 * Shows one mate in a slot of the replacement dialog, with portrait, health and level, or a fixed
 * picture when there is none. MatesInfo fills the slot and clears its marks; the dialog afterwards
 * compares bgMate with its choice and calls SetSelect.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A mate who could be dismissed to make room for a newcomer.</summary>
public sealed class RRoleSelectData : Component
{
    public required Image RoleHead { get; set; }
    public required Node Select { get; set; }
    public required Node Hover { get; set; }
    public required Text RoleLevel { get; set; }
    public required Text CurHp { get; set; }
    public required Text MaxHp { get; set; }
    public required Image HpAmount { get; set; }
    public required Button SelectButton { get; set; }
    public BG_Mates? bgMate { get; private set; }

    public void MatesInfo(BG_Mates? mate)
    {
        bgMate = mate;
        HpAmount.Node.Active = mate is not null;
        SetSelect(false);
        if (mate is null)
        {
            RoleHead.Sprite = AssetStore.Load<Sprite>("ABR_World_Formation2023.atlas[Formation_img_07_06]");
            return;
        }

        RoleHead.Sprite = CommonService.GetRoleSprite(mate.f_Role?.f_BasicRole, RoleSprite.RoleSpriteTeam);
        (CurHp.Value, MaxHp.Value) = ($"{mate.f_CurHP}", $"/{mate.f_MaxHp}");
        // The cast keeps the fraction that a division of whole numbers would drop: 30 of 40 fills
        // 0.75 of the bar.
        HpAmount.FillAmount = (float)mate.f_CurHP / mate.f_MaxHp;
        RoleLevel.Value = GameText.Get("Mark_RoleLevel", mate.f_Level);
    }

    /// <summary>
    /// Sets both marks, whereas SetHover changes Hover alone and leaves Select as it is.
    /// </summary>
    public void SetSelect(bool isSelected) => Select.Active = Hover.Active = isSelected;

    public void SetHover(bool isHovered) => Hover.Active = isHovered;
}
