using SkiaSharp;
using Svg.Skia;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Reads SVG markup into a picture.</summary>
internal static class SvgPicture
{
    private static int _reading;

    /// <summary>
    /// True while a picture is being read on some thread. Reading one makes many times its markup's size in objects
    /// that live until it ends, and a collection meanwhile keeps them all; see <see cref="Timing.SpareTime"/>.
    /// </summary>
    public static bool IsReading => Volatile.Read(ref _reading) > 0;

    /// <summary>
    /// The drawing alone, without the document, styles and scene that it was read through, which weigh many times
    /// more and would stay for as long as the picture does. Null when the markup draws nothing.
    /// </summary>
    public static SKPicture? Read(string markup)
    {
        Interlocked.Increment(ref _reading);
        try
        {
            return Record(markup);
        }
        finally
        {
            Interlocked.Decrement(ref _reading);
        }
    }

    private static SKPicture? Record(string markup)
    {
        using var svg = SKSvg.CreateFromSvg(markup);
        if (svg.Picture is not { } drawing)
            return null;
        // Played back op by op, so that what traces its ink still finds it and not the whole view box.
        using var recorder = new SKPictureRecorder();
        drawing.Playback(recorder.BeginRecording(drawing.CullRect));
        return Drawings.Noted(recorder.EndRecording());
    }
}
