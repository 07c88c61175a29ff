namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>While its node is active, keeps a camera on the token, as far as the map reaches.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>The share of the remaining way that the camera makes up in a frame.</summary>
    private const float Eagerness = 0.1f;

    public required Camera Camera { get; set; }
    public required Node Token { get; set; }
    public required SpriteRenderer Map { get; set; }

    private Vector2 Goal
    {
        get
        {
            var (map, halfView) = (Map.Bounds, Camera.View.Size / 2);
            // A map narrower or lower than the view stands in its middle that way.
            return Vector2.Clamp(
                Token.WorldPosition,
                Vector2.Min(map.Min + halfView, map.Center),
                Vector2.Max(map.Max - halfView, map.Center)
            );
        }
    }

    protected override void OnStart() => Camera.Node.WorldPosition = Goal;

    protected override void OnUpdate() =>
        Camera.Node.WorldPosition = Vector2.Lerp(Camera.Node.WorldPosition, Goal, Eagerness);
}
