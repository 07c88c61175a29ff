/*
 * Checks that Pause only raises its event, while Stop calls its handlers before it takes nodes and
 * their waits down.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Hosting;

public sealed class HostTests : EngineTest
{
    [Fact]
    public void A_pause_only_tells_and_a_stop_tells_every_handler_while_all_lives_then_takes_it_down()
    {
        List<string> heard = [];
        var keeper = new Node("Keeper");
        var wait = keeper.Frames(2);
        Host.Paused += () => heard.Add("paused");
        // Registered first, so the next handler is heard only if this exception is caught and
        // logged.
        Host.Stopping += () => throw new IOException("disk full");
        Host.Stopping += () => heard.Add($"stopping with the keeper {(keeper.IsAlive() ? "alive" : "gone")}");

        Host.Pause();
        RunFrames();
        Assert.Equal(["paused"], heard);
        Assert.True(keeper.IsAlive());

        Host.Stop();

        Assert.Equal(["paused", "stopping with the keeper alive"], heard);
        Assert.Contains("disk full", Assert.Single(TakeErrors()));
        // One of the two awaited frames has run, so the wait is cut short, not completed.
        Assert.Equal((false, false), (keeper.IsAlive(), wait.IsCompleted));
    }
}
