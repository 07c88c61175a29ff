using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The field's screen is readied with the icon of every buff, so that one gained shows whole as it flies in, and with
// what its units show only later.
public sealed partial class RoleUIViewModel
{
    private const string BuffPicture = "Picture";

    /// <summary>
    /// Reserves what the units' hidden parts show, and each buff's icons at the largest that a unit's row draws them,
    /// as one lands in its slot.
    /// </summary>
    private void ReserveBuffIcons()
    {
        if (View.View.Find<PictureSet>() is not { } set || Model.AllRoles.Values.FirstOrDefault() is not { } unit)
            return;
        // What a unit shows only later, as the mark of a foe aimed at, is part of its layout, hidden.
        set.ReserveHidden(View.View);
        var scale = unit.Node.Get("buffs").ScreenScale() * RoleBuffUnit.LargestScale;
        var icons = BG_Buff.FindEntities().SelectMany(buff => new[] { buff.f_RoleBuffImg, buff.f_BuffMinusImg });
        foreach (var icon in icons.OfType<Sprite>().Distinct())
        {
            if (Template.SizeShown(UIConst.BattleFieldPrefabConst.BuffCell, BuffPicture, icon) is { } size)
                set.Reserve(icon, size * scale);
        }
    }
}
