namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Pans the free mode's map with the right button, which also stops the camera following the token.</summary>
public sealed class FreeDomMapDrag : Component
{
    /// <summary>At the default range, this keeps the map under the pointer.</summary>
    private const float AxisPerPixel = 20f / Screen.Height;

    private static readonly Vector2 Reach = new(5.68f, 4.12f);

    public required Camera me_camera { get; set; }

    /// <summary>The larger its y, the slower the pan.</summary>
    public Vector2 range_size { get; set; } = new(2, 5);

    /// <summary>While it is active, the camera follows the token.</summary>
    public required Node follow { get; set; }

    protected override void OnUpdate()
    {
        var position = me_camera.Node.WorldPosition;
        if (Pointer.IsHeld(PointerButton.Right))
        {
            follow.Active = false;
            position -= Pointer.Delta * AxisPerPixel * (me_camera.HalfHeight / range_size.Y * 0.5f);
        }
        me_camera.Node.WorldPosition = Vector2.Clamp(position, -Reach, Reach);
    }
}
