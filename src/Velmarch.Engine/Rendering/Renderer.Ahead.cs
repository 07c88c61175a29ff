using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// The look ahead: the frame drawn as it will be onto a canvas that keeps nothing, to find what is not painted yet.
public sealed partial class Renderer
{
    /// <summary>The loading cover that this frame's look leaves out, to see what lies beneath it.</summary>
    private static Node? _beneath;

    /// <summary>While a frame looks ahead, the sets that wait are drawn, and only what holds or lies in one.</summary>
    private static bool _looking;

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

    /// <summary>For a renderer that waits for every picture, as a screenshot.</summary>
    private void ReadyAll(int width, int height)
    {
        var looker = Looker(width, height);
        looker.BeginPass(notesMissing: true);
        DrawOnce(looker, _nowhere!, width, height);
        if (looker.Missing.Count > 0)
            Log.Guard(looker.Missing, static asked => Painting.SideBySide(asked));
    }

    private Painter Looker(int width, int height)
    {
        if (_nowhere is null || _nowhere.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            _nowhere?.Dispose();
            _nowhere = new SKNoDrawCanvas(width, height);
            _looker = null;
        }
        var looker = _looker ??= new Painter(_nowhere) { LooksAhead = IsWindow, IsWindow = IsWindow };
        return looker;
    }

    private static int Unready(Painter painter) => painter.LeftOut;

    /// <summary>Without a loading cover, a look need not draw a branch that shows as it did.</summary>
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
