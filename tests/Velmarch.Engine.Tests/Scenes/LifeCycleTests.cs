/*
 * Checks the life of nodes and components: the order of their hooks, look-ups by path and across
 * the scene, unloading, world positions and messages by name. HookProbe writes down each hook as
 * it is called, and the tests compare that list after running frames. Changes of Active take
 * effect at once, while destruction is completed by the frame that runs next, so tests of it look
 * both before and after RunFrames.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Scenes;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void Hooks_run_in_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var parent = new Node("Parent") { Active = false };
        var probe = new Node("Child", parent).Add<HookProbe>();
        Assert.Empty(probe.Hooks);

        parent.Active = true;
        // Setting the same value again must not call the hooks a second time.
        parent.Active = true;
        Assert.Equal(["created", "enabled"], probe.Hooks);

        RunFrames();
        // Destroy leaves the probe alive for now: the next frame still updates it, which is the
        // second "update" in the list, before it is disabled and destroyed.
        parent.Destroy();
        Assert.True(probe.IsAlive());
        RunFrames();

        Assert.Equal(
            ["created", "enabled", "start", "update", "fixed", "update", "disabled", "destroyed"],
            probe.Hooks
        );
        Assert.False(probe.IsAlive());
        Assert.True(probe.Lifetime.IsEnded);
        Assert.Null(SceneTree.Find("Child"));
    }

    /// <summary>
    /// Fixed steps are 50 times the scale, so 2 gives 100 and 0 gives none, while the 60 updates do
    /// not depend on it.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void A_second_has_fifty_fixed_steps_under_the_time_scale(float scale, int steps)
    {
        Clock.TimeScale = scale;
        var probe = new Node("Probe").Add<HookProbe>();
        RunSeconds(1);
        Assert.Equal(
            (steps, 60),
            (probe.Hooks.Count(hook => hook == "fixed"), probe.Hooks.Count(hook => hook == "update"))
        );
    }

    [Fact]
    public void A_node_that_hides_itself_on_creation_is_never_enabled()
    {
        // The probe turns its node off within OnCreated, before it would be enabled, so neither
        // "enabled" nor a start or update follows.
        var probe = new Node("Shy").Add(new HookProbe { HidesAtOnce = true });
        RunFrames();
        Assert.Equal(["created"], probe.Hooks);
    }

    [Fact]
    public void A_hook_that_switches_another_branch_leaves_its_own_whole_and_a_blink_allocates_nothing()
    {
        var cellar = new Node("Cellar") { Active = false };
        var below = new Node("Below", cellar).Add<HookProbe>();
        var hall = new Node("Hall") { Active = false };
        // Lamp switches the cellar on while the hall is itself being switched on. Beside comes
        // after Lamp, so it would be the one skipped or enabled twice if the inner change
        // disturbed the outer one.
        new Node("Lamp", hall).Add(new Switcher(cellar));
        var beside = new Node("Beside", hall).Add<HookProbe>();

        hall.Active = true;

        Assert.Equal(["created", "enabled"], below.Hooks);
        Assert.Equal(["created", "enabled"], beside.Hooks);

        // As an eye that blinks in a figure's idle motion.
        var eye = new Node("Eye", new Node("Head", hall));
        // The inner assignment turns the eye off and yields false, whose negation turns it on
        // again. This first blink stays outside the measurement, so that what is set up once is
        // not counted.
        eye.Active = !(eye.Active = false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var blink = 0; blink < 3; blink++)
            eye.Active = !(eye.Active = false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_walk_over_a_nodes_children_allocates_nothing_and_cannot_change_them()
    {
        var hall = new Node("Hall");
        Node[] lamps = [new("Lamp", hall), new("Candle", hall)];
        var lit = 0;
        // A first walk before the measurement, for the same reason as with the blink; it lights
        // two lamps and the measured one two more, which makes the 4 below.
        foreach (var lamp in hall.Children)
            lit += lamp.Active ? 1 : 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var lamp in hall.Children)
            lit += lamp.Active ? 1 : 0;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(4, lit);
        Assert.Equal(lamps, hall.Children);
        // A list that could be cast to ICollection would offer Add and Remove behind the tree's
        // back.
        Assert.IsNotAssignableFrom<ICollection<Node>>(hall.Children);
        Assert.Empty(hall.Parent?.Children ?? []);
    }

    [Fact]
    public void A_path_finds_inactive_children_but_a_scene_wide_look_up_does_not()
    {
        var root = new Node("Root");
        var hidden = new Node("1", new Node("head (0)", root)) { Active = false };
        // The slash alone parts the names, so a blank and brackets may stand within one.
        Assert.Same(hidden, root.Find("head (0)/1"));
        Assert.Null(SceneTree.Find("1"));
        Assert.Contains("'Root' has no node 'a/b'", Assert.Throws<MissingNodeException>(() => root.Get("a/b")).Message);
    }

    [Fact]
    public void A_scene_wide_look_up_of_a_component_follows_each_change_of_the_tree_at_once()
    {
        var door = new Node("Door", new Node("Hall"));
        Assert.Null(SceneTree.Find<HookProbe>());

        var first = door.Add<HookProbe>();
        var second = new Node("Cellar").Add<HookProbe>();
        // Both probes are in the tree now, and the one under Hall, the earlier branch, wins.
        Assert.Same(first, SceneTree.Find<HookProbe>());
        door.Active = false;
        Assert.Same(second, SceneTree.Find<HookProbe>());
        door.Active = true;
        Assert.Same(first, SceneTree.Find<HookProbe>());
        first.Remove();
        Assert.Same(second, SceneTree.Find<HookProbe>());
        // This probe is newer than the one in the cellar and is still found first, so the place in
        // the tree decides and not the age.
        door.Add(first = new HookProbe());
        Assert.Same(first, SceneTree.Find<HookProbe>());
        // Destroys the hall with the door in it; the look-up is checked once a frame has completed
        // that.
        door.Parent!.Destroy();
        RunFrames();
        Assert.Same(second, SceneTree.Find<HookProbe>());
    }

    [Fact]
    public void An_unloaded_scene_is_gone_at_once_but_its_handlers_may_finish_the_frame()
    {
        ContentFolder.Add("scenes/Town.yaml", "/Gate: { /Guard: }");
        var loading = SceneTree.LoadAsync("Town");
        Assert.False(loading.IsCompleted);
        RunFrames();
        var scene = SceneTree.FindScene("Town")!;
        // Fetched before the unloading, as a handler would hold it, to show that a path from a
        // held node still works when a scene-wide look-up no longer does.
        var gate = scene.Get("Gate");

        SceneTree.Unload(scene);

        Assert.True(scene.Lifetime.IsEnded);
        Assert.Null(SceneTree.Find("Guard"));
        Assert.NotNull(gate.Find("Guard"));
        RunFrames();
        Assert.Null(gate.Find("Guard"));
    }

    [Fact]
    public void World_values_hold_through_scaled_turned_and_mirrored_parents()
    {
        var canvas = new Node("Canvas") { Size = new(1920, 1080), Scale = new(0.0025f) };
        var fan = new Node("Fan", canvas)
        {
            Rotation = 30,
            Tilt = new(0, 180),
            LocalPosition = new(100, -400),
        };
        var card = new Node("Card", canvas)
        {
            Size = new(200, 300),
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
        };
        // The canvas scales by 0.0025, so the local position is 1 / 0.0025 = 400 by 0.5 / 0.0025 =
        // 200.
        card.WorldPosition = new(1, 0.5f);
        Assert.Equal(0, Vector2.Distance(new(400, 200), card.LocalPosition), tolerance: 0.01f);
        // A corner is compared and not just the position, since it also moves if the turn, the
        // mirroring or the scale is carried over wrongly.
        var corner = card.ToWorld(card.Rect.Max);

        // By default the card keeps its place in the world, so its local values must make up for
        // the fan's turn of 30 and its tilt of 180.
        card.SetParent(fan);

        Assert.Equal(0, Vector2.Distance(corner, card.ToWorld(card.Rect.Max)), tolerance: 0.0001f);
        // The target is a place in the world, although the card now hangs in a turned and mirrored
        // parent.
        card.TweenPosition(new(2, 1), 0.5f);
        RunSeconds(0.5f);
        Assert.Equal(0, Vector2.Distance(new(2, 1), card.WorldPosition), tolerance: 0.0001f);

        var local = (card.AnchoredPosition, card.Rotation, card.Scale);
        // Without keepWorld the local values stay as they are and the card may move in the world.
        card.SetParent(canvas, keepWorld: false);
        Assert.Equal(local, (card.AnchoredPosition, card.Rotation, card.Scale));
    }

    [Fact]
    public void A_message_by_name_reaches_each_component_with_that_method_and_as_many_arguments_as_it_takes()
    {
        List<string> heard = [];
        var herald = new Node("Herald");
        herald.Add(new Crier(heard));
        herald.Add(new Watchman(heard));

        // Crier takes one argument and hears "dawn" alone, while Watchman takes both and hears
        // "dawn at 6".
        Assert.True(herald.SendMessage("Announce", "dawn", 6));
        Assert.True(herald.SendMessage("Rest"));
        Assert.False(herald.SendMessage("Sing"));
        // Lets Rest go on past its await, so that its exception comes up and is reported as an
        // error.
        RunFrames();

        Assert.Equal(["dawn", "dawn at 6"], heard);
        Assert.Contains("hoarse", Assert.Single(TakeErrors()));
    }

    private sealed class Crier(List<string> heard) : Component
    {
        public void Announce(string word) => heard.Add(word);

        public async Task Rest()
        {
            // Moves the throw beyond the return of SendMessage, which has answered true by then.
            await this.NextFrame();
            throw new InvalidOperationException("hoarse");
        }
    }

    private sealed class Watchman(List<string> heard) : Component
    {
        public void Announce(string word, int hour) => heard.Add($"{word} at {hour}");
    }

    private sealed class Switcher(Node other) : Component
    {
        protected override void OnEnabled() => other.Active = true;
    }

    private sealed class HookProbe : Component
    {
        public List<string> Hooks { get; } = [];
        public bool HidesAtOnce { get; init; }

        protected override void OnCreated()
        {
            Hooks.Add("created");
            // Unless HidesAtOnce is set this assigns true to a node that is already active itself,
            // which changes nothing.
            Node.Active = !HidesAtOnce;
        }

        protected override void OnEnabled() => Hooks.Add("enabled");

        protected internal override void OnStart() => Hooks.Add("start");

        protected internal override void OnUpdate() => Hooks.Add("update");

        protected internal override void OnFixedUpdate() => Hooks.Add("fixed");

        protected override void OnDisabled() => Hooks.Add("disabled");

        protected override void OnDestroyed() => Hooks.Add("destroyed");
    }
}
