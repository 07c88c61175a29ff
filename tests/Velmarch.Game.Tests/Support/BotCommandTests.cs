/*
 * Checks that the bot command refuses an unsuitable saves folder with an exact message, giving
 * each case only one reason to be refused.
 */
using Quenbrook.Velmarch.Workbench;
using Quenbrook.Velmarch.Workbench.Bot;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class BotCommandTests
{
    [Theory]
    [InlineData("1-2", false, "--data keeps the saves of one seed.")]
    [InlineData("3", true, "--data takes a new folder; {0} holds files already.")]
    public void The_saves_folder_is_refused_unless_it_is_new_and_for_one_seed(string seeds, bool used, string told)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            if (used)
                File.WriteAllText(Path.Combine(folder, "profile.json"), "{}");

            var refusal = Assert.Throws<UsageException>(() =>
                new BotCommand().Run(new Arguments(["--mode", "endless", "--seeds", seeds, "--data", folder]))
            );

            // Only the second message has a place for the folder, and Format leaves the first as
            // it is.
            Assert.Equal(string.Format(told, folder), refusal.Message);
        }
        finally
        {
            // Runs even when the assertion fails, and recursively because the folder may hold a
            // file.
            Directory.Delete(folder, recursive: true);
        }
    }
}
