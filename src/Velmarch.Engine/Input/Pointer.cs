namespace Quenbrook.Velmarch.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The pointer as it stands in this frame, in virtual pixels.</summary>
public static class Pointer
{
    /// <summary>Where the pointer rests until it first moves: off the screen, over nothing.</summary>
    private static readonly Vector2 Nowhere = new(-1);

    private static int _held;
    private static int _wentDown;
    private static int _wentUp;

    static Pointer() =>
        Statics.OnReset(() =>
        {
            (Position, _held) = (Nowhere, 0);
            BeginFrame();
        });

    public static Vector2 Position { get; private set; } = Nowhere;

    /// <summary>How far it has moved in this frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>The notches that the wheel has turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>A held left button counts as one touch; there is none from the frame of its release on.</summary>
    public static int TouchCount => IsHeld() ? 1 : 0;

    /// <summary>False for a component that asks from under a filter that keeps input off (<see cref="InputReach"/>).</summary>
    public static bool IsHeld(PointerButton button = PointerButton.Left) =>
        (_held & Bit(button)) != 0 && InputReach.ReachesAsker;

    public static bool WentDown(PointerButton button = PointerButton.Left) =>
        (_wentDown & Bit(button)) != 0 && InputReach.ReachesAsker;

    public static bool WentUp(PointerButton button = PointerButton.Left) =>
        (_wentUp & Bit(button)) != 0 && InputReach.ReachesAsker;

    internal static void BeginFrame() => (Delta, Wheel, _wentDown, _wentUp) = (Vector2.Zero, 0, 0, 0);

    internal static void MoveTo(Vector2 position)
    {
        if (Position != Nowhere)
            Delta += position - Position;
        Position = position;
    }

    internal static void Turn(float notches) => Wheel += notches;

    internal static void Set(PointerButton button, bool held)
    {
        if (held == ((_held & Bit(button)) != 0))
            return;
        _held ^= Bit(button);
        (held ? ref _wentDown : ref _wentUp) |= Bit(button);
    }

    private static int Bit(PointerButton button) => 1 << (int)button;
}
