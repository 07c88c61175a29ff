namespace Quenbrook.Velmarch.Engine.Tests.Core;

public sealed class ForesightTests
{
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
        started.Wait();
        Foresight.Settle();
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

        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal([1, 2, 3], order);
        Assert.False(overlapped);
    }
}
