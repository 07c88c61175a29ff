namespace Quenbrook.Velmarch.Game.World.UI;

// The map is readied with all that it lays for a day, so that no place, marker, pennant or bubble is painted as it
// comes.
public sealed partial class MapUIViewModel
{
    /// <summary>
    /// Has the screen show once its places are laid by the latest laying: a newer one, as a rebuild, ends an older
    /// one's unfinished.
    /// </summary>
    private void ShowsAfter(Task building, Lifetime laying) =>
        View.View.Find<PictureSet>()?.ShowsAfter(building, laying);

    /// <summary>
    /// Reserves what the map lays each day: the places of every day, with the light of an offer under each; each kind
    /// of offer's marker over its place and its pennant in the task list; the bubbles at the map's edge in each of
    /// their looks; and the faces of those whom side stories concern.
    /// </summary>
    private void ReservePictures()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var onStage = View.Stage.ScreenScale();
        foreach (var place in BG_Map.FindEntities(place => place.f_GameModel == CommonService.GetGameMode()))
        {
            set.ReserveLaid(MapUnit.TemplateOf(place), View.Stage);
            foreach (var picture in (Sprite?[])[place.f_Res, place.f_ShadowImg])
            {
                if (picture is not null)
                    set.Reserve(picture, picture.Size * onStage);
            }
        }
        foreach (var look in OfferLook.Each)
        {
            set.ReserveLaid(look.Marker, View.Stage);
            if (look.TaskButton.Length > 0)
                set.ReserveLaid(look.TaskButton, View.PreQuestMain);
        }
        View.Bubbles.ReserveLooks(set);
        foreach (var side in BG_Events.FindEntities(offered => offered.f_IsSide))
            ReserveFaces(set, side.Subject, onStage);
    }

    /// <summary>The face of the one whom a side story concerns, on its marker and on its pennant in the task list.</summary>
    private void ReserveFaces(PictureSet set, BG_BasicRole? subject, Vector2 onStage)
    {
        var marker = OfferLook.Side.Marker;
        if (subject?.f_Icon is { } icon && Template.SizeShown(marker, "MapIcon/icon", icon) is { } onMarker)
            set.Reserve(icon, onMarker * onStage);
        var pennant = UIConst.MapPrefabConst.BranchTaskButton;
        var face = CommonService.GetRoleSprite(subject, RoleSprite.RoleSpriteHead);
        if (face is not null && Template.SizeShown(pennant, "Frame/PortraitMask/Portrait", face) is { } inList)
            set.Reserve(face, inList * View.PreQuestSide.ScreenScale());
        if (subject?.f_Icon is { } badge && Template.SizeShown(pennant, "Frame/Icon", badge) is { } onPennant)
            set.Reserve(badge, onPennant * View.PreQuestSide.ScreenScale());
    }
}
