namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Where a card lies in the fan.</summary>
/// <param name="Rotation">In degrees, counter-clockwise.</param>
public readonly record struct FanSlot(Vector2 Position, float Rotation);

/// <summary>The arc along which the hand lies. Every card stands along its radius, on the circle round the centre.</summary>
/// <param name="Middle">Between the two ends of the hand's place.</param>
public readonly record struct HandFan(Vector2 Middle)
{
    private const float Radius = 2500;
    private const float CenterDepth = 2414.8145f;
    private const float SlotDegrees = 3;

    /// <summary>The centre of the circle that the cards lie on.</summary>
    public Vector2 Center => Middle - new Vector2(0, CenterDepth);

    public static float GetRotation(int nums, int index) => SlotDegrees * ((nums - 1) / 2f - index);

    public FanSlot Slot(int nums, int index)
    {
        var rotation = GetRotation(nums, index);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(rotation));
        return new(Center + Radius * new Vector2(-sin, cos), rotation);
    }
}
