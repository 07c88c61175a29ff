/*
 * Checks how NodeQuery finds nodes by a path of names, on two small trees built afresh for each
 * case. Each button carries a text label, and Shown joins the labels in the order found, so one
 * string tells which nodes matched, in what order and whether any came twice. The second test
 * changes the tree between look-ups.
 */
using Quenbrook.Velmarch.Engine.Tests;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class NodeQueryTests : EngineTest
{
    // Hall/Panel/Button, Hall/Panel/Panel/Button, Hall/Box/Button; Yard/Panel/Deep/Button, Yard/Panel/Button.
    private readonly Node _outer;
    private readonly Node _inner;
    private readonly Node _far;

    public NodeQueryTests()
    {
        var hall = new Node("Hall");
        _outer = new Node("Panel", hall);
        // This button must be the first child of _outer, since a later test destroys Children[0].
        Place("Button", _outer, "outer");
        _inner = new Node("Panel", _outer);
        Place("Button", _inner, "inner");
        Place("Button", new Node("Box", hall), "boxed");
        _far = new Node("Panel", new Node("Yard"));
        Place("Button", new Node("Deep", _far), "deep");
        Place("Button", _far, "far");
    }

    /// <summary>
    /// Depth decides the order across both trees: the panels come as outer, far, inner. An index
    /// counts from zero over that whole list, so Panel#1 is far, and Panel#3 finds nothing among
    /// three. The inner button lies under two matching panels, yet is listed once.
    /// </summary>
    [Theory]
    [InlineData("Button", "outer boxed far inner deep")]
    [InlineData("Panel/Button", "outer far inner deep")]
    [InlineData("Hall/Panel/Button", "outer inner")]
    [InlineData("Panel/Button#2", "inner")]
    [InlineData("Panel#1/Button", "far deep")]
    [InlineData("Panel#3/Button", "")]
    [InlineData("Yard/B*", "far deep")]
    [InlineData("Box/~box", "boxed")]
    [InlineData("Nowhere/Button", "")]
    public void A_name_is_found_nearest_first_under_each_node_of_the_step_before_and_once(string path, string shown)
    {
        Assert.Equal(shown, Shown(path));
    }

    [Fact]
    public void A_change_to_the_tree_shows_in_the_next_look_up_without_a_frame()
    {
        // This first look-up matters: were its result remembered, the same path below would show
        // stale nodes.
        Assert.Equal("outer far inner deep", Shown("Panel/Button"));

        // Each change takes out or adds one thing: inner is switched off, far and deep no longer
        // lie under a Panel, and "outer" is destroyed, which leaves only "added".
        _inner.Active = false;
        _far.Name = "Shelf";
        new Node("Button", _outer).Add<Text>().Value = "added";
        _outer.Children[0].Destroy();

        Assert.Equal("added", Shown("Panel/Button"));
        Assert.Equal("far deep", Shown("Shelf/Button"));
    }

    private static void Place(string name, Node parent, string label) =>
        new Node(name, parent).Add<Text>().Value = label;

    private static string Shown(string path) =>
        string.Join(' ', NodeQuery.All(path).Select(node => node.Get<Text>().PlainText));
}
