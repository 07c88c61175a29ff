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

    /// <summary>Which of the fences asked for, counted from 0, the driver cannot make.</summary>
    public static TheoryData<string> Refusals => ["none", "every third", "every fifth", "the first six"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Frames_with_fences_not_made_or_handed_whole_still_hold_the_rule_and_little_beyond_their_last_flush(
        string refused
    )
    {
        var driver = new Driver
        {
            Refuses = refused switch
            {
                "every fifth" => made => made % 5 == 4,
                "every third" => made => made % 3 == 0,
                "the first six" => made => made < 6,
                _ => _ => false,
            },
        };
        var fences = driver.Fences();
        for (var frame = 0; frame < 6; frame++)
        {
            for (var part = 0; part < frame % 3; part++)
            {
                driver.Flush();
                fences.Handed();
            }
            driver.Flush();
            fences.Ended();
            fences.Shown();
            Assert.True(fences.Live <= 4, $"{fences.Live} fences live after frame {frame}");
            Assert.Equal(fences.Live, driver.Live);
        }
        Assert.Empty(driver.Faults);
    }

    /// <summary>
    /// Frees its fence for a flush once no fence of ours holds it; a fence of ours lets go of it when waited for, as
    /// soon as the wait sees it done, or when deleted. Faults where one goes before a later flush was seen done.
    /// </summary>
    private sealed class Driver
    {
        private readonly Dictionary<nint, int> _flushOf = [];
        private readonly HashSet<nint> _holding = [];
        private nint _made;
        private int _asked;
        private int _seenDone;

        public int Flushes { get; private set; }

        public List<int> Waited { get; } = [];

        public List<string> Faults { get; } = [];

        public Func<int, bool> Refuses { get; init; } = _ => false;

        public int Live => _flushOf.Count;

        public void Flush() => Flushes++;

        public FlushFences Fences() => new(Make, Wait, Delete);

        private nint Make()
        {
            if (Refuses(_asked++))
                return 0;
            _flushOf[++_made] = Flushes;
            _holding.Add(_made);
            return _made;
        }

        private void Wait(nint fence)
        {
            if (!_flushOf.TryGetValue(fence, out var flush))
            {
                Faults.Add($"waited for fence {fence}, which had gone");
                return;
            }
            LetGo(fence, flush);
            Waited.Add(flush);
            _seenDone = Math.Max(_seenDone, flush);
        }

        private void Delete(nint fence)
        {
            if (!_flushOf.Remove(fence, out var flush))
                Faults.Add($"let go of fence {fence} twice");
            else
                LetGo(fence, flush);
        }

        private void LetGo(nint fence, int flush)
        {
            if (!_holding.Remove(fence))
                return;
            if (!_holding.Any(other => _flushOf.GetValueOrDefault(other) == flush) && _seenDone < flush)
                Faults.Add($"the driver's fence for flush {flush} went before a later one was seen done");
        }
    }
}
