using System.Globalization;
using SkiaSharp;
using Svg.Model.Services;
using Svg.Skia;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Reads SVG markup into a picture.</summary>
internal static class SvgPicture
{
    /// <summary>
    /// The drawing alone, without the document and scene that weigh many times more; null when it draws nothing.
    /// </summary>
    public static SKPicture? Read(string markup) => Read(markup, unbounded: false);

    /// <summary>
    /// For a drawing that others draw by reference: bounded everywhere, so that no canvas culls it where a shape
    /// reaches past its view box; it holds the same shapes as one read alone.
    /// </summary>
    public static SKPicture? ReadUnbounded(string markup) => Read(markup, unbounded: true);

    private static SKPicture? Read(string markup, bool unbounded)
    {
        // Drawn straight into a picture: the library's viewer would hold the document, its model and its scene.
        if (SvgService.FromSvg(markup) is not { } document)
            return null;
        var model = new SkiaModel(new SKSvgSettings());
        using var drawing = SKSvg.ToPicture(document, model, new SkiaSvgAssetLoader(model));
        if (drawing is null)
            return null;
        // Played back op by op, so that what traces its ink still finds it and not the whole view box.
        using var recorder = new SKPictureRecorder();
        drawing.Playback(recorder.BeginRecording(drawing.CullRect));
        var picture = recorder.EndRecording();
        if (!unbounded)
            return picture;
        // Recorded again as it stands, so that it leaves out the same shapes, those wholly outside the view box.
        using var bounded = picture;
        using var again = new SKPictureRecorder();
        bounded.Playback(again.BeginRecording(Everywhere));
        return again.EndRecording();
    }

    /// <summary>
    /// The numbers of an attribute, parted by spaces or commas, with any unit of pixels left out; null for none.
    /// </summary>
    public static float[]? Numbers(string? value, string attribute) =>
        value
            ?.Replace("px", "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number =>
                float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var read)
                    ? read
                    : throw new FormatException($"Write {attribute} in numbers: '{number}' is not one.")
            )
            .ToArray();

    /// <summary>Bounds that hold any drawing.</summary>
    private static readonly SKRect Everywhere = new(-1 << 20, -1 << 20, 1 << 20, 1 << 20);
}
