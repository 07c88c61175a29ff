/*
 * Checks tweens and sequences on one node, Card, by running a counted number of frames, sixty to
 * the second, and comparing position, scale and callbacks. Linear gives tweens whose value halfway
 * is easy to reckon, and Journey builds the sequence that several tests play, kill, complete or
 * destroy. Hear makes callbacks that add a word to _heard, so the order of the words is the order
 * of the calls.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Animation;

public sealed class TweenTests : EngineTest
{
    private readonly List<string> _heard = [];

    private Node Card => field ??= new("Card");
    private float X => Card.LocalPosition.X;

    [Fact]
    public void Nothing_happens_inside_the_call_even_at_length_zero()
    {
        Card.TweenLocalX(5, 0).OnComplete(Hear("moved"));
        Tweens.Sequence(Card).OnComplete(Hear("empty"));
        Assert.Equal(0, X);
        Assert.Empty(_heard);

        RunFrames(1);
        Assert.Equal(5, X);
        Assert.Equal(["moved", "empty"], _heard);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay()
    {
        // The delay ends at frame 30, after the node was moved to 10. At frame 60 half the way
        // from 10 to 20 is done, which makes 15; a start read at once would give 10.
        Card.TweenLocalX(20, 1).WithDelay(0.5f).WithEase(Ease.Linear);
        RunFrames(10);
        Card.LocalPosition = new(10, 0);
        RunFrames(50);
        Assert.Equal(15, X, 0.01f);
    }

    [Fact]
    public void Of_two_on_one_property_the_later_wins_and_the_earlier_still_calls_back()
    {
        Card.TweenLocalX(100, 1).OnComplete(Hear("long"));
        Card.TweenScale(2, 1);
        RunFrames(10);
        Card.TweenPosition(new(-7, 0), 0.1f);
        RunFrames(50);
        // The tween of the position takes over X from the one still heading for 100, while the
        // scale, another property, runs on to 2.
        Assert.Equal((-7, 2), (X, Card.Scale.X));
        Assert.Equal(["long"], _heard);
    }

    [Fact]
    public void A_sequence_appends_joins_and_inserts()
    {
        Journey();
        RunFrames(30);
        Assert.Equal((10, 2), (X, Card.Scale.X));
        Assert.Equal(["inserted", "halfway"], _heard);

        // Fifteen frames use up the interval and fifteen more reach the middle of the way from 10
        // to 30.
        RunFrames(15 + 15);
        Assert.Equal(20, X, 0.01f);
        RunFrames(15);
        Assert.Equal(["inserted", "halfway", "done", "end"], _heard);
    }

    [Theory]
    [InlineData(true, 30, "inserted halfway done end")]
    [InlineData(false, 0, "end")]
    public void Killing_runs_every_callback_only_with_completion(bool complete, float x, string heard)
    {
        Journey();
        // Completion jumps to the last values and runs the callbacks in their order. Without it
        // the values stay where they are, and OnEnd is called but OnComplete isn't.
        Card.KillTweens(complete);
        RunFrames(90);
        Assert.Equal((x, heard), (X, string.Join(' ', _heard)));
    }

    [Fact]
    public void A_callback_may_complete_its_own_sequence()
    {
        var journey = Journey();
        // At 0.1 seconds this comes before every other callback, so the sequence is completed
        // while it is itself calling back. The words must still come once and in order.
        journey.InsertCallback(0.1f, journey.Complete);
        RunFrames(90);
        Assert.Equal((30, "inserted halfway done end"), (X, string.Join(' ', _heard)));
    }

    [Fact]
    public void A_tween_outlives_hiding_but_ends_silently_with_its_node()
    {
        var waiting = Journey().AsTask();
        Card.Active = false;
        RunFrames(30);
        Card.Destroy();
        RunFrames(90);
        // Neither "done" nor "end" is heard, and the task stays open: whoever awaits a tween isn't
        // resumed by the destruction of its node.
        Assert.Equal(["inserted", "halfway"], _heard);
        Assert.False(waiting.IsCompleted);
        Assert.Equal(0, Tweens.AliveCount);
    }

    [Fact]
    public void Only_an_unscaled_tween_moves_while_time_stands_still()
    {
        Clock.TimeScale = 0;
        var scaled = Card.TweenLocalX(1, 0.5f).AsTask();
        var unscaled = Card.TweenScale(2, 0.5f).Unscaled().AsTask();
        RunFrames(30);
        Assert.Equal((false, true), (scaled.IsCompleted, unscaled.IsCompleted));
    }

    [Theory]
    [InlineData(false, 2.5f, 10)]
    [InlineData(true, 7.5f, 0)]
    public void A_looping_sequence_starts_over_or_runs_back(bool yoyo, float inSecondLoop, float atEnd)
    {
        Tweens.Sequence(Card).Append(Linear(5, 0.5f)).Append(Linear(10, 0.5f)).WithLoops(2, yoyo);
        // One loop takes 60 frames, so 75 are a quarter second into the second: 2.5 on the way up
        // again, or 7.5 on the way back from 10.
        RunFrames(75);
        Assert.Equal(inSecondLoop, X, 0.01f);
        RunFrames(45);
        Assert.Equal(atEnd, X);
    }

    /// <summary>A marker that bobs on an idle map, as it starts over in each loop.</summary>
    [Fact]
    public void A_sequence_that_loops_for_ever_allocates_nothing_in_its_frames()
    {
        Tweens
            .Sequence(Card)
            .Append(Card.TweenLocalY(1, 0.5f))
            .Append(Card.TweenLocalY(0, 0.5f))
            .WithLoops(Tween.Forever);
        // A loop lasts 60 frames, so the run before the measurement and the measured one both
        // cross the start of a loop.
        RunFrames(130);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(130);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_kept_tween_can_be_restarted_and_paused_at_its_start()
    {
        // The tween is over after 30 frames, and Kept is what lets it be restarted at frame 40.
        var tween = Linear(10, 0.5f).Kept();
        RunFrames(40);
        tween.Restart();
        tween.Pause();
        RunFrames(10);
        // Restart followed by Pause has to put the start value back, not leave the 10 that was
        // reached.
        Assert.Equal(0, X);
        tween.Play();
        RunFrames(30);
        Assert.Equal(10, X);
    }

    [Fact]
    public void Overlapping_shakes_keep_to_their_axis_and_end_where_they_began()
    {
        Card.Shake(0.4f, new(-8, 0), randomness: 0);
        // Early in the shake, with no randomness, X has to be well towards -8 and Y untouched.
        RunFrames(4);
        Assert.True(X < -4);
        Assert.Equal(0, Card.LocalPosition.Y);
        Card.Shake(0.4f, new(8, 8));
        Card.Punch(0.2f, new(0, 5));
        RunFrames(30);
        Assert.Equal(0, Card.LocalPosition.Length(), 0.001f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_punch_of_its_scale_reaches_as_far_as_its_pictures_are_readied_for_and_no_further(int swings)
    {
        var largest = 0f;
        Card.PunchScale(0.5f, 0.3f, swings);
        for (var frame = 0; frame < 40; frame++)
        {
            RunFrames(1);
            largest = MathF.Max(largest, Card.Scale.X);
        }
        var readied = NodeTweens.PunchedScale(0.3f, swings);
        // Frames can miss the peak between them, hence the wider margin below; above it there is
        // next to none, since the readied scale must not be exceeded.
        Assert.InRange(largest, readied - 0.02f, readied + 0.0001f);
        Assert.Equal(1, Card.Scale.X, 0.0001f);
    }

    [Fact]
    public void Every_ease_runs_from_zero_to_one_without_a_jump()
    {
        // Step is left out because it jumps by nature. For the others, neighbours a thousandth
        // apart must differ by less than 0.05.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            var curve = Enumerable.Range(0, 1001).Select(i => ease.At(i / 1000f)).ToArray();
            Assert.True(curve.Zip(curve[1..]).All(pair => Math.Abs(pair.First - pair.Second) < 0.05f), $"{ease}");
        }

        Assert.True(Ease.OutBack.At(0.7f) > 1);
    }

    private Action Hear(string word) => () => _heard.Add(word);

    private Tween Linear(float x, float seconds) => Card.TweenLocalX(x, seconds).WithEase(Ease.Linear);

    /// <summary>
    /// X goes to 10 by 0.5 seconds with the scale beside it, rests until 0.75 and reaches 30 at
    /// 1.25, which is frame 75. The inserted callback at 0.2 doesn't lengthen it.
    /// </summary>
    private Sequence Journey()
    {
        var journey = Tweens
            .Sequence(Card)
            .Append(Linear(10, 0.5f))
            .Join(Card.TweenScale(2, 0.5f))
            .AppendCallback(Hear("halfway"))
            .AppendInterval(0.25f)
            .Append(Linear(30, 0.5f))
            .InsertCallback(0.2f, Hear("inserted"));
        journey.OnComplete(Hear("done")).OnEnd(Hear("end"));
        return journey;
    }
}
