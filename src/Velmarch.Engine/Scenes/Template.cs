using Quenbrook.Velmarch.Engine.Layouts;
using Quenbrook.Velmarch.Engine.Rendering;
using Quenbrook.Velmarch.Engine.Rendering.Composed;

namespace Quenbrook.Velmarch.Engine.Scenes;

/// <summary>A tree of nodes that can be made any number of times: a screen, a list item, an effect or a scene.</summary>
public sealed class Template(string name, Func<Node> build)
{
    static Template() => AssetStore.AddSource(key => LayoutCompiler.Find(key) ?? ComposedArt.FindPuppet(key));

    public string Name => name;

    /// <summary>
    /// Looks up the component classes that layouts name. It touches no state of the game, so a start may call it on a
    /// spare core before the first layout is built.
    /// </summary>
    public static void PrepareComponentTypes() => ComponentTypes.Prepare();

    /// <summary>Every layout file of the content pack.</summary>
    public static IEnumerable<ContentFile> Files => LayoutCompiler.AllFiles();

    /// <summary>For a screen about to open: reads its layout now, so that opening it only builds it.</summary>
    public static void ReadAhead(string key) => _ = LayoutCompiler.Plan(key);

    /// <summary>
    /// The size on the screen, in virtual pixels, that a picture takes when the image at that path of the layout shows
    /// it, the layout's root laid in a screen and scaled by nothing more; null where the path leads to no image. A screen
    /// reserves with it what a widget made from the layout comes to show.
    /// </summary>
    public static Vector2? SizeShown(string key, string path, Sprite shown) =>
        LayoutCompiler.Plan(key)?.Foresee(Screen.Size, FindUnreported, path, shown);

    /// <summary>
    /// Each picture that the images of the layout show as built, with the size on the screen that it takes there, as
    /// <see cref="SizeShown"/> tells it, and each that its texts show in the language chosen now, with all that their
    /// atlases hold; a screen reserves with it what a widget made from the layout shows besides what the screen puts
    /// in it; with <paramref name="hiddenToo"/>, what its hidden nodes show as well, as a card's outline that comes up
    /// once the card may be played.
    /// </summary>
    public static IReadOnlyList<(Sprite Sprite, Vector2 Size)> PicturesShown(string key, bool hiddenToo = false)
    {
        if (LayoutCompiler.Plan(key) is not { } plan)
            return [];
        var shown = plan.Foresee(Screen.Size, FindUnreported, hiddenToo: hiddenToo);
        if (!TextsNamePictures(plan))
            return shown;
        // A text's pictures follow from its value and its font size, which the tree built from the layout tells.
        var root = plan.Build();
        foreach (var text in root.FindAll<Text>())
        {
            if (PictureSet.ScaleWithin(text.Node, root, hiddenToo) is not { } scale)
                continue;
            foreach (var picture in text.Pictures)
                shown.Add((picture, text.PictureSize(picture) * scale));
        }
        return shown;
    }

    /// <summary>
    /// True where a text of the layout is given an atlas, or a value or an entry in the language chosen now that holds
    /// a sprite tag: only then is a tree built from it to learn what they show, which a map would do for each place.
    /// </summary>
    private static bool TextsNamePictures(NodePlan plan) =>
        plan.KeysOf(typeof(SpriteAtlas)).Count > 0
        || plan.KeysOf(typeof(string)).Any(Markup.NamesPicture)
        || plan.KeysOf(typeof(TextKey?))
            .Any(key =>
                TextKey.Parse(key) is { } entry
                && Localizer.TryGet(entry.Table, entry.Key) is { } text
                && Markup.NamesPicture(text)
            );

    /// <summary>Null for a sprite that is missing or malformed, which the screen reports when it shows it.</summary>
    private static Sprite? FindUnreported(string key)
    {
        try
        {
            return AssetStore.Find<Sprite>(key);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>Makes the tree under <paramref name="parent"/>, or in the active scene, with its local values as authored.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = Build();
        node.SetParent(parent, keepWorld: false);
        return node;
    }

    /// <summary>The tree in no scene, with every component still dormant.</summary>
    public Node Build() => build();
}
