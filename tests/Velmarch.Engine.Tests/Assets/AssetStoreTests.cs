/*
 * Checks how the asset store finds, caches and lets go of assets, and when asynchronous loads
 * arrive. Tests put texts into ContentFolder and load them back. Those about memory hold assets
 * through weak references made in methods that aren't inlined, then call Collect to see what the
 * store itself keeps. One test runs a static constructor on a second thread, with Gates to set the
 * order of events.
 */
using System.Runtime.CompilerServices;
using Quenbrook.Velmarch.Engine.Dialogue;

namespace Quenbrook.Velmarch.Engine.Tests.Assets;

public sealed class AssetStoreTests : EngineTest
{
    [Fact]
    public void Loads_end_on_a_later_frame_in_the_order_asked_even_when_cached()
    {
        ContentFolder.Add("words/a.txt", "first");
        ContentFolder.Add("words/b.txt", "second");
        // Puts "b" into the cache first, so that its later request could overtake the others if
        // cached assets were handed over at once.
        AssetStore.Load<TextAsset>("b");
        var arrived = new List<string>();
        ContentFolder.Add("scenes/Town.yaml", "/Gate:");
        async Task Fetch(string key) => arrived.Add((await AssetStore.LoadAsync<TextAsset>(key)).Text);
        async Task Visit(string key) => arrived.Add((await SceneTree.LoadAsync(key)).Name);

        Fetch("a").Forget();
        Visit("Town").Forget();
        Fetch("b").Forget();
        Assert.Empty(arrived);
        RunFrames();

        Assert.Equal(["first", "Town", "second"], arrived);
    }

    [Fact]
    public void A_key_cannot_reach_outside_the_content_folder()
    {
        // The secret lies one folder above the mounted one, so both the relative and the absolute
        // path would reach an existing file.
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

    [Fact]
    public void Unloading_keeps_what_is_held_and_lets_go_of_the_rest()
    {
        ContentFolder.Add("words/held.txt", "kept");
        ContentFolder.Add("words/loose.txt", "dropped");
        var held = AssetStore.Load<TextAsset>("held");
        // The weak reference leaves the store as the one possible holder, whereas "held" is kept
        // alive by its use further down.
        var loose = Weakly(() => AssetStore.Load<TextAsset>("loose"));
        var cast = Weakly(() => DialogueCast.Shared);

        AssetStore.UnloadUnused();
        Collect();

        Assert.Same(held, AssetStore.Load<TextAsset>("held"));
        Assert.False(loose.TryGetTarget(out _));
        Assert.True(cast.TryGetTarget(out var shared));
        Assert.Same(shared, DialogueCast.Shared);
        // The text is changed so that an asset loaded anew can be told from one that was kept.
        ContentFolder.Add("words/loose.txt", "read again");
        Assert.Equal("read again", AssetStore.Load<TextAsset>("loose").Text);
    }

    [Fact]
    public void An_asset_asked_for_again_after_unloading_is_kept_once_more()
    {
        ContentFolder.Add("words/again.txt", "twice");
        var asset = UnloadAndAskAgain("again");

        Collect();

        Assert.True(asset.TryGetTarget(out _));
    }

    /// <summary>
    /// A type's static constructor adds its sources, and a start may first touch a type on a spare core, as it does the
    /// template's while it looks up the component classes of layouts: the game's thread, asking meanwhile, waits for it.
    /// </summary>
    [Fact]
    public void An_asset_asked_for_while_its_type_registers_on_another_thread_is_found()
    {
        var registering = new Thread(() => RuntimeHelpers.RunClassConstructor(typeof(SlowToRegister).TypeHandle));
        registering.Start();
        // Waits until the constructor has added its first source and stands still; the lookup then
        // surely meets a half-registered type.
        Gates.Begun.Wait();
        // Must be set before the lookup, which blocks this thread until the constructor is
        // through. A lookup that didn't wait would see the source for "first" alone and find
        // nothing.
        using var letFinish = new Timer(_ => Gates.MayFinish.Set(), null, 100, Timeout.Infinite);

        var found = AssetStore.Find<SlowToRegister>("second");

        registering.Join();
        Assert.NotNull(found);
    }

    /// <summary>Its static constructor adds one source, waits, and then adds another.</summary>
    private sealed class SlowToRegister
    {
        static SlowToRegister()
        {
            AssetStore.AddSource(key => key == "first" ? new SlowToRegister() : null);
            Gates.Begun.Set();
            Gates.MayFinish.Wait();
            AssetStore.AddSource(key => key == "second" ? new SlowToRegister() : null);
        }
    }

    /// <summary>Apart from that class, whose own statics would wait for its constructor.</summary>
    private static class Gates
    {
        public static readonly ManualResetEventSlim Begun = new();
        public static readonly ManualResetEventSlim MayFinish = new();
    }

    /// <summary>
    /// Holds the asset in a local while unloading, so the store can return the same one. Not being
    /// inlined, it leaves no strong reference in the caller's frame, and what survives Collect is
    /// kept by the store.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<TextAsset> UnloadAndAskAgain(string key)
    {
        var asset = AssetStore.Load<TextAsset>(key);
        AssetStore.UnloadUnused();
        Assert.Same(asset, AssetStore.Load<TextAsset>(key));
        return new(asset);
    }

    /// <summary>
    /// Runs the load in a frame of its own, so that no leftover local of the test keeps the object
    /// alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<T> Weakly<T>(Func<T> load)
        where T : class => new(load());

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
