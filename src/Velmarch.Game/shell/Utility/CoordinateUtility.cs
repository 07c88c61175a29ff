namespace Quenbrook.Velmarch.Game.Project.Utility;

/// <summary>The size of the screen as it was at start-up, and the middle of a figure.</summary>
public static class CoordinateUtility
{
    /// <summary>The longer side, in pixels.</summary>
    public static int ScreenWidth { get; private set; }

    /// <summary>The shorter side, in pixels.</summary>
    public static int ScreenHeight { get; private set; }

    public static void SetScreenWidthAndHeight(int width, int height) =>
        (ScreenWidth, ScreenHeight) = (Math.Max(width, height), Math.Min(width, height));

    /// <summary>The centre of the box around the active sprites at and under a node; without any, the node's own place.</summary>
    public static Vector2 GetCenter(Node parent)
    {
        var boxes = parent.FindAll<SpriteRenderer>(includeInactive: false).Select(sprite => sprite.Bounds).ToList();
        return boxes.Count == 0 ? parent.WorldPosition : boxes.Aggregate(Enclose).Center;
    }

    private static Rect Enclose(Rect a, Rect b) =>
        Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
