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

    /// <summary>
    /// Changes whenever the tree changes or a widget starts or stops taking the pointer: the marks of which branches
    /// hold anything to hit are kept while it stays the same.
    /// </summary>
    private static long Shape => ((long)SceneTree.Revision << 32) | (uint)(Graphic.TargetChanges + Component.Switches);

    private static Node? Search(Vector2 screenPoint, List<Node>? all)
    {
        if (!Screen.Area.Contains(screenPoint))
            return null;
        var canvases = CanvasStack.BottomToTop();
        var shape = Shape;
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            var root = canvases[i].Node;
            if (!HoldsTarget(root, shape))
                continue;
            var probe = new Probe(screenPoint, root.ScreenToWorld(screenPoint), all, shape);
            if (CanvasGroup.LetsHitsReach(root) && probe.Search(root, root.WorldMatrix) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Whether the node or an active node under it has a widget that takes the pointer. A branch without one can
    /// be passed over whole, as no point could hit it; the answer is kept on each node asked, for this shape.
    /// </summary>
    private static bool HoldsTarget(Node node, long shape)
    {
        if (node.HitMark.Shape == shape)
            return (node.HitMark.Kinds & HitKinds.Holds) != 0;
        var kinds = KindsOf(node);
        var children = node.ChildList;
        for (var i = 0; (kinds & HitKinds.Holds) == 0 && i < children.Count; i++)
        {
            if (children[i].Active && HoldsTarget(children[i], shape))
                kinds |= HitKinds.Holds;
        }
        node.HitMark = (shape, kinds);
        return (kinds & HitKinds.Holds) != 0;
    }

    private static HitKinds KindsOf(Node node)
    {
        var kinds = HitKinds.None;
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, IsHitTarget: true })
                kinds |= HitKinds.Target | HitKinds.Holds;
            else if (component is IHitFilter)
                kinds |= HitKinds.Filter;
        }
        return kinds;
    }

    /// <summary>Stops at the first hit, unless there is a list to gather all in.</summary>
    private readonly record struct Probe(Vector2 ScreenPoint, Vector2 WorldPoint, List<Node>? All, long Shape)
    {
        /// <summary>Only for a node whose mark is of this shape.</summary>
        public Node? Search(Node node, in Matrix3x2 toWorld)
        {
            var kinds = node.HitMark.Kinds;
            if ((kinds & HitKinds.Filter) != 0)
            {
                foreach (var component in node.Components)
                {
                    if (component is IHitFilter filter && component.Enabled && !filter.AllowsHit(ScreenPoint))
                        return null;
                }
            }
            var children = node.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (
                    child.Active
                    && HoldsTarget(child, Shape)
                    && CanvasStack.GoesWithParent(child)
                    && Search(child, child.LocalMatrix * toWorld) is { } hit
                )
                    return hit;
            }
            if ((kinds & HitKinds.Target) == 0 || !Hits(node, toWorld))
                return null;
            All?.Add(node);
            return All is null ? node : null;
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

/// <summary>What a node holds for the pointer, as the hit test marks it.</summary>
[Flags]
internal enum HitKinds : byte
{
    None = 0,

    /// <summary>It or an active node under it takes the pointer.</summary>
    Holds = 1,

    /// <summary>It takes the pointer itself.</summary>
    Target = 2,

    /// <summary>It has a component that may keep the pointer off it.</summary>
    Filter = 4,
}
