using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A branch can be drawn into a picture of its own, or only written down, to learn whether it would look as before.
public sealed partial class Painter
{
    private StrokeLog? _log;

    /// <summary>How many more branch pictures may be painted in this frame.</summary>
    internal int PaintingsLeft { get; set; }

    /// <summary>The frame being drawn, the same in its look and its drawing.</summary>
    internal long Frame
    {
        get;
        set
        {
            field = value;
            LetGoOfBlurs();
        }
    }

    /// <summary>True while a branch picture may be painted in this frame.</summary>
    internal bool PaintsPictures => PaintingsLeft > 0;

    /// <summary>True while the painter works for a branch picture, which then holds no picture of its own.</summary>
    internal bool IsLayered { get; private set; }

    /// <summary>From here until <see cref="StopRecording"/>, strokes are written down instead of drawn.</summary>
    internal void StartRecording(StrokeLog log, in Matrix3x2 view)
    {
        log.Clear();
        (_log, View, IsLayered) = (log, view, true);
    }

    internal void StopRecording() => (_log, IsLayered) = (null, false);

    /// <summary>From here until <see cref="StopPainting"/>, strokes go onto another canvas, in its own pixels.</summary>
    internal SKCanvas StartPainting(SKCanvas layer, in Matrix3x2 view)
    {
        var main = Canvas;
        (Canvas, View, IsLayered) = (layer, view, true);
        layer.ResetMatrix();
        layer.Clear(SKColors.Transparent);
        return main;
    }

    internal void StopPainting(SKCanvas main) => (Canvas, IsLayered) = (main, false);

    /// <summary>Lays a finished picture on the canvas as it is: the looks of the groups are in it already.</summary>
    internal void DrawLayer(SKImage picture, in Matrix3x2 toDevice)
    {
        SetMatrix(toDevice);
        Canvas.DrawImage(picture, 0, 0, Smooth, PicturePaint(byte.MaxValue, filter: null, toDevice.IsTurned()));
        SetMatrix(_toDevice);
    }

    /// <summary>Writes a stroke down if a log is open, with the local area that its pixels may reach.</summary>
    /// <returns>True when it was written down, and so must not be drawn.</returns>
    private bool Recorded(StrokeKind kind, object? source, in Rect area, in Look own, float width, in Rect reach)
    {
        if (_log is not { } log)
            return false;
        var look = own * Inherited;
        if (look.Additive || look.Blur > 0)
            log.Unfit();
        log.Add(new Stroke(kind, source, _toDevice, area, look, width), reach.Transform(_toDevice));
        return true;
    }
}
