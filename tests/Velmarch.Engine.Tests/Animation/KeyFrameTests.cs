/*
 * Drives the clip, state, skeleton and feedback players through short YAML texts and checks the
 * node values and events that come out. Read turns a text into the engine's objects, Root supplies
 * a node with a child called Arm, and the players are added to it before frames run. Events end up
 * in _heard or, for feedbacks, in a Notebook on Root, which NoteStep and the listener set by
 * Player write to. Frame numbers in the expected notes count sixty to the second.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Animation;

public sealed class KeyFrameTests : EngineTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Made on first use and then kept, so that a test gets the same pair of nodes at every
    /// mention. The constructor call makes the child, hence the step up to its parent.
    /// </summary>
    private Node Root => field ??= new Node("Arm", new("Root")).Parent!;
    private string Heard => string.Join(' ', _heard);

    [Fact]
    public void Offsets_count_from_wherever_the_node_is_put_and_other_values_are_absolute()
    {
        var clip = Read<MotionClip>(
            "{ ease: linear, move: { 0: 0, 1: [100, 0] }, Arm.scale: { 0: 0, 0.5: 2 }, Arm.active: { 0: true, 0.75: false } }"
        );
        Root.Add(new ClipAnimator { Clip = clip });
        // No frame has run yet: adding the animator already applies the keys at time 0.
        Assert.Equal(Vector2.Zero, Root.Get("Arm").Scale);

        Root.AnchoredPosition = new(5, 7);
        RunSeconds(0.5f);
        // Halfway through the move the offset is 50, added to the 5 that the node was given after
        // the clip had begun.
        Assert.Equal(55, Root.AnchoredPosition.X, 0.01f);
        Assert.Equal((7, 2, true), (Root.AnchoredPosition.Y, Root.Get("Arm").Scale.Y, Root.Get("Arm").Active));
        RunSeconds(0.25f);
        Assert.False(Root.Get("Arm").Active);
    }

    [Fact]
    public void A_playing_motion_tells_the_node_it_scales_its_largest_scale_overshoot_included_until_it_stops()
    {
        var arm = Root.Get("Arm");
        var animator = Root.Add(
            new ClipAnimator { Clip = Read<MotionClip>("{ Arm.scale: { 0: 0, 0.3 out-back: 2 } }") }
        );
        Assert.Equal(Vector2.Zero, arm.Scale);
        // The way is from 0 to 2, so a tenth beyond the key makes about 2.2.
        Assert.InRange(arm.MotionScale.X, 2.15f, 2.25f); // out-back passes its key by a tenth of the way
        Assert.Equal(arm.MotionScale.X, arm.MotionScale.Y);

        // The new clip moves Arm but doesn't scale it, so the largest scale told for the old one
        // has to go back to zero.
        animator.Clip = Read<MotionClip>("{ Arm.move: { 0: 0, 1: 10 } }");
        animator.Restart();
        Assert.Equal(Vector2.Zero, arm.MotionScale);
    }

    [Theory]
    [InlineData("{ Arm.wobble: 1 }", "'wobble' cannot be animated")]
    [InlineData("{ Leg.turn: 1 }", "no node 'Leg'")]
    [InlineData("{ turn: { 1 smoothly: 1 } }", "OutBack")]
    public void A_fault_in_a_clip_names_its_file_and_line(string yaml, string problem)
    {
        var animator = Root.Add<ClipAnimator>();
        // Reading sees the text alone, so a missing node can't show before the animator has the
        // clip. The lambda therefore holds both steps.
        var fault = Assert.Throws<ContentException>(() =>
        {
            animator.Clip = Read<MotionClip>(yaml);
            animator.Restart();
        });
        Assert.StartsWith("test.yaml:1:", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void States_announce_themselves_follow_one_another_and_restart_when_shown_again()
    {
        var animator = Root.Add(
            new StateAnimator
            {
                States = Read<MotionSet>("{ Open: { length: 0.5, next: Idle }, Idle: { length: 1, loop: true } }"),
            }
        );
        // The listeners come after the animator was added and still hear "+Open", so a start isn't
        // announced inside Add.
        animator.StateStarted.AddListener(state => _heard.Add($"+{state}"));
        animator.StateEnded.AddListener(state => _heard.Add($"-{state}"));
        RunSeconds(0.5f);
        Assert.Equal(("Open", 1), (animator.StateName, animator.NormalizedTime));

        RunSeconds(2);
        Root.Active = false;
        Root.Active = true;
        RunFrames();
        // Idle starts once but ends twice: a loop tells its end without a new start. Hiding and
        // showing the node begins again at Open.
        Assert.Equal("+Open -Open +Idle -Idle -Idle +Open", Heard);
    }

    [Fact]
    public void Parameters_choose_the_first_state_that_fits_and_outlast_a_change_of_states()
    {
        const string states =
            "{ Rest: { when: { Moving: false } }, West: { when: { Moving: true, Way: -1 } }, Walk: { when: { Moving: true } } }";
        var animator = Root.Add(new StateAnimator { States = Read<MotionSet>(states) });
        animator.SetBool("Moving", true);
        RunFrames();
        // Way isn't set yet, so West doesn't fit and the search goes on to Walk.
        Assert.Equal("Walk", animator.StateName);

        animator.SetInt("Way", -1);
        // Both West and Walk fit now, and West stands first. Moving isn't set again, so it has to
        // survive the new set.
        animator.States = Read<MotionSet>(states);
        RunFrames();
        Assert.Equal("West", animator.StateName);
    }

    [Fact]
    public void A_figure_tells_of_its_start_later_even_when_frozen_and_returns_to_rest_between_animations()
    {
        var figure = Root.Add(new SkeletonFigure { TimeScale = 0 });
        figure.Load(new("Warden", BuildWarden));
        figure.Play("wave", loop: false);
        figure.Started.AddListener(name => _heard.Add($"+{name}"));
        figure.Completed.AddListener(name => _heard.Add($"-{name}"));
        // At time scale 0 the start is still told, though after Play has returned, while the end
        // can't come.
        RunSeconds(2);
        Assert.Equal("+wave", Heard);

        figure.TimeScale = 2;
        RunSeconds(1);
        // The hand rests at 10 and the wave turns it by 60. One second at double speed is enough
        // for the clip's one second.
        Assert.Equal(("+wave -wave", 70), (Heard, Root.Get("Warden/Hand").Rotation));
        figure.Play("rest", loop: true);
        // The "rest" clip has no keys, so the 10 comes from the figure putting its bones back, and
        // does so inside Play.
        Assert.Equal(10, Root.Get("Warden/Hand").Rotation);
    }

    [Fact]
    public void Feedback_steps_start_together_except_across_a_pause_or_a_loop()
    {
        var player = Player(
            "[{ length: 0.5 }, Note: { Label: a }, Loop: { Loops: 2 }, Pause: { Seconds: 1 }, Note: { Label: c, Delay: 0.5 }, Note: { Label: b }]"
        );
        player.Play();
        RunSeconds(3);
        // The first pass lasts 30 frames, the second ends at 60, and the pause holds the rest
        // until 120. Then b plays at once, while c waits its half second until 150, which also
        // completes the feedback.
        Assert.Equal(["a@0", "a@30", "b@120", "c@150", "done@150"], Root.Get<Notebook>().Notes);
    }

    [Fact]
    public void A_stopped_or_hidden_feedback_never_completes()
    {
        var player = Player("[{ length: 0.5 }, Note: { Label: a }]");
        player.Play();
        player.Stop();
        // Playing on a hidden node writes no note, and showing the node afterwards doesn't make up
        // for it.
        Root.Active = false;
        player.Play();
        Root.Active = true;
        RunSeconds(1);
        Assert.Equal(["a@0", "stopped@0"], Root.Get<Notebook>().Notes);
    }

    [Fact]
    public void Every_second_play_of_a_feedback_runs_its_return_steps()
    {
        var player = Player("{ scale: { 0: 0, 0.1: 1 } }");
        player.ReturnSteps = Read<List<FeedbackStep>>("{ scale: { 0: 1, 0.1: 0 } }");
        // The steps take 0.1 seconds and get 0.2, so each play has come to rest before the next
        // one swaps direction.
        foreach (var scale in (float[])[1, 0, 1])
        {
            player.Play();
            RunSeconds(0.2f);
            Assert.Equal(scale, Root.Scale.X);
        }
    }

    /// <summary>
    /// The file name given here is the one that the test of faults expects at the start of a
    /// message.
    /// </summary>
    private static T Read<T>(string yaml) => YamlValue.Parse(yaml, "test.yaml").As<T>();

    private static Node BuildWarden()
    {
        var warden = new Node("Hand", new("Warden")) { Rotation = 10 }.Parent!;
        warden.Add(
            new Skeleton { Clips = Read<MotionSet>("{ wave: { Hand.turn: { 0: 0, 1: 60 } }, rest: { length: 1 } }") }
        );
        return warden;
    }

    /// <summary>
    /// Puts the Notebook on the same node as the player, since NoteStep looks for it there. The
    /// listener writes "done" only if the player no longer counts as playing when it completes.
    /// </summary>
    private FeedbackPlayer Player(string steps)
    {
        var notebook = Root.Add<Notebook>();
        var player = Root.Add(new FeedbackPlayer { Steps = Read<List<FeedbackStep>>(steps) });
        player.Completed.AddListener(() => notebook.Write(player.IsPlaying ? "still playing" : "done"));
        return player;
    }

    private sealed class Notebook : Component
    {
        public List<string> Notes { get; } = [];

        public void Write(string note) => Notes.Add($"{note}@{Clock.Frame}");
    }

    private sealed class NoteStep : FeedbackStep
    {
        protected override void OnPlay(Vector2 position, float intensity) => Player.Node.Get<Notebook>().Write(Label);

        protected override void OnStop(Vector2 position, float intensity) =>
            Player.Node.Get<Notebook>().Write("stopped");
    }
}
