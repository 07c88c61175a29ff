using System.Diagnostics;

namespace Quenbrook.Velmarch.Engine.Tests.Timing;

public sealed class SpareTimeTests : EngineTest
{
    /// <summary>What is made and dropped at once, in pieces too small for the large objects' heap.</summary>
    private static object? _litter;

    private const int FewFrames = 3;

    [Fact]
    public void A_light_frame_collects_once_a_few_MB_are_made_and_a_busy_frame_leaves_them_to_the_runtime()
    {
        var busy = new Node("Busy").Add<Spinner>();
        StartAfresh();

        // A few frames, each of which may be light: on a loaded machine a frame can lose its core for longer than a
        // light frame lasts, and one collection empties the count so that the frames after it collect nothing.
        Litter(SpareTime.Enough * 5 / 4);
        var collections = GC.CollectionCount(0);
        RunFrames(FewFrames);
        Assert.Equal(collections + 1, GC.CollectionCount(0));

        busy.IsSpinning = true;
        Litter(SpareTime.Enough * 5 / 4);
        collections = GC.CollectionCount(0);
        RunFrames(FewFrames);
        Assert.Equal(collections, GC.CollectionCount(0));

        busy.IsSpinning = false;
        RunFrames(FewFrames);
        Assert.Equal(collections + 1, GC.CollectionCount(0));
    }

    [Fact]
    public void Light_frames_collect_nothing_until_enough_is_made_and_count_from_the_runtimes_own_collection()
    {
        StartAfresh();
        Litter(SpareTime.Enough / 2);
        var collections = GC.CollectionCount(0);
        RunFrames(3);
        Assert.Equal(collections, GC.CollectionCount(0));

        GC.Collect(0); // as the runtime would when its allowance ran out
        Litter(SpareTime.Enough * 3 / 4);
        collections = GC.CollectionCount(0);
        RunFrames(3);
        Assert.Equal(collections, GC.CollectionCount(0));
    }

    /// <summary>
    /// Runs a frame past the loop's first, which compiles it and is never light, then collects, so that what follows
    /// is counted from nothing and the runtime has its whole allowance.
    /// </summary>
    private static void StartAfresh()
    {
        RunFrames();
        GC.Collect(0);
        RunFrames();
    }

    /// <summary>
    /// Makes <paramref name="bytes"/> since the runtime's last collection. The runtime's allowance for young objects
    /// changes from collection to collection, and when it runs out while littering, what was made before is gone: a
    /// frame takes note of that collection, and the littering begins again.
    /// </summary>
    private static void Litter(long bytes)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var collections = GC.CollectionCount(0);
            for (long made = 0; made < bytes && GC.CollectionCount(0) == collections; )
                made += Litter();
            if (GC.CollectionCount(0) == collections)
                return;
            RunFrames();
        }

        Assert.Fail($"The runtime collects each time before {bytes >> 10} KB are made.");
    }

    private static int Litter()
    {
        const int Piece = 16_000;
        _litter = new byte[Piece];
        return Piece;
    }

    private sealed class Spinner : Component
    {
        public bool IsSpinning { get; set; }

        protected internal override void OnUpdate()
        {
            var started = Stopwatch.GetTimestamp();
            while (IsSpinning && Stopwatch.GetElapsedTime(started).TotalSeconds < 1.0 / Clock.FramesPerSecond / 2)
                Thread.SpinWait(100);
        }
    }
}
