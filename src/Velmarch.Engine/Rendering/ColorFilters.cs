/*
 * Turns a look's gain, grey and flash into one Skia colour matrix, cached under those exact
 * values. The cache owns its filters: a later call for a new look may dispose them, so ask again
 * at each use rather than keep one.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Skia's colour filters for looks, kept so that a steady picture makes none.</summary>
internal static class ColorFilters
{
    private const int Capacity = 512;

    private static readonly Dictionary<(Vector3 Gain, Vector2 GreyAndFlash), SKColorFilter> Filters = [];

    /// <summary>Null when the look leaves colours as they are. Opacity is not the filter's business.</summary>
    public static SKColorFilter? For(in Look look)
    {
        var (gain, effects) = (look.Gain, new Vector2(look.Grey, look.Flash));
        if (gain == Vector3.One && effects == Vector2.Zero)
            return null;
        if (Filters.TryGetValue((gain, effects), out var filter))
            return filter;
        if (Filters.Count == Capacity)
            Clear();
        return Filters[(gain, effects)] = Create(gain, grey: effects.X, flash: effects.Y);
    }

    private static SKColorFilter Create(Vector3 gain, float grey, float flash)
    {
        var matrix = new float[20];
        // Grey blends towards luminance first, gain then scales, and flash pulls towards white
        // last: gain 2, grey 0 and flash 0.25 give red the row 1.5, 0, 0, 0, 0.25.
        for (var channel = 0; channel < 3; channel++)
        {
            var own = Vector3.Zero;
            own[channel] = 1;
            (Vector3.Lerp(own, Look.Luminance, grey) * gain * (1 - flash)).CopyTo(matrix, channel * 5);
            matrix[channel * 5 + 4] = flash;
        }
        // Alpha keeps its own value; a 0 here would turn everything transparent.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static void Clear()
    {
        foreach (var filter in Filters.Values)
            filter.Dispose();
        Filters.Clear();
    }
}
