namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>While its node is active, keeps a camera on the token, as far as the map reaches.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>The share of the remaining way that the camera makes up in a frame.</summary>
    private const float Eagerness = 0.1f;

    public required Camera Camera { get; set; }
    public required Node Token { get; set; }
    public required SpriteRenderer Map { get; set; }

    private Vector2 Goal => MapView.Within(Map.Bounds, Camera.View.Size / 2, Token.WorldPosition);

    protected override void OnStart() => Camera.Node.WorldPosition = Goal;

    protected override void OnUpdate() =>
        Camera.Node.WorldPosition = Vector2.Lerp(Camera.Node.WorldPosition, Goal, Eagerness);
}
