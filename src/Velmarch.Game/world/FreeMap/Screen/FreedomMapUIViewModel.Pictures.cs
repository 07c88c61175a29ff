namespace Quenbrook.Velmarch.Game.World.UI;

// The choice between a town's events is readied with every pennant that it may list, so that none is painted as it
// comes.
public sealed partial class FreedomMapUIViewModel
{
    /// <summary>
    /// Reserves what the choice between a town's events lays: the pennant of each kind of event in its list, and on a
    /// friend's pennant their face and badge.
    /// </summary>
    private void ReservePictures()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var offered = BG_Events.FindEntities(row => row.f_FreeMode);
        foreach (var (type, list) in View.PreQuestLists)
        {
            if (offered.Find(row => row.f_EventType == type) is { } one)
                set.ReserveLaid(OfferLook.InFreeMode(one).TaskButton, list);
        }
        var friends = View.PreQuestLists[EventType.FriendEvent];
        foreach (var friend in offered.Select(row => row.f_ShowRole?.f_BasicRole).OfType<BG_BasicRole>().Distinct())
        {
            Reserve(
                set,
                friends,
                "Frame/PortraitMask/Portrait",
                CommonService.GetRoleSprite(friend, RoleSprite.RoleSpriteHead)
            );
            Reserve(set, friends, "Frame/Icon", friend.f_Icon);
        }
    }

    private static void Reserve(PictureSet set, Node list, string path, Sprite? picture)
    {
        var pennant = UIConst.MapPrefabConst.BranchTaskButton;
        if (picture is not null && Template.SizeShown(pennant, path, picture) is { } size)
            set.Reserve(picture, size * list.ScreenScale());
    }
}
