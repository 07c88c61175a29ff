using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// The look ahead: the frame drawn as it will be onto a canvas that keeps nothing, to find what is not painted yet.
public sealed partial class Renderer
{
    /// <summary>The loading cover that this frame's look leaves out, to see what lies beneath it.</summary>
    private Node? _beneath;

    /// <summary>While a frame looks ahead, the sets that wait are drawn, and only what holds or lies in one.</summary>
    private bool _looking;

    private Painter? _looker;
    private SKNoDrawCanvas? _nowhere;

    /// <summary>
    /// A window's look sees through what covers the screen now; another renderer's readies what it draws.
    /// </summary>
    private void LookAhead(LoadingCover? loading, int width, int height)
    {
        var looker = Looker(width, height);
        (_beneath, _looking) = (loading?.Node, IsWindow);
        try
        {
            if (_looking)
            {
                PictureSet.BeginLook();
                // What an opaque screen covers now shows once that screen goes, so the look sees through it.
                (_coverCanvas, _cover) = (null, null);
            }
            looker.BeginPass();
            DrawOnce(looker, _nowhere!, width, height);
            if (_looking)
                PictureSet.EndLook(looker);
        }
        finally
        {
            (_beneath, _looking) = (null, false);
        }
        loading?.Looked(looker.LeftOut);
        PaintMissing(looker);
    }

    private Painter Looker(int width, int height)
    {
        if (_nowhere is null || _nowhere.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            _nowhere?.Dispose();
            _nowhere = new SKNoDrawCanvas(width, height);
            _looker = null;
        }
        return _looker ??= new Painter(_nowhere) { LooksAhead = IsWindow, IsWindow = IsWindow };
    }

    /// <summary>Without a loading cover, a look need not draw a branch that shows as it did.</summary>
    private bool IsLookedAt(Node node)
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
