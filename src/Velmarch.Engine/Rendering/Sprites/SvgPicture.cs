using SkiaSharp;
using Svg.Skia;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Reads SVG markup into a picture.</summary>
internal static class SvgPicture
{
    /// <summary>
    /// The drawing alone, without the document, styles and scene that it was read through, which weigh many times
    /// more and would stay for as long as the picture does. Null when the markup draws nothing.
    /// </summary>
    public static SKPicture? Read(string markup)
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
