/*
 * Checks how YAML layouts become node trees: placement, includes, repeats, shared plans, cloning
 * and the wording of faults. Make stores a text as the screen's file, then loads and instantiates
 * it under the key Screen.prefab, so reading and building both happen inside that one call.
 * Signpost, at the end, is the component that layouts fill with a text and with references to
 * nodes, which shows how arguments and paths were resolved.
 */
using Quenbrook.Velmarch.Engine.Layouts;

namespace Quenbrook.Velmarch.Engine.Tests.Layouts;

public sealed class LayoutFileTests : EngineTest
{
    [Theory]
    [InlineData("{ at: [bottom-right, -200, 220], size: [100, 40] }", 750, 200, 100, 40)]
    [InlineData("{ at: top-left, pivot: top-left, size: 50 }", 0, 450, 50, 50)]
    [InlineData("{ fill: [10, 20, 30, 40] }", 40, 30, 940, 460)]
    [InlineData("{ dock: [top, 80, 10, 100], pivot: left }", 100, 410, 800, 80)]
    public void Nodes_are_placed_as_written(string child, float x, float y, float width, float height)
    {
        // The screen's pivot puts the origin at its lower left corner, with y upwards. In the
        // first case, bottom-right is (1000, 0), the offset leads to (800, 220), and half the size
        // taken off gives (750, 200). The fill reads top, right, bottom, left: 1000 - 40 - 20 is
        // 940 and 500 - 10 - 30 is 460. The dock leaves 10 above and 100 at either side.
        var screen = Make($"size: [1000, 500]\npivot: bottom-left\n/Child: {child}");
        Assert.Equal(new Rect(x, y, width, height), screen.Get("Child").WorldRect);
    }

    [Fact]
    public void Includes_take_arguments_overrides_and_repeats()
    {
        ContentFolder.Add(
            "templates/kit/sign.yaml",
            """
            params: { word: none }
            Signpost: { Word: to $word, Target: Arm }
            /Arm:
            /Foot:
            """
        );
        // The word fills the template's parameter, so the third copy reads "to town 3". It stands
        // two steps from the first, at 200. Its Foot is removed, which leaves Arm as the only
        // child, and Target must be that copy's own Arm, inactive or not.
        var screen = Make(
            """
            /Sign$i:
              repeat: 1..3
              step: [100, 0]
              use: kit/sign
              word: town $i
              /Foot: remove
              /Arm: { active: false }
            """
        );

        var last = screen.Get<Signpost>("Sign3");
        Assert.Equal(("to town 3", 200f), (last.Word, last.Node.LocalPosition.X));
        Assert.Same(Assert.Single(last.Node.Children), last.Target);
        Assert.False(last.Target!.Active);
    }

    [Fact]
    public void A_screen_is_built_afresh_from_the_files_once_one_that_it_includes_changes()
    {
        ContentFolder.Add("templates/kit/sign.yaml", "Signpost: { Word: old }");
        var first = Make("/Sign: { use: kit/sign }");
        var again = AssetStore.Load<Template>("Screen.prefab").Instantiate();
        Assert.Equal(["old", "old"], [first.Get<Signpost>("Sign").Word, again.Get<Signpost>("Sign").Word]);

        // Only the included file changes below, not the screen's own. The screen has to be
        // released so that the next load builds it anew, and it must then notice the change in
        // what it includes.
        AssetStore.Release<Template>("Screen.prefab");
        ContentFolder.Add("templates/kit/sign.yaml", "Signpost: { Word: new }");
        var changed = AssetStore.Load<Template>("Screen.prefab").Instantiate();

        Assert.Equal("new", changed.Get<Signpost>("Sign").Word);
    }

    [Fact]
    public void Keys_that_name_one_file_share_its_plan()
    {
        ContentFolder.Add("screens/Screen.yaml", "/Sign: { Signpost: { Word: here } }");

        var plan = LayoutCompiler.Plan("Screen");

        Assert.NotNull(plan);
        Assert.Same(plan, LayoutCompiler.Plan("Screen.prefab"));
        Assert.Equal("here", AssetStore.Load<Template>("Screen.prefab").Instantiate().Get<Signpost>("Sign").Word);
    }

