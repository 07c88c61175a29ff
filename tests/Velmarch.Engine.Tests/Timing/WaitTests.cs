/*
 * Checks when waits that belong to a Lifetime, node or scene complete, measured in frames run by
 * hand. Each test starts its waits, advances the clock with RunFrames and looks at which tasks are
 * done. Ending the owner drops a wait without completing its task.
 */
using R3;

namespace Quenbrook.Velmarch.Engine.Tests.Timing;

public sealed class WaitTests : EngineTest
{
    private readonly Lifetime _owner = new();

    /// <summary>
    /// At 60 frames a second, 0.5 s takes 30 frames, and 15 at double scale. A delay of zero still
    /// takes one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(1f, 3.1f, 186)]
    [InlineData(2f, 0.5f, 15)]
    public void A_delay_follows_the_time_scale(float scale, float seconds, int frames)
    {
        Clock.TimeScale = scale;
        var delay = _owner.Delay(seconds);
        RunFrames(frames - 1);
        Assert.False(delay.IsCompleted);
        RunFrames();
        Assert.True(delay.IsCompleted);
    }

    [Fact]
    public void Only_scaled_waits_stand_still_at_scale_zero()
    {
        Clock.TimeScale = 0;
        // Six frames are 0.1 s of unscaled time, so the last two waits end together while the
        // scaled one gets no time at all.
        Task[] waits = [_owner.Delay(0.1f), _owner.DelayUnscaled(0.1f), _owner.Frames(6)];
        RunFrames(6);
        Assert.Equal([false, true, true], waits.Select(wait => wait.IsCompleted));
    }

    [Fact]
    public void A_true_condition_still_takes_a_frame_each_time()
    {
        var frames = new List<long>();
        async Task Run()
        {
            for (var i = 0; i < 3; i++)
            {
                // Noted before each wait, so a condition that let the loop go on at once would
                // repeat a frame number.
                frames.Add(Clock.Frame);
                await _owner.Until(() => true);
            }
        }

        Run().Forget();
        RunFrames(5);
        Assert.Equal([0, 1, 2], frames);
    }

    [Fact]
    public void Every_awaiter_of_a_task_goes_on_in_the_same_frame_and_a_failure_ends_only_its_own()
    {
        var shared = _owner.NextFrame();
        var resumed = new List<int>();
        async Task Follow(int number)
        {
            await shared;
            // The throw comes before Add is called, so 2 is never listed, and the error is
            // reported once while 1 and 3 go on.
            resumed.Add(number == 2 ? throw new InvalidOperationException("two") : number);
        }

        foreach (var number in (int[])[1, 2, 3])
            Follow(number).Forget();
        RunFrames();
        Assert.Equal([1, 3], resumed);
        Assert.Contains("two", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Waits_end_silently_with_their_owner()
    {
        var (child, node, scene) = (_owner.CreateChild(), new Node("Owner"), SceneTree.CreateScene("Stage"));
        // Four ways to lose an owner: a child ended through its parent, a longer-lived wait
        // narrowed to that child, a destroyed node and an unloaded scene.
        Task[] waits =
        [
            child.NextFrame(),
            Lifetime.Application.NextFrame().Within(child),
            node.Frames(2),
            scene.Frames(2),
        ];
        _owner.End();
        node.Destroy();
        SceneTree.Unload(scene);
        RunFrames(3);
        // IsCompleted is also true for cancelled and failed tasks, so these were neither: code
        // after the await just never runs.
        Assert.DoesNotContain(waits, wait => wait.IsCompleted);
        Assert.Equal(0, Waits.PendingCount);
    }

    [Fact]
    public void Observables_run_on_the_game_clock()
    {
        var (ticks, frames) = (0, 0);
        Observable.Interval(TimeSpan.FromSeconds(0.25)).Subscribe(_ => ticks++).EndWith(_owner);
        Observable.EveryUpdate().Subscribe(_ => frames++).EndWith(_owner);
        // 61 frames last just over a second, enough for four ticks of 0.25 s; the 60 frames after
        // the end must add none.
        RunFrames(61);
        _owner.End();
        RunFrames(60);
        Assert.Equal((4, 61), (ticks, frames));
    }
}
