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

        Assert.StartsWith("its slow part was stopped after 0.3 s", fault.Message);
    }
}
