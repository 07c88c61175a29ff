namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Where a map's camera may stand.</summary>
public static class MapView
{
    /// <summary>
    /// The nearest point to <paramref name="wanted"/> at which a view of half the size given stays on the map; a map
    /// narrower or lower than the view stands in its middle that way.
    /// </summary>
    public static Vector2 Within(Rect map, Vector2 halfView, Vector2 wanted) =>
        Vector2.Clamp(wanted, Vector2.Min(map.Min + halfView, map.Center), Vector2.Max(map.Max - halfView, map.Center));
}
