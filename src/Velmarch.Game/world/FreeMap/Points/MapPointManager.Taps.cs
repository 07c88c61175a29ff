/*
 * Turns a press on the map into a message on the event bus for a town or for the ground, or into
 * nothing. OnUpdate sorts the press in each frame, finding what lies there through NodeAt, and
 * sets the walk marker before it publishes. Init must have filled _taps first, and its
 * PlayerEndMoving handler hides the marker again.
 */
namespace Quenbrook.Velmarch.Game.World.Behaviours;

// A tap goes to the first of these that lies under it: a widget, an obstacle, a town, the ground.
public sealed partial class MapPointManager
{
    public const string ObstacleLayer = "Obstacle";
    private const string CityLayer = "City";
    private const string GroundLayer = "Ground";

    private (EventBus Events, Node Token)? _taps;
    private Node? _walkMarker;

    /// <summary>Of the flag that marks where the token is going.</summary>
    public required Template walkPoint { get; set; }

    protected override void OnUpdate()
    {
        if (!Pointer.WentDown() || _taps is not var (events, token) || IsOnWidget(Pointer.Position))
            return;

        var spot = UIManager.MainCamera.ScreenToWorld(Pointer.Position);
        // An obstacle ends the tap: nothing is published and the walk marker stays as it was.
        if (NodeAt(spot, ObstacleLayer) is not null)
            return;

        if (TownAt(spot) is { } town)
        {
            // The town's own position, not the tapped spot, so a tap on its edge still leads to
            // the town itself.
            CreateWalkPoint(town.f_Position);
            events.Publish(
                new CalculateCityDistance
                {
                    CityID = town.f_ID,
                    Pos = town.f_Position,
                    _player = token,
                }
            );
        }
        else if (NodeAt(spot, GroundLayer) is { } ground)
        {
            CreateWalkPoint(spot);
            events.Publish(
                new FreedomPlayerMove
                {
                    pushHit = ground,
                    Pos = spot,
                    _player = token,
                }
            );
        }
    }

    /// <summary>
    /// A hit on the Ground layer does not count as a widget, so such a tap goes on to the map.
    /// </summary>
    private static bool IsOnWidget(Vector2 screenPoint) =>
        HitTest.Top(screenPoint) is { } widget && widget.Layer != Layers.Named(GroundLayer);

    private static Node? NodeAt(Vector2 spot, string layer) =>
        Colliders.At(spot, LayerMask.Of(Layers.Named(layer)))?.Node;

    /// <summary>The marker over a town counts as the town.</summary>
    private BG_RPGMap? TownAt(Vector2 spot) =>
        NodeAt(spot, CityLayer) is { } hit ? _towns.Keys.FirstOrDefault(town => hit.IsWithin(_towns[town])) : null;

    private void CreateWalkPoint(Vector2 spot)
    {
        // One marker is made at the first walk and moved for each later one.
        _walkMarker ??= walkPoint.Instantiate(Node);
        (_walkMarker.WorldPosition, _walkMarker.Active) = (spot, true);
    }
}
