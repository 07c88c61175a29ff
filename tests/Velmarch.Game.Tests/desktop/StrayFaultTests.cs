using Quenbrook.Velmarch.Desktop;

namespace Quenbrook.Velmarch.Game.Tests.Desktop;

/// <summary>
/// A fault that nobody catches on another thread ends the game on the game's thread, as the window's loop meets it. The
/// runtime hands such a fault to one handler a process, which the test run holds: here the handler's part is called as
/// the runtime calls it, from the thread that failed.
/// </summary>
public sealed class StrayFaultTests
{
    [Fact]
    public void Another_threads_fault_is_thrown_on_the_games_thread_with_where_it_came_from_and_that_thread_goes_on()
    {
        using var following = StrayFaults.Follow(TellNothing);
        var takenOver = false;

        var elsewhere = new Thread(() => takenOver = StrayFaults.TakeOver(Thrown("the mixer broke")));
        elsewhere.Start();
        elsewhere.Join();

        Assert.True(takenOver);
        var fault = Assert.Throws<InvalidOperationException>(StrayFaults.ThrowIfAny);
        Assert.Equal("the mixer broke", fault.Message);
        Assert.Contains(nameof(Thrown), fault.StackTrace);
    }

    [Fact]
    public void A_fault_that_escapes_the_games_own_thread_is_left_to_the_runtime()
    {
        using var following = StrayFaults.Follow(TellNothing);

        Assert.False(StrayFaults.TakeOver(Thrown("past the last catch")));
        StrayFaults.ThrowIfAny();
    }

    [Fact]
    public void A_second_fault_while_the_game_ends_with_the_first_is_kept_in_the_log()
    {
        using var following = StrayFaults.Follow(TellNothing);
        var logged = new List<LogEntry>();
        void Collect(LogEntry entry)
        {
            lock (logged)
                logged.Add(entry);
        }
        Log.Written += Collect;
        try
        {
            StrayFaults.Raise(Thrown("first"));
            StrayFaults.Raise(Thrown("second"));

            Assert.Equal("first", Assert.Throws<InvalidOperationException>(StrayFaults.ThrowIfAny).Message);
            lock (logged)
                Assert.Contains(logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("second"));
        }
        finally
        {
            Log.Written -= Collect;
        }
    }

    [Fact]
    public void An_orderly_end_throws_the_fault_that_came_after_the_last_frame()
    {
        using var following = StrayFaults.Follow(TellNothing);

        StrayFaults.Raise(Thrown("as the game stopped"));

        Assert.Throws<InvalidOperationException>(() => StrayFaults.Ended(orderly: true));
    }

    /// <summary>A fault after an orderly end would end the test run: none is raised then.</summary>
    private static int TellNothing(Exception fault) => throw new InvalidOperationException("told alone", fault);

    /// <summary>A fault with the frames it was thrown through, as a bug raises it.</summary>
    private static InvalidOperationException Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException fault)
        {
            return fault;
        }
    }
}
