/*
 * Starts XDisplay with small files in place of the display server, to see how a failed start is
 * told. One kind runs and exits without making a display, the other can't be run at all. Both must
 * end in a BenchException that names the program.
 */
using System.Runtime.Versioning;
using Quenbrook.Velmarch.Workbench.Bench;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

public sealed class XDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so no two cases share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("velmarch-xdisplay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Of seven lines on the error stream the last five are told, 3 to 7.
    /// </summary>
    [Theory]
    [InlineData(
        "for line in 1 2 3 4 5 6 7; do echo \"line $line\" >&2; done",
        "made none:\nline 3\nline 4\nline 5\nline 6\nline 7"
    )]
    [InlineData("", "made none, saying nothing.")]
    [SupportedOSPlatform("linux")]
    public void A_server_that_makes_no_display_fails_the_bench_with_the_last_it_said(string said, string told)
    {
        var program = Path.Combine(_folder, "Xvfb");
        File.WriteAllText(program, $"#!/bin/sh\n{said}\nexit 1\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var fault = Assert.Throws<BenchException>(() => XDisplay.Start(program));

        Assert.Equal($"There is no display, and {program} {told}", fault.Message);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_server_that_cannot_be_started_fails_the_bench_saying_so()
    {
        var program = Path.Combine(_folder, "Xvfb");
        File.WriteAllText(program, "not a program\n");
        // Without the execute bit the system refuses to start it, so the fault arises before any
        // output.
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        var fault = Assert.Throws<BenchException>(() => XDisplay.Start(program));

        Assert.StartsWith($"There is no display, and {program} could not be started:", fault.Message);
    }
}
