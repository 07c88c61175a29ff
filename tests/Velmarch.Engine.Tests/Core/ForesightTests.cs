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
}