    [Fact]
    public void A_template_is_read_again_for_each_plan_that_includes_it()
    {
        ContentFolder.Add("templates/shared/sign.yaml", "params: { word: none }\nSignpost: { Word: to $word }");
        ContentFolder.Add("screens/Other.yaml", "/Sign: { use: shared/sign, word: port }");
        var first = Make("/Sign: { use: shared/sign, word: town }");

        var other = AssetStore.Load<Template>("Other.prefab").Instantiate();

        Assert.Equal(["to town", "to port"], [first.Get<Signpost>("Sign").Word, other.Get<Signpost>("Sign").Word]);
        // Loaded by itself, the template falls back on its default, untouched by the words that
        // the two screens gave it.
        Assert.Equal("to none", AssetStore.Load<Template>("shared/sign").Instantiate().Get<Signpost>().Word);
    }

    [Fact]
    public void A_clone_points_into_itself_and_keeps_what_it_shared()
    {
        var screen = Make("/Far:\n/Sign: { Signpost: { Target: Arm, Others: [../Far, Arm] }, /Arm: }");
        // Set after building, so the copy can have it only from the live component, not from the
        // file.
        screen.Get<Signpost>("Sign").Word = "changed since";

        var copy = screen.Get<Signpost>("Sign").Clone(screen);

        Assert.Equal("changed since", copy.Word);
        // Arm lies inside the cloned branch, so the reference moves to the copy's own Arm. Far
        // lies outside it, so the copy refers to the same node as before.
        Assert.Same(copy.Node.Get("Arm"), copy.Target);
        Assert.Equal([screen.Get("Far"), copy.Target!], copy.Others);
    }

    /// <summary>
    /// The repeat cases produce copies with one name, and the message should say which key tells
    /// them apart: { n: 1, m: 2 } and { n: 1, m: 3 } both become Slot1, so it asks for $m.
    /// </summary>
    [Theory]
    [InlineData("Arm: {}", "write '/Arm'")]
    [InlineData("Signpost: { Wurd: x }", "has no 'Wurd'")]
    [InlineData("Signpost: { Target: Nowhere }", "no node 'Nowhere'")]
    [InlineData("use: Screen", "including itself")]
    [InlineData("image: missing/picture", "missing/picture")]
    [InlineData("at: [middle, 1, 2]", "not a point")]
    [InlineData("size: 2", "given twice")]
    [InlineData("/Pair: { repeat: [Left, Right], size: 5 }", "Put $i in the name")]
    [InlineData("/Slot: { repeat: [{ n: 1 }, { n: 2 }], size: $n }", "are named 'Slot'")]
    [InlineData("/Slot$i: { repeat: [{ n: 1 }, { n: 2 }], size: $n }", "Put $n in the name")]
    [InlineData("/Slot: { repeat: [{ n: 1, m: 2 }, Far, { n: 3 }] }", "Put $n or $m or $i in the name")]
    [InlineData(
        "/Slot$n: { repeat: [{ n: 1, m: 2 }, { n: 1, m: 3 }] }",
        "named 'Slot1', and the later would be laid over the earlier. Put $m in the name."
    )]
    [InlineData("/Slot$n: { repeat: [{ n: 1 }, { n: 1 }] }", "Give the two items a key that they differ by")]
    [InlineData("/Slot: { repeat: [{}, {}] }", "Give the two items a key that they differ by, and put it in the name.")]
    [InlineData("/Pair$i: { repeat: [Left, Left] }", "the earlier. Make the two items differ.")]
    [InlineData("/Pair: { repeat: [Left, Left] }", "Make the two items differ, and put $i in the name.")]
    public void A_fault_names_its_file_and_line(string line, string complaint)
    {
        var fault = Assert.Throws<ContentException>(() => Make($"size: 1\n{line}"));
        Assert.StartsWith("screens/Screen.yaml:2:", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }

    private static Node Make(string layout)
    {
        ContentFolder.Add("screens/Screen.yaml", layout);
        return AssetStore.Load<Template>("Screen.prefab").Instantiate();
    }
}

/// <summary>
/// Layouts name this type as a key and its properties beneath it. A node property is written as a
/// path from the component's own node, such as Arm or ../Far.
/// </summary>
public sealed class Signpost : Component
{
    public string Word { get; set; } = "";
    public Node? Target { get; set; }
    public List<Node> Others { get; set; } = [];
}
