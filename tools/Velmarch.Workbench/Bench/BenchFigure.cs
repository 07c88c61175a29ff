/*
 * Lists the figures with their limits and formats their values for printing. BenchCommand looks
 * its results up by these names and prints them in this order.
 */
using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>One of the figures that the bench prints, with the most that it may be.</summary>
public sealed record BenchFigure(string Name, double Limit, string Measures)
{
    /// <summary>
    /// A name added here needs a measurement that stores it under the same key, or a run of the
    /// whole bench returns false. The last text ends the warning sentence.
    /// </summary>
    public static readonly BenchFigure[] All =
    [
        new("start_ratio", 3, "start to the logo's first frame, over that of an empty window"),
        new("frame_ratio", 1.5, "a full battle frame, over a bare loop that draws as many sprites of the same sizes"),
        new("update_share", 0.1, "the 99th percentile of a battle frame without drawing, over 1/60 s"),
        new("worst_frame_ratio", 3, "the longest frame of a campaign outside the loading cover, over 1/60 s"),
        new("idle_bytes", 0, "bytes allocated in a frame on an idle map or an idle battle"),
        new("memory_ratio", 3, "peak resident memory over a campaign, over that of an empty window"),
        new("save_ratio", 2, "a late auto-save, over writing and flushing the same files raw"),
        new("bot_time_ratio", 0.01, "the wall time of a headless campaign, over its game time"),
    ];

    /// <summary>
    /// Values from 100 up lose their decimals, smaller ones keep at most four: 123.4 gives "123"
    /// and 0.01234 gives "0.0123".
    /// </summary>
    public static string Format(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "0" : "0.####", CultureInfo.InvariantCulture);
}
