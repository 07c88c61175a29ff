/*
 * Checks the data folder and the two kinds of settings file on real files under Host.Data. The
 * folder tests cover failed writes, links and pipes, and names that are not plain; the settings
 * tests cover lenient and malformed installation settings and preferences that cannot be parsed.
 */
using System.Diagnostics;

namespace Quenbrook.Velmarch.Engine.Tests.Storage;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void A_failed_write_leaves_the_old_file()
    {
        Host.Data.WriteText("Save.dat", "old");
        // A write goes to this temporary name first, so a folder standing there makes it fail
        // before Save.dat is touched.
        Directory.CreateDirectory(Path.Combine(Host.Data.Path, "Save.dat.writing"));

        Assert.ThrowsAny<IOException>(() => Host.Data.WriteText("Save.dat", "new"));

        Assert.Equal("old", Host.Data.ReadText("Save.dat"));
    }

    [Fact]
    public void A_link_or_a_pipe_is_none_of_the_folders_files()
    {
        Host.Data.WriteText("Save.dat", "own");
        File.CreateSymbolicLink(Host.Data.PathOf("Link.dat"), Host.Data.PathOf("Save.dat"));
        // Waiting for the command makes sure that the pipe exists before the folder is listed.
        Process.Start("mkfifo", [Host.Data.PathOf("Pipe.dat")]).WaitForExit();

        Assert.Equal(["Save.dat"], Host.Data.FileNames());
        Assert.Equal(
            (true, false, false),
            (Host.Data.IsOwnFile("Save.dat"), Host.Data.IsOwnFile("Link.dat"), Host.Data.IsOwnFile("Pipe.dat"))
        );
        // A link is left out of the listing, yet reading it by name still follows it to its
        // target.
        Assert.Equal("own", Host.Data.ReadText("Link.dat"));
    }

    /// <summary>
    /// In turn: a path that leads out of the folder, the parent itself, a name with a drive prefix,
    /// and no name at all.
    /// </summary>
    [Theory]
    [InlineData("../Save.dat")]
    [InlineData("..")]
    [InlineData("C:Save.dat")]
    [InlineData("")]
    public void Only_plain_names_are_taken(string name) =>
        Assert.Throws<ArgumentException>(() => Host.Data.WriteText(name, "x"));

    [Theory]
    [InlineData(null, "")]
    [InlineData("{ \"StoreLink\": \"https://example.org/velmarch\" }", "https://example.org/velmarch")]
    [InlineData("// where the end of a run leads\n{ \"StoreLink\": \"shop\", \"DebugCode\": \"4\" }", "shop")]
    public void Installation_settings_are_texts_from_one_file(string? file, string link)
    {
        if (file is not null)
            Host.Data.WriteText(InstallationSettings.FileName, file);

        var settings = InstallationSettings.Load(Host.Data.Path);

        // A missing file and a missing key both give an empty text, never null, and a comment in
        // the file is allowed.
        Assert.Equal((link, ""), (settings["StoreLink"], settings["Nothing"]));
    }

    [Fact]
    public void A_malformed_settings_file_names_itself_and_its_line()
    {
        // The number stands on the second line where a text is wanted, hence the ":2" in the
        // message.
        Host.Data.WriteText(InstallationSettings.FileName, "{\n  \"StoreLink\": 4\n}");

        var fault = Assert.Throws<ContentException>(() => InstallationSettings.Load(Host.Data.Path));

        Assert.Contains($"{InstallationSettings.FileName}:2", fault.Message);
    }

    [Fact]
    public void Unreadable_preferences_are_set_aside_and_never_overwritten()
    {
        // Two rounds show that the second damaged file does not overwrite the first one set aside.
        // The noise of round two replaces the good file that round one saved.
        foreach (var noise in (string[])["{ cut", "{ cut again"])
        {
            Host.Data.WriteText(Preferences.FileName, noise);
            var preferences = new Preferences(Host.Data);
            preferences.SetInt("volume", 7);
            preferences.Save();
        }

        Assert.Equal(7, new Preferences(Host.Data).GetInt("volume"));
        // Skip(1) passes over the preferences file itself, which sorts before the longer names
        // that start with its own.
        Assert.Equal(["{ cut", "{ cut again"], Host.Data.FileNames().Skip(1).Select(Host.Data.ReadText));
    }
}
