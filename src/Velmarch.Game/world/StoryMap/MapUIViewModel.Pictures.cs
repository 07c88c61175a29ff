namespace Quenbrook.Velmarch.Game.World.UI;

// The map is readied with all that it lays for a day, so that no place, marker, pennant or bubble is painted as it
// comes.
public sealed partial class MapUIViewModel
{
    /// <summary>
    /// Has the screen show once its places are laid, and reserves what it lays each day after: the places of every
    /// day, with the light of an offer under each; each kind of offer's marker over its place and its pennant in the
    /// task list; and the bubbles at the map's edge in each of their looks.
    /// </summary>
    private void ReservePictures(Task laying)
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        set.ShowsAfter(laying);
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
    }
}
