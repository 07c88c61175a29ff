namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One place as it stands on the story map. Each kind of place has its own way to show an offer.</summary>
public abstract class MapUnit(BG_Map map, Node node)
{
    public BG_Map MapInfo => map;

    public Node thisMapUnit => node;

    /// <summary>Where a marker hangs.</summary>
    public Node Type { get; } = node.Get("Type");

    /// <summary>The event on offer here.</summary>
    public BG_Events? Events { get; set; }

    public static string TemplateOf(BG_Map map) =>
        map.f_BuildingType switch
        {
            BuildingType.Plot => UIConst.MapPrefabConst.Plot,
            BuildingType.VacantLand => UIConst.MapPrefabConst.VacantLand,
            _ => UIConst.MapPrefabConst.Stage,
        };

    /// <param name="node">An instance of the place's <see cref="TemplateOf">template</see>.</param>
    public static MapUnit Of(BG_Map map, Node node) =>
        map.f_BuildingType switch
        {
            BuildingType.Plot => new PlotUnit(map, node),
            BuildingType.VacantLand => new VacantLandUnit(map, node),
            _ => new BuildingUnit(map, node),
        };

    /// <summary>Gives it the look of a place with nothing on offer.</summary>
    /// <param name="plots">The plots in force, each with the place that it stands in for.</param>
    public abstract void Lay(IReadOnlyDictionary<BG_Map, BG_Map?> plots);

    public abstract void RefreshName();

    /// <summary>Shows or hides its name, which a story's box would stand in front of.</summary>
    public abstract void ShowName(bool shown);

    /// <summary>Lights it up in an offer's colours, and has a click on it pick the offer.</summary>
    /// <param name="pick">Null leaves a click on it to the offer that it was given before.</param>
    public abstract void Offer(OfferLook look, ILifetimeOwner owner, Action? pick);

    /// <summary>Withdraws the offer that it was given, or brings it back.</summary>
    public abstract void ShowOffer(bool isShown);
}
