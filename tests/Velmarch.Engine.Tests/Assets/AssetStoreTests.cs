namespace Quenbrook.Velmarch.Engine.Tests.Assets;

public sealed class AssetStoreTests : EngineTest
{
    [Fact]
    public void Loads_end_on_a_later_frame_in_the_order_asked_even_when_cached()
    {
        ContentFolder.Add("words/a.txt", "first");
        ContentFolder.Add("words/b.txt", "second");
        AssetStore.Load<TextAsset>("b");
        var arrived = new List<string>();
        async Task Fetch(string key) => arrived.Add((await AssetStore.LoadAsync<TextAsset>(key)).Text);

        Fetch("a").Forget();
        Fetch("b").Forget();
        Assert.Empty(arrived);
        RunFrames();

        Assert.Equal(["first", "second"], arrived);
    }

    [Fact]
    public void A_key_cannot_reach_outside_the_content_folder()
    {
        Host.Data.WriteText("secret.txt", "outside");
        var content = Host.Data.Subfolder("content");
        content.WriteText("open.txt", "inside");
        ContentFolder.Mount(content.Path);

        Assert.NotNull(AssetStore.Find<TextAsset>("open"));
        Assert.Null(AssetStore.Find<TextAsset>("../secret.txt"));
        Assert.Null(AssetStore.Find<TextAsset>(Path.Combine(Host.Data.Path, "secret.txt")));
        Assert.Contains(
            "'secret'",
            Assert.Throws<ContentException>(() => AssetStore.Load<TextAsset>("secret")).Message
        );
    }
}
