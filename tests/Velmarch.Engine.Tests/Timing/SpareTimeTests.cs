using System.Diagnostics;

namespace Quenbrook.Velmarch.Engine.Tests.Timing;

public sealed class SpareTimeTests : EngineTest
{
    /// <summary>What is made and dropped at once, in pieces too small for the large objects' heap.</summary>
    private static object? _litter;

    [Fact]
    public void A_light_frame_collects_once_most_of_the_allowance_is_spent_and_a_busy_frame_leaves_it_to_the_runtime()
    {
        var busy = new Node("Busy").Add<Spinner>();
        RunFrames(); // The first frame compiles the loop, and is never light.

        LitterMostOfTheAllowance();
        var collections = GC.CollectionCount(0);
        RunFrames();
        Assert.Equal(collections + 1, GC.CollectionCount(0));

        busy.IsSpinning = true;
        LitterMostOfTheAllowance();
        collections = GC.CollectionCount(0);
        RunFrames();
        Assert.Equal(collections, GC.CollectionCount(0));

        busy.IsSpinning = false;
        collections = GC.CollectionCount(0);
        RunFrames();
        Assert.Equal(collections + 1, GC.CollectionCount(0));
    }

    [Fact]
    public void A_light_frame_with_most_of_the_allowance_left_collects_nothing()
    {
        RunFrames();
        Litter(Allowance() / 4);
        var collections = GC.CollectionCount(0);

        RunFrames(3);

        Assert.Equal(collections, GC.CollectionCount(0));
    }

    /// <summary>Finds how much the runtime lets be made between two collections, and leaves the next one to start afresh.</summary>
    private static long Allowance()
    {
        var collections = GC.CollectionCount(0);
        while (GC.CollectionCount(0) == collections)
            Litter();
        collections = GC.CollectionCount(0);
        long made = 0;
        while (GC.CollectionCount(0) == collections)
            made += Litter();
        return made;
    }

    private static void LitterMostOfTheAllowance() => Litter(Allowance() * 17 / 20);

    private static void Litter(long bytes)
    {
        for (long made = 0; made < bytes; )
            made += Litter();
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
