namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>
/// Keeps a town's name whole in the open part of the map: while its town stands there, the name slides inward from an
/// edge, or from under the HUD's bar, that would cut it; while the town is out of view or under a panel or the band
/// under the places, the name is hidden.
/// </summary>
public sealed class NameInView : Component
{
    /// <summary>The least room between a name and the edge, in world units.</summary>
    private const float Margin = 0.04f;

    /// <summary>Where the name stands under its town when nothing cuts it.</summary>
    public required Vector2 Home { get; set; }

    /// <summary>Where the name stands in view, or none when its town is out of view.</summary>
    /// <param name="home">Where the name stands when nothing cuts it.</param>
    /// <param name="room">Where the name may stand: the view, less what covers its edges.</param>
    /// <param name="open">Whether its town stands in the open part of the map.</param>
    public static Vector2? Place(Vector2 home, Vector2 halfSize, bool open, Rect room)
    {
        if (!open)
            return null;
        var (least, most) = (room.Min + halfSize + new Vector2(Margin), room.Max - halfSize - new Vector2(Margin));
        return Vector2.Clamp(home, least, Vector2.Max(least, most));
    }

    protected override void OnUpdate()
    {
        if (Node.FindInParents<MapPointManager>() is not { } map)
            return;
        var (town, plate) = (Node.Parent!, Node.Get<SpriteRenderer>("plate"));
        // A marker that the bar pushes down pushes the name down below it in turn.
        var room = map.ClearView;
        if (town.Find<EventMarker>(MapPointManager.MarkerName) is { Bottom: { } bottom })
            room = Rect.FromCorners(room.Min, room.Max with { Y = Math.Clamp(bottom, room.Min.Y, room.Max.Y) });
        var halfSize = plate.Bounds.Size / 2;
        var place = Place(town.ToWorld(Home), halfSize, map.IsOpen(town.WorldPosition), room);
        if (place is { } at && map.UnderPatch(Rect.FromCorners(at - halfSize, at + halfSize)))
            place = null;
        foreach (var part in Node.Children)
            part.Active = place is not null;
        if (place is { } spot)
            Node.WorldPosition = spot;
    }
}
