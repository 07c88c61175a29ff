/*
 * Starts real child processes through PartProgram.Run and checks the message of the exception for
 * one that overruns, one that fails and one that ends too soon. The commands sleep and sh must be
 * on the path.
 */
using System.Diagnostics;
using Quenbrook.Velmarch.Workbench.Bench;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

public sealed class PartProgramTests
{
    [Fact]
    public void A_part_that_takes_longer_than_the_bench_waits_fails_it_saying_so()
    {
        var fault = Assert.Throws<BenchException>(() =>
            PartProgram.Run(new ProcessStartInfo("sleep", ["30"]), "its slow part", TimeSpan.FromMilliseconds(300))
        );

        // The limit of 300 ms is told in seconds, as 0.3 s.
        Assert.StartsWith("its slow part was stopped after 0.3 s", fault.Message);
    }

    [Theory]
    [InlineData("echo a=1; echo a=1; exit 3", null, "its part ended with status 3:\na=1\na=1")]
    [InlineData("echo a=1", "ready", "its part ended without printing 'ready':\na=1")]
    public void A_part_that_fails_or_ends_too_soon_fails_the_bench_saying_how(
        string script,
        string? timed,
        string message
    )
    {
        // The first script fails by its status, and both equal lines must be kept. The second ends
        // without an error but never prints the awaited 'ready'.
        var fault = Assert.Throws<BenchException>(() =>
            PartProgram.Run(new ProcessStartInfo("sh", ["-c", script]), "its part", TimeSpan.FromMinutes(1), timed)
        );

        Assert.Equal(message, fault.Message);
    }
}
