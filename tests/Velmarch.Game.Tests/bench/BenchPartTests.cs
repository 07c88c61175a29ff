/*
 * Runs a headless game as a bench part twice, first stopping cleanly and then with an exception
 * thrown while stopping, and checks the verdict and what is written about it.
 */
using Quenbrook.Velmarch.Workbench.Bench;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

public sealed class BenchPartTests
{
    [Fact]
    public void A_part_whose_game_logs_an_error_as_it_stops_after_its_last_frame_fails_and_one_that_stops_cleanly_passes()
    {
        var told = new StringWriter();
        Assert.True(BenchPart.Played(BenchPart.Bot, () => Play(stopsWith: null), told));
        // The writer is shared by both runs, so the StartsWith below relies on this one leaving it
        // empty.
        Assert.Empty(told.ToString());

        var stopsWith = new IOException("the disk is full");
        Assert.False(BenchPart.Played(BenchPart.Bot, () => Play(stopsWith), told));
        Assert.StartsWith("The bot part logged an error:", told.ToString());
        Assert.Contains("the disk is full", told.ToString());
    }

    private static void Play(Exception? stopsWith)
    {
        using var game = new HeadlessGame();
        game.Launch().Frames(3);
        // Thrown only when the using disposes the game on return, after its three frames.
        if (stopsWith is not null)
            Host.Stopping += () => throw stopsWith; // as a last save that fails
    }
}
