namespace Quenbrook.Velmarch.Engine.Rendering;

internal static partial class RasterCache
{
    private static int _paintings;

    /// <summary>How many rasters have been painted since the last reset, which tests read.</summary>
    public static int Paintings => _paintings;

    /// <summary>On any core: one more painting.</summary>
    private static void CountPainting() => Interlocked.Increment(ref _paintings);

    private static void ForgetPaintings() => _paintings = 0;
}
