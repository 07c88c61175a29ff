namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Finds where a player would put the pointer to reach a node, by real hit testing.</summary>
public static class Aim
{
    /// <summary>Shares of a rectangle's sides, from its middle outward, for a target that is partly covered.</summary>
    private static readonly float[] Shares = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>Null when the node is hidden, covered, off the screen or disabled.</summary>
    public static Vector2? At(Node node)
    {
        if (
            !node.ActiveInHierarchy
            || node.FindInParents<Control>() is { IsUsable: false }
            || PictureSet.HoldsBack(node)
        )
            return null;
        foreach (
            var part in node.SelfAndDescendants(includeInactive: false)
                .Where(part => part == node || part.Find<Graphic>() is { IsHitTarget: true })
        )
        foreach (var y in Shares)
        foreach (var x in Shares)
        {
            var point = part.LocalToScreen(part.Rect.Min + part.Size * new Vector2(x, y));
            if (new Rect(Vector2.Zero, Screen.Size).Contains(point) && Reaches(HitTest.Top(point), node))
                return point;
        }

        return null;
    }

    public static Vector2 MiddleOf(Node node) => node.LocalToScreen(node.Rect.Center);

    public static string WhyNot(Node node) =>
        !node.ActiveInHierarchy ? "it is hidden"
        : node.FindInParents<Control>() is { IsUsable: false } ? "it is disabled"
        : PictureSet.HoldsBack(node) ? "its screen is held back until its pictures are ready"
        : HitTest.Top(MiddleOf(node)) is { } cover ? $"'{cover.Path}' is on top there"
        : $"nothing takes the pointer at {MiddleOf(node)}";

    /// <summary>A label counts as reached when the pointer lands on the control that it belongs to.</summary>
    private static bool Reaches(Node? hit, Node target) =>
        hit is not null
        && hit.IsWithin(target.Find<Text>() is null ? target : target.FindInParents<Control>()?.Node ?? target);
}
