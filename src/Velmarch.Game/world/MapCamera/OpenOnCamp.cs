namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Starts the story map's camera over the camp, around which the day's quests lie.</summary>
public sealed class OpenOnCamp : Component
{
    /// <summary>From the camp to the middle of the view, in world units.</summary>
    public Vector2 Offset { get; set; }

    protected override void OnStart()
    {
        var camp =
            CommonService.Stage.f_CampAddress ?? BG_Map.FindEntity(place => place.f_BuildingType == BuildingType.Camp);
        var halfView = Node.Get<Camera>().View.Size / 2;
        Node.WorldPosition = MapView.Within(MapDrag.StoryBounds, halfView, (camp?.f_Position ?? default) + Offset);
    }
}
