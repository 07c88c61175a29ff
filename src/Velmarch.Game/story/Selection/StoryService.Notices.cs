namespace Quenbrook.Velmarch.Game.Project.Services;

// Warnings that a mate is going to leave.
public sealed partial class StoryService
{
    /// <summary>The notices that apply now to a mate who joined through a story.</summary>
    /// <param name="show">Whether the mate may leave at all, whichever notices apply so far.</param>
    public List<BG_StoryNotice> GetLeaveInfo(BG_Role role, out bool show)
    {
        var notices = BG_Story.Resolve(Player.JoiningStoryOf(role)) is { } joinedIn
            ? BG_StoryNotice.FindEntities(notice => notice.f_Role == role && notice.f_JoinTime == joinedIn)
            : [];
        show = notices is [_, _, ..] or [{ f_QuitTime: not null }];
        return notices.FindAll(notice =>
            Requirement.AllOf(notice.f_PreStory2, Player.f_PlayerSucceedStory)
            && Requirement.AllOf(notice.f_PreStory, Player.f_PlayerSucceedStory)
            && CheckFavorite(notice)
            && CheckExistRoles(notice)
        );
    }

    public bool CheckFavorite(BG_StoryNotice notice) =>
        MeetsFavor(notice.f_RoleFavority?.Select(gate => (gate.f_Role, gate.f_Greater, gate.f_Lesser)));

    public bool CheckExistRoles(BG_StoryNotice notice) =>
        notice.f_RoleIsExist is not { } role || Player.MateOf(role) is not null;
}
