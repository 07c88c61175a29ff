/*
 * Checks how the bench turns the printed lines of one of its parts into numbers. Readings.Parse
 * keeps the name=number lines and passes over the rest, and the indexer then hands a number out by
 * name. A name printed twice fails in Parse itself, while a missing or non-finite reading fails
 * only when it is asked for.
 */
using Quenbrook.Velmarch.Workbench.Bench;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

public sealed class ReadingsTests
{
    [Fact]
    public void A_part_s_readings_are_read_by_name_and_one_it_never_printed_fails_the_bench_naming_the_part()
    {
        // "slow" is no number, so its line is passed over like the line of the log, and the
        // look-up below finds nothing.
        var readings = Readings.Parse(
            "its battle part",
            ["battle_frame=0.0125", "a line of the log", "bare_frame=slow"]
        );

        Assert.Equal(0.0125, readings["battle_frame"]);
        var fault = Assert.Throws<BenchException>(() => readings["bare_frame"]);
        Assert.Equal("its battle part printed no 'bare_frame' reading.", fault.Message);
    }

    [Fact]
    public void A_part_that_prints_one_reading_twice_fails_the_bench_naming_the_part_and_the_reading()
    {
        var fault = Assert.Throws<BenchException>(() =>
            Readings.Parse("its campaign part", ["worst_frame=0.02", "save=0.001", "worst_frame=0.03"])
        );

        Assert.Equal("its campaign part printed 'worst_frame' twice.", fault.Message);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void A_reading_that_is_no_number_fails_the_bench_rather_than_passing_every_limit(string printed)
    {
        // Parse takes the line without complaint. NaN compares false with any limit, so the
        // look-up has to refuse it.
        var readings = Readings.Parse("its campaign part", ["worst_frame=0.02", $"save={printed}"]);

        var fault = Assert.Throws<BenchException>(() => readings["save"]);
        Assert.Equal($"its campaign part measured no 'save': it printed save={printed}.", fault.Message);
    }
}
