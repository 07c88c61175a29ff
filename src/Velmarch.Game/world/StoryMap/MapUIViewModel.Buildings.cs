/*
 * Building starts by settling which plots are in force, then takes a node per place of the current
 * game mode from the pool, one after another, and lays each as a unit in the model. Once the last
 * place stands, the map is flagged as complete, which LookAt waits for before it glides.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// Lays the places on the map.
public sealed partial class MapUIViewModel
{
    private async Task UpdateAllBuilding(Lifetime laying)
    {
        PlotReplace();
        foreach (var place in BG_Map.FindEntities(place => place.f_GameModel == CommonService.GetGameMode()))
            Lay(place, await Pool.TakeFor(laying, MapUnit.TemplateOf(place), View.Stage));
        InitMapCompleted();
    }

    private void PlotReplace()
    {
        foreach (var plot in BG_Map.FindEntities(place => place.f_BuildingType == BuildingType.Plot))
        {
            // Both ends of a window count, so one from 3 to 5 holds on days 3, 4 and 5. TryAdd
            // lets a later laying meet a plot that is already entered.
            if (plot.f_ReplaceTimes?.Exists(window => window.X <= Today && Today <= window.Y) == true)
                Model.ReplaceMap.TryAdd(plot, plot.f_ReplaceMap);
        }
    }

    private void Lay(BG_Map place, Node node)
    {
        node.Name = place.f_name;
        node.WorldPosition = UI.WorldToUIPosition(place.f_Position);

        var unit = MapUnit.Of(place, node);
        unit.Lay(Model.ReplaceMap);
        unit.ShowName(!storyScreen.BoxSignal.IsShown);
        (unit as BuildingUnit)?.Animate(Pool).Forget();
        Model.MapUnits.Add(place, unit);
        if (place.f_BuildingType == BuildingType.Camp)
            Model.CampAddress = place;
    }

    private void InitMapCompleted()
    {
        Model.mapInitCompleted = true;
        List<Node> nodes = [.. Model.MapUnits.Values.Select(unit => unit.thisMapUnit)];
        View.Drag.InitData(nodes, Events, teaching);

        // What stands lower on the map is nearer, and so is drawn later.
        foreach (var node in nodes.Order(new MapPositionCompare()))
            node.SendToBack();
    }
}
