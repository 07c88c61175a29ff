using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A window's frame shows nothing whose pictures are not ready. While a loading cover hides the screen, or a picture
// set waits to show, the frame first looks at the screen as it will be once the cover lifts and the sets show, onto a
// canvas that keeps nothing, through any opaque screen, as that may go: the sprites that this look meets unpainted are
// begun on spare cores at the size that they will be drawn at, and nothing waits for them. Each set whose branch the
// look found ready shows from this frame on; the cover is told what it hides that is not ready, and lifts once that is
// nothing. A renderer that waits for everything looks over each frame likewise, as it is, and waits for what it finds.
public sealed partial class Renderer
{
    /// <summary>The loading cover that this frame's look leaves out; null at any other time.</summary>
    private static Node? _beneath;

    /// <summary>True while a frame looks ahead: the sets that wait are drawn, and only what holds or lies in one.</summary>
    private static bool _looking;

    /// <summary>True while a window draws, which holds back the picture sets that wait.</summary>
    private static bool _holds;

    private Painter? _looker;
    private SKNoDrawCanvas? _nowhere;

    private void LookAhead(LoadingCover? loading, int width, int height)
    {
        var looker = Looker(width, height);
        (_beneath, _looking) = (loading?.Node, true);
        try
        {
            PictureSet.BeginLook();
            // What an opaque screen covers now shows once that screen goes, so the look sees through it.
            (_coverCanvas, _cover) = (null, null);
            looker.BeginPass(notesMissing: true);
            DrawOnce(looker, _nowhere!, width, height);
            LookAtReserved(looker);
            PictureSet.EndLook();
        }
        finally
        {
            (_beneath, _looking) = (null, false);
        }
        loading?.Looked(Unready(looker));
        looker.Missing.AddRange(looker.Next);
        if (looker.Missing.Count > 0)
            Log.Guard(looker.Missing, static asked => Painting.Beside(asked));
    }

    /// <summary>
    /// Looks at what each set looked at has reserved to show later, as it does at what the branch shows now: the set
    /// holds what is painted, and what is not is begun on spare cores.
    /// </summary>
    private static void LookAtReserved(Painter looker)
    {
        var sets = PictureSet.ToLook;
        for (var i = 0; i < sets.Count; i++)
        {
            var (set, unready) = (sets[i], Unready(looker));
            looker.Holder = set;
            set.ReserveIn(looker);
            set.Count(Unready(looker) - unready);
        }
        looker.Holder = null;
    }

    /// <summary>
    /// For a renderer that waits for every picture: looks over the frame as it will be drawn, onto a canvas that keeps
    /// nothing, and has every sprite that the look finds unpainted painted side by side, waiting for them all.
    /// </summary>
    private void ReadyAll(int width, int height)
    {
        var looker = Looker(width, height);
        looker.BeginPass(notesMissing: true);
        DrawOnce(looker, _nowhere!, width, height);
        if (looker.Missing.Count > 0)
            Log.Guard(looker.Missing, static asked => Painting.SideBySide(asked));
    }

    /// <summary>The painter of this renderer's looks, onto a canvas that keeps nothing, of the frame's size.</summary>
    private Painter Looker(int width, int height)
    {
        if (_nowhere is null || _nowhere.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            _nowhere?.Dispose();
            _nowhere = new SKNoDrawCanvas(width, height);
            _looker = null;
        }
        var looker = _looker ??= new Painter(_nowhere) { LooksAhead = IsWindow, IsWindow = IsWindow };
        looker.CanvasPixels = (float)width * height;
        looker.LetGoOfBlurs();
        return looker;
    }

    private static int Unready(Painter painter) => painter.LeftOut;

    /// <summary>
    /// In a window's frame, true for a branch that a picture set still waiting holds, on its node or, when
    /// <paramref name="above"/>, on one above it: it is left out, but for the look ahead, which draws it and counts
    /// for the set what it found unready.
    /// </summary>
    private static bool IsHeld(Node? node, out PictureSet? set, bool above = false)
    {
        set = _holds && PictureSet.ToLook.Count > 0 ? SetOn(node, above, ready: false) : null;
        return set is not null && !_looking;
    }

    /// <summary>
    /// Begins the drawing of a branch that a set holds, which then holds what is found ready there: in a look, the set
    /// that waits; in a window's frame, the set that a node holds once it shows.
    /// </summary>
    private static (int Unready, PictureSet? Holder) Enter(
        Painter painter,
        PictureSet? set,
        Node? node = null,
        bool above = false
    )
    {
        var entered = (Unready(painter), painter.Holder);
        if ((set ?? Shown(node, above)) is { } holder)
            painter.Holder = holder;
        return entered;
    }

    /// <summary>
    /// In a window's frame, the set that shows on the node or, when <paramref name="above"/>, on the nearest node above
    /// it that holds one; null if none.
    /// </summary>
    private static PictureSet? Shown(Node? node, bool above = false) =>
        _holds && !_looking ? SetOn(node, above, ready: true) : null;

    /// <summary>The enabled set on the node that waits to show; null if none.</summary>
    private static PictureSet? WaitingOn(Node node) => SetOn(node, above: false, ready: false);

    /// <summary>The enabled set, ready or not as asked, on the node or, when <paramref name="above"/>, the nearest above.</summary>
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

    /// <summary>Ends what <see cref="Enter"/> began, counting for the set the drawings that found no raster ready.</summary>
    private static void Leave(Painter painter, PictureSet? set, (int Unready, PictureSet? Holder) entered)
    {
        painter.Holder = entered.Holder;
        set?.Count(Unready(painter) - entered.Unready);
    }

    /// <summary>
    /// False, in a look ahead without a loading cover, for a branch that neither lies within a set that waits nor holds
    /// one, and so shows as it did.
    /// </summary>
    private static bool IsLookedAt(Node node)
    {
        if (!_looking || _beneath is not null)
            return true;
        var sets = PictureSet.ToLook;
        for (var i = 0; i < sets.Count; i++)
        {
            if (!sets[i].IsReady && (node.IsWithin(sets[i].Node) || sets[i].Node.IsWithin(node)))
                return true;
        }
        return false;
    }
}
