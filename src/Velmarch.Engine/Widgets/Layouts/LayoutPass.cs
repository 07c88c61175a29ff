namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>A component that knows how large its node would like to be. Widths are settled before heights are asked.</summary>
public interface IHasPreferredSize
{
    float PreferredSize(Axis axis);
}

/// <summary>Lays out, once a frame, only those groups and fitters that something has disturbed.</summary>
public static class LayoutPass
{
    /// <summary>Far more than any screen needs; only layouts that keep disturbing each other reach it.</summary>
    private const int MostRebuilds = 10_000;

    private static readonly Queue<Node> Waiting = [];
    private static readonly HashSet<Node> Disturbed = [];
    private static Node? _current;

    static LayoutPass()
    {
        GameLoop.Add(FramePhase.Layout, RunNow);
        Statics.OnReset(Forget);
    }

    /// <summary>How many layouts have been rebuilt so far, to tell that an idle frame rebuilds none.</summary>
    internal static int RebuildCount { get; private set; }

    /// <summary>Settles every layout at once, for code that must measure before the frame is over.</summary>
    public static void RunNow()
    {
        if (_current is not null)
            return;
        for (var rebuilds = 0; Waiting.TryDequeue(out var root); rebuilds++)
        {
            Disturbed.Remove(root);
            if (rebuilds == MostRebuilds)
            {
                Forget();
                throw new InvalidOperationException($"The layout of '{root.Path}' never settles.");
            }
            if (!root.IsDestroyed)
                Rebuild(root);
        }
    }

    /// <summary>Says that the node's content, or the room it wants, has changed.</summary>
    public static void Invalidate(Node? node)
    {
        while (node?.Parent is not null && GroupOn(node.Parent) is not null)
            node = node.Parent;
        if (node is not null && node != _current && node.Find<LayoutComponent>() is not null && Disturbed.Add(node))
            Waiting.Enqueue(node);
    }

    /// <summary>The size that a node's content asks for; its present size if it has none that measures.</summary>
    internal static float Preferred(Node node, Axis axis)
    {
        foreach (var component in node.Components)
        {
            if (component is IHasPreferredSize content && component.Enabled)
                return content.PreferredSize(axis);
        }
        return node.Size.On(axis);
    }

    internal static SizeFitter? FitterOn(Node node, Axis axis) =>
        node.Find<SizeFitter>() is { Enabled: true } fitter && fitter.Fit.Has(axis) ? fitter : null;

    private static LayoutGroup? GroupOn(Node node) =>
        node.Find<LayoutGroup>() is { Enabled: true } group ? group : null;

    private static void Rebuild(Node root)
    {
        RebuildCount++;
        _current = root;
        Log.Guard(root, static node => Arrange(node, Axis.X));
        Log.Guard(root, static node => Arrange(node, Axis.Y));
        _current = null;
    }

    private static void Arrange(Node node, Axis axis)
    {
        if (FitterOn(node, axis) is { } fitter)
            node.Size = node.Size.With(axis, fitter.FittedSize(axis));
        if (GroupOn(node) is not { } group)
            return;
        group.Arrange(axis);
        foreach (var child in node.Children.Where(child => child.Active))
            Arrange(child, axis);
    }

    private static void Forget()
    {
        Waiting.Clear();
        Disturbed.Clear();
    }
}
