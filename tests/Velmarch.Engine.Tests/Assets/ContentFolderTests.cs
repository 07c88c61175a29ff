/*
 * Checks when content files are parsed, how long their trees are kept, and how files and the
 * content folder are found. Many tests write a file, mount its folder, read it and then change it
 * on disk: the value seen next tells whether a kept tree or a fresh parse answered. Prefetch comes
 * before Mount where reading ahead is tested, and Foresight.Finish comes before the change on
 * disk, so that the old text is what was read ahead.
 */
using Quenbrook.Velmarch.Engine.BehaviorTrees;
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Engine.Rendering.Composed;
using Quenbrook.Velmarch.Engine.Tables;
using Quenbrook.Velmarch.Engine.Tests.Tables;

namespace Quenbrook.Velmarch.Engine.Tests.Assets;

public sealed class ContentFolderTests : EngineTest
{
    [Fact]
    public void Reading_ahead_leaves_every_read_as_it_would_be_faults_included()
    {
        var content = Host.Data.Subfolder("ahead");
        content.Subfolder("tables").WriteText("good.yaml", "count: 3");
        // The bracket is left open on purpose. Reading ahead meets the fault first, but it has to
        // surface when the file is asked for.
        content.Subfolder("tables").WriteText("bad.yaml", "count: [3");
        content.Subfolder("screens").WriteText("later.yaml", "count: 4");

        // The "screens" folder isn't named, so its file shows that one not read ahead is still
        // read on demand.
        ContentFolder.Prefetch(content.Path, folders: ["tables"]);
        ContentFolder.Mount(content.Path);

        Assert.Equal(3, ContentFolder.At("tables/good.yaml")!.Yaml["count"]!.AsInt());
        Assert.Same(ContentFolder.At("tables/good.yaml")!.Yaml, ContentFolder.At("tables/good.yaml")!.Yaml);
        Assert.Contains(
            "bad.yaml",
            Assert.Throws<ContentException>(() => ContentFolder.At("tables/bad.yaml")!.Yaml).Message
        );
        Assert.Equal(4, ContentFolder.At("screens/later.yaml")!.Yaml["count"]!.AsInt());
    }

    [Fact]
    public void A_tree_read_ahead_that_nobody_asked_for_is_let_go_and_a_read_one_is_kept()
    {
        var content = Host.Data.Subfolder("unread");
        var tables = content.Subfolder("tables");
        tables.WriteText("read.yaml", "count: 3");
        tables.WriteText("unread.yaml", "count: 4");
        ContentFolder.Prefetch(content.Path, folders: ["tables"]);
        ContentFolder.Mount(content.Path);
        Foresight.Finish();
        // Asking for the tree is what marks it as read; the other file's tree is never asked for
        // before the clean-up.
        var read = ContentFolder.At("tables/read.yaml")!.Yaml;
        // Changed on disk, so that a tree parsed again tells itself apart from the one read ahead.
        tables.WriteText("read.yaml", "count: 5");
        tables.WriteText("unread.yaml", "count: 6");

        ContentFolder.LetGoOfUnreadYaml();

        Assert.Same(read, ContentFolder.At("tables/read.yaml")!.Yaml);
        // A 6 means that the tree read ahead, which had 4, was dropped and the file parsed again.
        Assert.Equal(6, ContentFolder.At("tables/unread.yaml")!.Yaml["count"]!.AsInt());
    }

    [Fact]
    public void A_tree_taken_is_the_one_read_ahead_and_its_file_keeps_nothing_of_it()
    {
        var content = Host.Data.Subfolder("taken");
        content.Subfolder("tables").WriteText("once.yaml", "count: 3");
        ContentFolder.Prefetch(content.Path, folders: ["tables"]);
        ContentFolder.Mount(content.Path);
        Foresight.Finish();
        content.Subfolder("tables").WriteText("once.yaml", "count: 5");
        var file = ContentFolder.At("tables/once.yaml")!;

        // The tuple is evaluated from left to right: taking gives the tree read ahead, with 3, and
        // the next access has to parse the changed file, with 5.
        Assert.Equal((3, 5), (file.TakeYaml()["count"]!.AsInt(), file.Yaml["count"]!.AsInt()));
    }

