namespace Quenbrook.Velmarch.Engine.Rendering;

// The picture set that each branch draws in, and whether a window's frame holds the branch back while that set waits.
public sealed partial class Renderer
{
    /// <summary>
    /// As <see cref="PictureSet.HoldsBack"/>, for the set on the node (or above it) that this frame meets: a window's
    /// frame leaves the branch out, and its look draws it into <paramref name="set"/>.
    /// </summary>
    private bool HoldsBack(Node? node, out PictureSet? set, bool above = false)
    {
        set = IsWindow && PictureSet.ToLook.Count > 0 ? SetOn(node, above, ready: false) : null;
        return set is not null && !_looking;
    }

    /// <summary>The set that a branch's drawing enters holds what is found ready there.</summary>
    private (int Unready, PictureSet? Holder) Enter(
        Painter painter,
        PictureSet? set,
        Node? node = null,
        bool above = false
    )
    {
        var entered = (painter.LeftOut, painter.Holder);
        if ((set ?? Shown(node, above)) is { } holder)
            painter.Holder = holder;
        return entered;
    }

    /// <summary>In a window's frame only, since other renderers hold nothing.</summary>
    private PictureSet? Shown(Node? node, bool above = false) =>
        IsWindow && !_looking ? SetOn(node, above, ready: true) : null;

    private static PictureSet? WaitingOn(Node node) => SetOn(node, above: false, ready: false);

    private static PictureSet? SetOn(Node? node, bool above, bool ready)
    {
        for (; node is not null; node = above ? node.Parent : null)
        {
            foreach (var component in node.Components)
            {
                if (component is PictureSet { Enabled: true } set && set.IsReady == ready)
                    return set;
            }
        }
        return null;
    }

    private static void Leave(Painter painter, PictureSet? set, (int Unready, PictureSet? Holder) entered)
    {
        painter.Holder = entered.Holder;
        set?.Count(painter.LeftOut - entered.Unready);
    }
}
