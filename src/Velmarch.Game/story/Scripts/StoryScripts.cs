using Quenbrook.Velmarch.Game.Project.UI;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The functions that conversations can call. One that is given no row's key or id does nothing.</summary>
public sealed class StoryScripts(StoryRequests requests, StoryShowService shows, EventBus events) : IService
{
    public const string OpenStoreName = "OpenStore";
    public const string PlayAlertName = "PlayAlert";

    private const string RelicLostText = "Language_111";
    private const string MateLeftText = "Language_112";
    private const string CardLostText = "Language_158";
    private const string MateWillLeaveText = "QuitNotice4";

    private static BG_Player Player => CommonService.Player;

    public void RegisterFunction(ScriptEnvironment scripts)
    {
        scripts.Register("AddStoryAward", AddStoryAward);
        scripts.Register("AddVisitedNPC", AddVisitedNPC);
        scripts.Register("RemoveVisitedNPC", RemoveVisitedNPC);
        scripts.Register("RemoveStoryMate", RemoveStoryMate);
        scripts.Register("AddOptionalAward", AddOptionalAward);
        scripts.Register("CampAddress", CampAddress);
        scripts.Register("GetRandom", GetRandom);
        scripts.Register(OpenStoreName, OpenStore);
        scripts.Register("OpenStore2", OpenStore);
        scripts.Register("RemoveHolyRelic", RemoveHolyRelic);
        scripts.Register("GetRoleFavorability", GetRoleFavorability);
        scripts.Register(PlayAlertName, PlayAlert);
        scripts.Register("CheackEvent", CheckEvent);
        scripts.Register("HasMate", HasMate);
        scripts.Register("RemoveAllSkill", RemoveAllSkill);
        scripts.Register("LeaveNotify", LeaveNotify);
        scripts.Register("AddStoryMate", AddStoryMate);
        scripts.Register("CanGiveAward", CanGiveAward);
    }

    private void AddStoryAward(string bgID)
    {
        requests.Award = BG_StoryAward.Resolve(bgID);
        events.Publish<CampMatesTalkEnd>();
    }

    private void AddOptionalAward(string bgid) => requests.Pool = BG_OptionalAward.Resolve(bgid);

    /// <summary>The shop opens once its line has been read, which leaves time to paint its backdrop and merchant.</summary>
    private void OpenStore(string storeBGID, string basicRoleId, string openCamera)
    {
        requests.Store =
            storeBGID == ""
                ? null
                : new(
                    IdOr(BG_Store.Resolve(storeBGID), storeBGID),
                    IdOr(BG_BasicRole.Resolve(basicRoleId), basicRoleId),
                    openCamera != ""
                );
        if (requests.Store is { } store)
            ShopStoryUIViewModel.ReadAhead();
    }

    /// <summary>A show has its own action for this.</summary>
    private void PlayAlert(string localName, string map)
    {
        if (!shows.Playing())
            (requests.Alert, requests.alertCanPlay) = (new(localName, map), false);
    }

    private static void AddVisitedNPC(string bgid)
    {
        if (BG_Role.Resolve(bgid) is { } role)
            Player.f_VisitedNpc = [.. Player.f_VisitedNpc ?? [], role];
    }

    private static void RemoveVisitedNPC(string bgid) =>
        Player.f_VisitedNpc = Player.f_VisitedNpc?.FindAll(role => role != BG_Role.Resolve(bgid));

    private static void CampAddress(string place)
    {
        if (!CommonService.IsEndLess() && BG_Map.Resolve(place) is { } address)
            CommonService.Stage.f_CampAddress = address;
    }

    private static void GetRandom() => DialogueManager.Scripts["Random"] = Rng.Shared.Range(0, 100);

    private static float GetRoleFavorability(string role) => Player.FavorOf(BG_Role.Resolve(role))?.f_Value ?? 0;

    private static bool CheckEvent(string id) =>
        BG_Events.Resolve(id) is { } mapEvent && CommonService.Stage.f_SucceedEvents?.Contains(mapEvent) == true;

    /// <summary>Lets a choice that pays for a mate or a relic be offered only while there is one left to give.</summary>
    private static bool CanGiveAward(string bgID) =>
        BG_StoryAward.Resolve(bgID) is { } award && StoryAwards.CanGive(award);

    private static bool HasMate(string id) => BG_Role.Resolve(id) is { } role && Player.MateOf(role) is not null;

    private static void AddStoryMate(string storyId, string roleId) =>
        (Player.f_RoleLeave ??= [])[IdOr(BG_Role.Resolve(roleId), roleId)] = IdOr(BG_Story.Resolve(storyId), storyId);

    private void RemoveStoryMate(string bgid)
    {
        requests.NeedTeamEditor = true;
        if (BG_Role.Resolve(bgid) is not { } role)
            return;
        if (Player.MateOf(role) is { } mate)
        {
            CommonService.PlayerLeaveRole(Player, role, mate.f_Level, mate.f_CurExp);
            mate.Delete();
        }

        RefreshStatus();
        Announce(MateLeftText, role.f_RoleName);
    }

    private void RemoveHolyRelic(string bGid)
    {
        if (BG_HolyRelic.Resolve(bGid) is not { } relic)
            return;
        if (Player.f_ActiveHolyRelic?.Find(slot => slot.f_Relic == relic) is not { } held)
            return;
        held.Delete();
        RefreshStatus();
        Announce(RelicLostText, relic.f_RelicName);
    }

    /// <summary>Removes one card only.</summary>
    private void RemoveAllSkill(string bgid)
    {
        if (BG_Skill.Resolve(bgid) is not { } skill)
            return;
        if (CommonService.BasicData.f_CardSkill?.Find(card => card.f_Skill == skill) is not { } held)
            return;
        held.Delete();
        Announce(CardLostText, skill.f_SkillName);
    }

    private void LeaveNotify(string notify, string roleId)
    {
        if (notify != "" && bool.Parse(notify) && BG_Role.Resolve(roleId) is { } role)
            Announce(MateWillLeaveText, role.f_RoleName);
    }

    /// <summary>Writers name rows by key, but saves and other screens know them by id.</summary>
    private static string IdOr(Row? row, string asWritten) => row?.Id.ToString() ?? asWritten;

    private void RefreshStatus() => events.Publish(new StatusEventClass { statusEvent = StatusEvent.Update });

    private void Announce(string text, MyLocalizationString? name) =>
        events.Publish(new AlertEvents { Message = GameText.Get(text, name?.LocalizedValue) });
}
