/*
 * Collects canvases as they are enabled, refits them to the screen in each layout phase, and sorts
 * them on request. Order goes by space, then sorting order, then place in the tree. One list is
 * reused for every sorted result.
 */
using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>The enabled canvases, in the one order that drawing and hit testing share.</summary>
internal static class CanvasStack
{
    private static readonly List<Canvas> Enabled = [];
    private static readonly List<Canvas> Sorted = [];

    static CanvasStack() => GameLoop.Add(FramePhase.Layout, static () => Enabled.ForEach(canvas => canvas.FitScreen()));

    public static void Add(Canvas canvas) => Enabled.Add(canvas);

    public static void Remove(Canvas canvas) => Enabled.Remove(canvas);

    /// <summary>The canvases that are sorted on their own. Valid until the next call.</summary>
    public static ReadOnlySpan<Canvas> BottomToTop()
    {
        Sorted.Clear();
        foreach (var canvas in Enabled)
        {
            // A nested canvas counts only if it overrides sorting, and drops out when its
            // outermost canvas is disabled.
            if (canvas.Root == canvas || (canvas.OverrideSorting && canvas.Root.Enabled))
                Sorted.Add(canvas);
        }
        Sorted.Sort(
            static (a, b) => Rank(a).CompareTo(Rank(b)) is not 0 and var order ? order : CompareInTree(a.Node, b.Node)
        );
        return CollectionsMarshal.AsSpan(Sorted);
    }

    /// <summary>False for a node that is hidden, or is drawn by a canvas of its own.</summary>
    public static bool GoesWithParent(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Canvas { Enabled: false } or Canvas { OverrideSorting: true })
                return false;
        }
        return node.Active;
    }

    /// <summary>
    /// False sorts before true, so overlay canvases come last, whatever their sorting order.
    /// </summary>
    private static (bool, int) Rank(Canvas canvas) => (canvas.Root.Space == CanvasSpace.Overlay, canvas.SortingOrder);

    private static int CompareInTree(Node a, Node b)
    {
        // The deeper node climbs to the other's level, then both climb until they share a parent.
        // If they meet in one node, one was the other's ancestor, and the descendant goes above:
        // depths 3 and 1 give 2, so a follows b. Roots share a null parent, so their scenes decide
        // first.
        var deeper = Depth(a) - Depth(b);
        for (var i = 0; i < deeper; i++)
            a = a.Parent!;
        for (var i = 0; i > deeper; i--)
            b = b.Parent!;
        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);
        return a == b ? deeper : (SceneIndex(a), a.SiblingIndex).CompareTo((SceneIndex(b), b.SiblingIndex));
    }

    private static int Depth(Node node) => node.Parent is null ? 0 : Depth(node.Parent) + 1;

    private static int SceneIndex(Node node)
    {
        // Searching down from the end gives −1 for a scene not in the list, which sorts it lowest.
        var index = SceneTree.Scenes.Count - 1;
        while (index >= 0 && SceneTree.Scenes[index] != node.Scene)
            index--;
        return index;
    }
}
