using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// Branches that keep a picture of themselves: written down each frame, and painted only once they hold still.
public sealed partial class Renderer
{
    /// <summary>
    /// Pictures painted in one frame at most; the others wait, drawn directly, so that a hand that changes all at once
    /// doesn't make one long frame.
    /// </summary>
    private const int PaintingsPerFrame = 2;

    /// <summary>How far from upright a picture may lie and still be laid on whole pixels.</summary>
    private const float Upright = 1e-4f;

    /// <summary>A canvas that keeps no pixels, such as one that only warms the sprites, gets no pictures either.</summary>
    private static void DrawPictured(Painter painter, BranchPicture picture, Node node, in Matrix3x2 toWorld)
    {
        if (
            painter.Canvas is SKNoDrawCanvas
            || !TrySplit(toWorld * painter.View, out var toPixels, out var pixelsToDevice)
        )
        {
            picture.DrawnAfresh();
            DrawContents(painter, node, toWorld);
            return;
        }

        var view = painter.View;
        var leftOut = painter.LeftOut;
        painter.StartRecording(picture.NextLog(painter.Frame), toPixels);
        DrawContents(painter, node, Matrix3x2.Identity);
        painter.StopRecording();
        painter.View = view;

        // A branch that left out a sprite still painting is not painted with that hole: its strokes change when the
        // pixels come, and it is painted once they hold still.
        var isWhole = painter.LeftOut == leftOut;
        var shown = picture.ShownPicture(painter.Canvas);
        if (shown is null && isWhole && painter.PaintsPictures && picture.CanvasToRepaint() is { } layer)
        {
            var main = painter.StartPainting(layer, toPixels * Matrix3x2.CreateTranslation(-picture.Origin));
            DrawContents(painter, node, Matrix3x2.Identity);
            painter.StopPainting(main);
            painter.View = view;
            shown = picture.Painted(painter.Canvas);
            painter.PaintingsLeft--;
        }

        if (shown is null)
        {
            picture.DrawnAfresh();
            DrawContents(painter, node, toWorld);
            return;
        }
        painter.DrawLayer(shown, Matrix3x2.CreateTranslation(picture.Origin) * pixelsToDevice);
    }

    /// <summary>
    /// Splits the way from a node to the device into a scale to the picture's pixels, upright as the node's own axes,
    /// and the turn and move that lay those pixels on the device. A picture that lies upright is painted at the
    /// fraction of a pixel where it lands, so that it is laid on whole pixels and comes out as sharp as drawn direct.
    /// </summary>
    private static bool TrySplit(in Matrix3x2 toDevice, out Matrix3x2 toPixels, out Matrix3x2 pixelsToDevice)
    {
        var determinant = toDevice.GetDeterminant();
        var density = toDevice.Magnification();
        toPixels = Matrix3x2.CreateScale(density.X, determinant < 0 ? -density.Y : density.Y);
        if (determinant == 0 || !float.IsFinite(determinant) || !Matrix3x2.Invert(toPixels, out var fromPixels))
        {
            pixelsToDevice = default;
            return false;
        }

        pixelsToDevice = fromPixels * toDevice;
        var turn = pixelsToDevice;
        if (
            MathF.Abs(turn.M11 - 1) < Upright
            && MathF.Abs(turn.M22 - 1) < Upright
            && MathF.Abs(turn.M12) < Upright
            && MathF.Abs(turn.M21) < Upright
        )
        {
            var whole = new Vector2(MathF.Floor(turn.M31), MathF.Floor(turn.M32));
            toPixels *= Matrix3x2.CreateTranslation(turn.Translation - whole);
            pixelsToDevice = Matrix3x2.CreateTranslation(whole);
        }
        return true;
    }
}
