namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Where a card lies in the fan.</summary>
/// <param name="Rotation">In degrees, counter-clockwise.</param>
public readonly record struct FanSlot(Vector2 Position, float Rotation);

/// <summary>The arc along which the hand lies. Every card stands along its radius.</summary>
/// <param name="Middle">Between the two ends of the hand's place.</param>
/// <param name="Width">A small hand is spread out towards this distance between its outer cards, to be easier to read.</param>
public readonly record struct HandFan(Vector2 Middle, float Width)
{
    private const float Radius = 2500;
    private const float CenterDepth = 2414.8145f;
    private const float SlotDegrees = 3;
    private const float MostSpread = 1.7f;

    public static float GetRotation(int nums, int index) => SlotDegrees * ((nums - 1) / 2f - index);

    public FanSlot Slot(int nums, int index)
    {
        var span = 2 * OnArc(GetRotation(nums, nums - 1)).X;
        var spread = span > 0 ? Math.Clamp(Width / span, 1, MostSpread) : 1;
        var rotation = GetRotation(nums, index);
        return new(Middle - new Vector2(0, CenterDepth) + OnArc(rotation) * new Vector2(spread, 1), rotation);
    }

    private static Vector2 OnArc(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return Radius * new Vector2(-sin, cos);
    }
}
