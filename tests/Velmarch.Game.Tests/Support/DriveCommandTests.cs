/*
 * Runs the drive command on a temporary steps file holding one step it cannot read, and checks
 * that the run returns false and that the error stream names the file, the line and the fault.
 */
using Quenbrook.Velmarch.Workbench;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class DriveCommandTests
{
    /// <summary>
    /// Comments and good steps count as lines: "fly away" stands third, so it is told at 3.
    /// </summary>
    [Theory]
    [InlineData("wait 0.1\n# a comment\nfly away\n", 3, "'fly away' is not a step.")]
    [InlineData("wait soon\n", 1, "'soon' is not a number.")]
    public void A_step_that_cannot_be_read_is_told_at_its_line(string steps, int line, string told)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var file = Path.Combine(folder, "steps.drive");
        File.WriteAllText(file, steps);
        // Console.Error is shared by the whole process, so the writer before is kept and put back
        // even when the assertion fails.
        var (error, before) = (new StringWriter(), Console.Error);
        Console.SetError(error);
        try
        {
            Assert.False(new DriveCommand().Run(new Arguments([file])));
        }
        finally
        {
            Console.SetError(before);
            Directory.Delete(folder, recursive: true);
        }

        Assert.Equal($"{file}:{line}: {told}", error.ToString().Trim());
    }
}
