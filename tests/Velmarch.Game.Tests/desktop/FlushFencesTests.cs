using Quenbrook.Velmarch.Desktop;

namespace Quenbrook.Velmarch.Game.Tests.Desktop;

/// <summary>
/// Under a driver that frees its fence for a flush once nothing holds it, and whose threads may still be signalling
/// that fence until a later one is seen done, no fence of the driver may lose its last hold before then.
/// </summary>
public sealed class FlushFencesTests
{
    [Fact]
    public void No_fence_of_the_driver_goes_before_a_later_flush_is_seen_done_and_each_part_waits_for_the_one_before()
    {
        var driver = new Driver();
        var fences = driver.Fences();
        for (var frame = 0; frame < 3; frame++)
        {
            var first = driver.Flushes;
            for (var part = 0; part < 4; part++)
            {
                driver.Flush();
                fences.Handed();
                if (part == 1)
                {
                    // A flush of its own within the frame, as a blur makes.
                    driver.Flush();
                    fences.Flushed();
                }
            }
            driver.Flush();
            fences.Ended();
            fences.Shown();

            // The parts are the 1st, 2nd, 4th and 5th flushes of the frame; each waits for the one before, and the
            // frame's end, the 6th, is waited for once shown.
            Assert.Equal([first + 1, first + 2, first + 4, first + 6], driver.Waited);
            driver.Waited.Clear();
            Assert.Equal((1, 1), (fences.Live, driver.Live));
        }
        Assert.Empty(driver.Faults);
    }

    [Fact]
    public void Frames_handed_whole_or_with_fences_not_made_hold_nothing_beyond_their_last_flush()
    {
        var driver = new Driver();
        var fences = driver.Fences();
        for (var frame = 0; frame < 3; frame++)
        {
            driver.Flush();
            fences.Ended();
            fences.Shown();
        }
        Assert.Equal((1, 1), (fences.Live, driver.Live));

        driver.Refuses = true;
        driver.Flush();
        fences.Handed();
        driver.Flush();
        fences.Handed();
        driver.Flush();
        fences.Ended();
        fences.Shown();
        Assert.Equal((1, 1), (fences.Live, driver.Live));
        Assert.Empty(driver.Faults);
    }

    private sealed class Driver
    {
        private readonly Dictionary<nint, int> _flushOf = [];
        private nint _made;
        private int _seenDone;

        public int Flushes { get; private set; }

        public List<int> Waited { get; } = [];

        public List<string> Faults { get; } = [];

        /// <summary>When set, no fence can be made.</summary>
        public bool Refuses { get; set; }

        public int Live => _flushOf.Count;

        public void Flush() => Flushes++;

        public FlushFences Fences() => new(Make, Wait, Delete);

        private nint Make()
        {
            if (Refuses)
                return 0;
            _flushOf[++_made] = Flushes;
            return _made;
        }

        private void Wait(nint fence)
        {
            if (!_flushOf.TryGetValue(fence, out var flush))
            {
                Faults.Add($"waited for fence {fence}, which had gone");
                return;
            }
            Waited.Add(flush);
            _seenDone = Math.Max(_seenDone, flush);
        }

        private void Delete(nint fence)
        {
            if (!_flushOf.Remove(fence, out var flush))
                Faults.Add($"let go of fence {fence} twice");
            else if (!_flushOf.ContainsValue(flush) && _seenDone <= flush)
                Faults.Add($"the driver's fence for flush {flush} went before a later one was seen done");
        }
    }
}
