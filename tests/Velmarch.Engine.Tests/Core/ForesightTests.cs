/*
 * Checks the order, the waiting and the stopping of background work that is handed to the static
 * Foresight class. The tests hold steps back with events or short sleeps, so that a call to Settle
 * meets the work at a known point. Lists that the steps write to are locked, as the steps run on
 * another thread than the test.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Core;

public sealed class ForesightTests
{
    [Fact]
    public void Work_that_has_been_waited_to_the_end_reads_as_ended()
    {
        // A gap between the return of Finish and the moment the work reads as completed would show
        // only now and then, hence the many runs.
        for (var run = 0; run < 500; run++)
        {
            var work = Foresight.BeginEach([run], _ => { });
            Foresight.Finish();
            Assert.True(work.IsCompleted, $"run {run} had not ended");
        }
    }

    [Fact]
    public void AResetWaitsForTheStepUnderWayAndStopsTheRest()
    {
        using var started = new ManualResetEventSlim();
        var done = new List<int>();

        Foresight.BeginEach(
            [1, 2, 3],
            item =>
            {
                started.Set();
                Thread.Sleep(50);
                lock (done)
                    done.Add(item);
            }
        );
        // Without this wait, Settle could come before the first item has begun, and then the list
        // might stay empty.
        started.Wait();
        Foresight.Settle();
        // Gives items 2 and 3 time to show themselves if the reset had failed to stop them.
        Thread.Sleep(100);

        lock (done)
            Assert.Equal([1], done);
    }

    [Fact]
    public void Steps_run_one_after_another_and_a_failing_one_leaves_the_next_to_run()
    {
        var (order, running, overlapped) = (new List<int>(), 0, false);
        using var done = new ManualResetEventSlim();
        Action Step(int number) =>
            () =>
            {
                // Increment returns 2 or more if another step is still between its two counts, and
                // the flag then stays set.
                overlapped |= Interlocked.Increment(ref running) > 1;
                Thread.Sleep(5);
                lock (order)
                    order.Add(number);
                Interlocked.Decrement(ref running);
            };

        Foresight.Begin([
            Step(1),
            () => throw new InvalidOperationException("a faulty file"),
            Step(2),
            Step(3),
            done.Set,
        ]);

        // The event is set by the last step, so once it is seen the steps before it have had their
        // turn, the throwing one included. The time limit turns a hang into a failure.
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal([1, 2, 3], order);
        Assert.False(overlapped);
    }

    [Fact]
    public void Work_for_the_next_start_runs_on_through_that_starts_reset_but_no_further()
    {
        using var toTheNextReset = new ManualResetEventSlim();
        using var toItsEnd = new ManualResetEventSlim();
        var done = new List<string>();
        void Note(string step)
        {
            lock (done)
                done.Add(step);
        }

        Foresight.BeginForTheNextStart([
            () => Foresight.Begin(() => Note("begun by it")),
            toTheNextReset.Wait,
            () => Note("after the start's reset"),
            toItsEnd.Wait,
            () => Note("after the next reset"),
        ]);

        // The start's own reset neither waits for the steps nor stops them.
        var startsReset = new Thread(Foresight.Settle);
        startsReset.Start();
        // The work cannot get past toTheNextReset yet, so a reset that waited for it would run
        // into this time limit.
        Assert.True(startsReset.Join(TimeSpan.FromSeconds(10)));
        toTheNextReset.Set();
        // The two notes are the one after the first gate and the one from the work that the first
        // step began itself.
        Assert.True(SpinWait.SpinUntil(() => Noted() == 2, TimeSpan.FromSeconds(10)));

        // The next one waits for the step under way and stops the rest.
        var nextReset = new Thread(Foresight.Settle);
        nextReset.Start();
        Thread.Sleep(200);
        // The step under way is held by toItsEnd, so a reset that waits for it must still be
        // running.
        Assert.True(nextReset.IsAlive);
        toItsEnd.Set();
        Assert.True(nextReset.Join(TimeSpan.FromSeconds(10)));
        Thread.Sleep(100);
        // The notes are sorted first, because the test does not fix which of the two comes
        // earlier.
        lock (done)
            Assert.Equal(["after the start's reset", "begun by it"], done.Order());

        int Noted()
        {
            lock (done)
                return done.Count;
        }
    }
}
