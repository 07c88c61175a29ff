namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>A component that can keep the pointer off its node and all under it.</summary>
public interface IHitFilter
{
    bool AllowsHit(Vector2 screenPoint);
}

/// <summary>Finds the widgets under a point of the screen, as the pointer does.</summary>
public static class HitTest
{
    public static Node? Top(Vector2 screenPoint) => Search(screenPoint, all: null);

    /// <summary>The topmost first.</summary>
    public static IReadOnlyList<Node> All(Vector2 screenPoint)
    {
        List<Node> hits = [];
        Search(screenPoint, hits);
        return hits;
    }

    private static Node? Search(Vector2 screenPoint, List<Node>? all)
    {
        if (!Screen.Area.Contains(screenPoint))
            return null;
        var canvases = CanvasStack.BottomToTop();
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            var root = canvases[i].Node;
            var probe = new Probe(screenPoint, root.ScreenToWorld(screenPoint), all);
            if (CanvasGroup.LetsHitsReach(root) && probe.Search(root, root.WorldMatrix) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Stops at the first hit, unless there is a list to gather all in.</summary>
    private readonly record struct Probe(Vector2 ScreenPoint, Vector2 WorldPoint, List<Node>? All)
    {
        public Node? Search(Node node, in Matrix3x2 toWorld)
        {
            foreach (var component in node.Components)
            {
                if (component is IHitFilter filter && component.Enabled && !filter.AllowsHit(ScreenPoint))
                    return null;
            }
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                var child = node.Children[i];
                if (
                    child.Active
                    && (child.Children.Count > 0 || HasTarget(child))
                    && CanvasStack.GoesWithParent(child)
                    && Search(child, child.LocalMatrix * toWorld) is { } hit
                )
                    return hit;
            }
            if (!Hits(node, toWorld))
                return null;
            All?.Add(node);
            return All is null ? node : null;
        }

        /// <summary>A node with neither children nor a target can be passed over without placing it.</summary>
        private static bool HasTarget(Node node)
        {
            foreach (var component in node.Components)
            {
                if (component is Graphic { Enabled: true, IsHitTarget: true })
                    return true;
            }
            return false;
        }

        private bool Hits(Node node, in Matrix3x2 toWorld)
        {
            foreach (var component in node.Components)
            {
                if (
                    component is Graphic { Enabled: true, IsHitTarget: true } graphic
                    && Matrix3x2.Invert(toWorld, out var toLocal)
                    && graphic.Covers(Vector2.Transform(WorldPoint, toLocal))
                )
                    return true;
            }
            return false;
        }
    }
}
