namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The virtual screen: 1920 × 1080 pixels, origin bottom left, y up, whatever the window's size.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => Size / 2;
    public static Rect Area => new(0, 0, Width, Height);

    /// <summary>From the virtual screen to a window's pixels (y down): as large as fits, and centred.</summary>
    public static Matrix3x2 Letterbox(Vector2 window)
    {
        var scale = Math.Min(window.X / Width, window.Y / Height);
        var margin = Vector2.Round((window - Size * scale) / 2);
        return new Matrix3x2(scale, 0, 0, -scale, margin.X, margin.Y + Height * scale);
    }

    /// <summary>The virtual pixel under a point of a window.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window) =>
        Matrix3x2.Invert(Letterbox(window), out var inverse) ? Vector2.Transform(point, inverse) : Center;

    public static Vector2 ToWindow(Vector2 point, Vector2 window) => Vector2.Transform(point, Letterbox(window));
}
