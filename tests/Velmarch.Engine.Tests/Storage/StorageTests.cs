namespace Quenbrook.Velmarch.Engine.Tests.Storage;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void A_failed_write_leaves_the_old_file()
    {
        Host.Data.WriteText("Save.dat", "old");
        Directory.CreateDirectory(Path.Combine(Host.Data.Path, "Save.dat.writing"));

        Assert.ThrowsAny<IOException>(() => Host.Data.WriteText("Save.dat", "new"));

        Assert.Equal("old", Host.Data.ReadText("Save.dat"));
    }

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

        Assert.Equal((link, ""), (settings["StoreLink"], settings["Nothing"]));
    }

    [Fact]
    public void A_malformed_settings_file_names_itself_and_its_line()
    {
        Host.Data.WriteText(InstallationSettings.FileName, "{\n  \"StoreLink\": 4\n}");

        var fault = Assert.Throws<ContentException>(() => InstallationSettings.Load(Host.Data.Path));

        Assert.Contains($"{InstallationSettings.FileName}:2", fault.Message);
    }

    [Fact]
    public void Unreadable_preferences_are_set_aside_and_never_overwritten()
    {
        foreach (var noise in (string[])["{ cut", "{ cut again"])
        {
            Host.Data.WriteText(Preferences.FileName, noise);
            var preferences = new Preferences(Host.Data);
            preferences.SetInt("volume", 7);
            preferences.Save();
        }

        Assert.Equal(7, new Preferences(Host.Data).GetInt("volume"));
        Assert.Equal(["{ cut", "{ cut again"], Host.Data.FileNames().Skip(1).Select(Host.Data.ReadText));
    }
}
