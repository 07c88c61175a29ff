namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// The picture that a node stands over and that hides all drawn before it: one that covers the whole screen and stops
/// the pointer, as the backdrop of a full screen or the veil under a dialog.
/// </summary>
public static class Ground
{
    /// <summary>The last such picture drawn before the node, or the node's own or an ancestor's; null where none is.</summary>
    public static Node? Under(Node node)
    {
        for (var at = node; at.Parent is { } parent; at = parent)
        {
            if (Hides(at))
                return at;
            Node? last = null;
            foreach (var sibling in parent.ChildList)
            {
                if (sibling == at)
                    break;
                if (sibling.Active && Hides(sibling))
                    last = sibling;
            }
            if (last is not null)
                return last;
        }
        return null;
    }

    /// <summary>True when <paramref name="node"/> is drawn before <paramref name="ground"/> and not within it, so that
    /// the ground hides it.</summary>
    public static bool Hides(Node ground, Node node)
    {
        if (node.IsWithin(ground) || ground.IsWithin(node))
            return false;
        var (a, b) = (Path(node), Path(ground));
        var i = 0;
        while (i < a.Count && i < b.Count && a[i] == b[i])
            i++;
        if (i == 0 || i == a.Count || i == b.Count)
            return false;
        var siblings = a[i - 1].ChildList;
        return siblings.IndexOf(a[i]) < siblings.IndexOf(b[i]);
    }

    private static bool Hides(Node node) =>
        node.Find<Image>() is { Enabled: true, IsHitTarget: true } && Within(Screen.Area, node.ScreenRect());

    private static bool Within(Rect inner, Rect outer) =>
        inner.Left >= outer.Left - 1
        && inner.Right <= outer.Right + 1
        && inner.Bottom >= outer.Bottom - 1
        && inner.Top <= outer.Top + 1;

    /// <summary>From the root down to the node.</summary>
    private static List<Node> Path(Node node)
    {
        List<Node> path = [];
        for (Node? at = node; at is not null; at = at.Parent)
            path.Add(at);
        path.Reverse();
        return path;
    }
}
