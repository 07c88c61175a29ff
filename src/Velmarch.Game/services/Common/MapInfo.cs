namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A point of the campaign map with the faction that holds it.</summary>
public record struct MapInfo(BG_Map map, Camp camp);

/// <summary>A point of the free-mode map with the faction that holds it.</summary>
public record struct RPGMapInfo(BG_RPGMap map, Camp camp);
