namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Between a node's coordinates and screen pixels: through its canvas, or else through the main camera.</summary>
public static class ScreenSpace
{
    public static Vector2 ScreenPosition(this Node node) => Vector2.Transform(node.WorldPosition, Projection(node));

    public static Rect ScreenRect(this Node node) => node.Rect.Transform(node.WorldMatrix * Projection(node));

    /// <summary>Where it shows at the largest that the motions playing on it make it, as a frame's breathing corners.</summary>
    public static Rect LargestScreenRect(this Node node) =>
        node.Rect.Transform(node.GrownMatrix * (node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * Projection(node));

    /// <summary>Where it shows once the motions playing on it have brought it to full size, as a tip that pops in.</summary>
    public static Rect SettledScreenRect(this Node node) =>
        node.Rect.Transform(node.MotionMatrix * (node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * Projection(node));

    /// <summary>Virtual pixels of the screen to a unit of the node, along each of its axes.</summary>
    public static Vector2 ScreenScale(this Node node)
    {
        var toScreen = node.WorldMatrix * Projection(node);
        return toScreen.Magnification();
    }

    public static Vector2 LocalToScreen(this Node node, Vector2 point) =>
        Vector2.Transform(node.ToWorld(point), Projection(node));

    /// <summary>The world position that would put the node under a point of the screen.</summary>
    public static Vector2 ScreenToWorld(this Node node, Vector2 point)
    {
        Matrix3x2.Invert(Projection(node), out var inverse);
        return Vector2.Transform(point, inverse);
    }

    public static Vector2 ScreenToLocal(this Node node, Vector2 point) => node.ToLocal(node.ScreenToWorld(point));

    public static bool ContainsScreenPoint(this Node node, Vector2 point) =>
        node.Rect.Contains(node.ScreenToLocal(point));

    private static Matrix3x2 Projection(Node node) =>
        node.FindInParents<Canvas>()?.Projection ?? Camera.Main?.Projection ?? Matrix3x2.Identity;
}
