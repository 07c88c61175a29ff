namespace Quenbrook.Velmarch.Game.World.UI;

// The camp's point on the map, and the way into the camp.
public sealed partial class MapUIViewModel
{
    /// <summary>Pitches the camp in place of whatever stands at its address. Null until the run has an address.</summary>
    private Node? PlaceCamp(Lifetime laying)
    {
        var home =
            BG_Map.FindEntity(place => place.f_BuildingType == BuildingType.Camp)
            ?? throw new ContentException("The map needs a BG_Map row whose f_BuildingType is Camp.");
        var camp = (BuildingUnit)Model.MapUnits[home];
        Model.CampAddress = CommonService.Stage.f_CampAddress ?? Model.CampAddress;

        var site = Model.MapUnits[Model.CampAddress ?? home].thisMapUnit;
        site.Active = false;
        camp.thisMapUnit.WorldPosition = site.WorldPosition;
        camp.Board.Active = false;
        camp.Offer(OfferLook.Camp, laying, OpenCamp);
        HangMarker(laying, camp, OfferLook.Camp).Forget();
        Tell(StatusEvent.VisitorAlert);
        return camp.thisMapUnit.Active ? camp.thisMapUnit : null;
    }

    private void ShowCampTeamUI()
    {
        OpenCamp();
        View.VisitorInfo.Hide();
    }

    private void OpenCamp()
    {
        foreach (var scenery in View.CampScenery)
            scenery.Active = true;
        UI.ShowUIWithUIStack(UIConst.UIName.CampTeamUI, UIStackType.StackUI, datas: []);

        // The camp's camera is always on, beneath this one.
        UIManager.MainCamera.Enabled = false;
        teaching.EnterCamp();
        if (Today is >= 2 and <= 4 && teaching.IsInTeaching)
            teaching.HideNowTeaching();
        StoryService.AddTeachingCallBack(teaching.Next);
    }

    private void ShowCampTeam()
    {
        if (Model.HasTeamShow)
            return;
        Model.HasTeamShow = true;
        View.VisitorInfo.Show(CommonService.Player, Today);
    }
}