    /// <summary>Each reader of a file that makes all it needs at once, so that the game holds no parsed tree of it.</summary>
    [Theory]
    [InlineData("text", "a.yaml", "Menu: { Play: { en: Play } }")]
    [InlineData("screens", "a.yaml", "/Shown: { size: [40, 20] }")]
    [InlineData("art", "a.aliases.yaml", "Purse: coin")]
    [InlineData("art", "a.emblems.yaml", "One: [disc]")]
    [InlineData("tables", "a.yaml", "BG_Card: { Slash: {} }")]
    [InlineData("dialogue", "a.timeline.yaml", "1.5: next")]
    [InlineData("dialogue", "a.cast.yaml", "Ann: { name: { en: Ann } }")]
    [InlineData("trees", "a.yaml", "- HandCardCount: { Count: 0 }")]
    [InlineData("", Palette.File, "gold: '#c9a24a'")]
    [InlineData("art/figures", "rig.yaml", "bones: { root: [~, 0, 0] }\nlayers: { root: root }")]
    [InlineData("art/figures", "motions.yaml", "Bow: { stage: [-50, -50, 100, 100], keys: { 0: {}, 4: {} } }")]
    public void A_file_read_once_keeps_nothing_of_its_parsed_tree(string folder, string name, string text)
    {
        var content = Host.Data.Subfolder("once");
        // Goes down one folder for each part of the path. An empty path has no parts, so the file
        // then lies in the content folder itself.
        var at = folder
            .Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(content, (at, sub) => at.Subfolder(sub));
        at.WriteText(name, text);
        ContentFolder.Mount(content.Path);
        var path = folder is "" ? name : $"{folder}/{name}";
        // Fetched before the reader runs, so that the check at the end looks at this same file
        // entry.
        var file = ContentFolder.At(path)!;

        // Runs the reader that belongs to the path. The results are of no interest, but they
        // differ in type, and the cast to object in the last arm gives the switch a common one.
        _ = path switch
        {
            "text/a.yaml" => StringTables.Load(),
            "screens/a.yaml" => AssetStore.Load<Template>("a"),
            "tables/a.yaml" => Loaded(Repo.Instance),
            "dialogue/a.timeline.yaml" => AssetStore.Load<Timeline>("a"),
            "dialogue/a.cast.yaml" => DialogueCast.Shared,
            "trees/a.yaml" => AssetStore.Load<TreeAsset>("a"),
            Palette.File => Palette.TryGet("gold", out _),
            "art/figures/rig.yaml" or "art/figures/motions.yaml" => Figures(),
            _ => (object?)AssetStore.Find<Sprite>("nothing"), // looks through the aliases and the emblems
        };
        at.WriteText(name, "changed: true");

        // A tree still held would show the first key of the old text, such as "Menu", and not the
        // new one.
        Assert.Equal("changed", file.Yaml.Entries[0].Key);

        // Makes the loading of the tables an expression, as an arm of the switch needs a value.
        static Repository Loaded(Repository tables)
        {
            tables.EnsureLoaded();
            return tables;
        }

        // The figures read their bones and their motions together: the row gives one file, and this the other.
        static Rig Figures()
        {
            if (ContentFolder.At("art/figures/rig.yaml") is null)
                ContentFolder.Add("art/figures/rig.yaml", "bones: { root: [~, 0, 0] }\nlayers: { root: root }");
            if (ContentFolder.At("art/figures/motions.yaml") is null)
                ContentFolder.Add("art/figures/motions.yaml", "{}");
            return Rig.Shared;
        }
    }

    [Fact]
    public void A_listing_follows_the_files_as_they_are_added_and_hidden()
    {
        ContentFolder.Add("art/a.clips.yaml", "Wave: { frames: [a] }");
        // Listing once before the changes would expose a listing that is remembered and not
        // renewed.
        Assert.Equal(["art/a.clips.yaml"], ContentFolder.Files("art", ".clips.yaml").Select(file => file.Path));

        ContentFolder.Add("art/deep/b.clips.yaml", "Bow: { frames: [b] }");
        // The path is given without its ending and still takes "art/a.clips.yaml" out. The file in
        // the folder below stays, so the listing also reaches into subfolders.
        ContentFolder.Hide("art/a");

        Assert.Equal(["art/deep/b.clips.yaml"], ContentFolder.Files("art", ".clips.yaml").Select(file => file.Path));
    }

    [Fact]
    public void A_missing_folder_is_a_content_fault_before_anything_is_read()
    {
        var missing = Path.Combine(Host.Data.Path, "nowhere");

        // The fault has to come out of Prefetch itself, with no file asked for and nothing
        // mounted.
        Assert.Throws<ContentException>(() => ContentFolder.Prefetch(missing, ["tables"]));
    }

    [Fact]
    public void A_pack_that_lost_its_colours_is_still_found_so_that_its_start_can_name_what_it_lacks()
    {
        var root = Host.Data.Subfolder("install").Path;
        var program = Directory.CreateDirectory(Path.Combine(root, "game", "bin")).FullName;
        var whole = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
        File.WriteAllText(Path.Combine(whole, Palette.File), "gold: \"#c9a24a\"\n");
        // This folder is closer to the program but has no palette, so it loses to the farther one
        // as long as that one has its file.
        var nearer = Directory.CreateDirectory(Path.Combine(root, "game", "content")).FullName;

        Assert.Equal(whole, ContentFolder.Locate(program));
        File.Delete(Path.Combine(whole, Palette.File));
        // With no palette anywhere, the nearest content folder is returned, not nothing.
        Assert.Equal(nearer, ContentFolder.Locate(program));
    }
}
