namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What the cache has painted since the last reset, which tests read.</summary>
/// <param name="All">Every painting: where drawn, side by side and ahead.</param>
/// <param name="Ahead">Of those, the paintings ahead.</param>
/// <param name="Untaken">Of those ahead, the ones painted and then let go without ever being drawn.</param>
internal readonly record struct PaintingCount(int All, int Ahead, int Untaken);

internal static partial class RasterCache
{
    private static int _paintings;
    private static int _paintingsAhead;
    private static int _untaken;

    /// <summary>What has been painted since the last reset.</summary>
    public static PaintingCount Paintings => new(_paintings, _paintingsAhead, _untaken);

    /// <summary>On any core: one more painting, ahead or not.</summary>
    private static void CountPainting(bool ahead)
    {
        Interlocked.Increment(ref _paintings);
        if (ahead)
            Interlocked.Increment(ref _paintingsAhead);
    }

    private static void CountUntaken() => Interlocked.Increment(ref _untaken);

    private static void ForgetPaintings() => (_paintings, _paintingsAhead, _untaken) = (0, 0, 0);

    /// <summary>The paintings ahead under way or waiting to be drawn, and the bytes set aside for them.</summary>
    internal static (int Count, long Bytes) PaintingsAhead => (Pending.Count, PendingAheadBytes);
}
