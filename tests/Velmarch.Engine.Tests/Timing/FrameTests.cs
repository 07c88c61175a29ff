/*
 * Pins the order of the stages within one frame. Each stage has something that adds a word to a
 * shared list when it runs: a listener, a wait, a tween, an animator or a Probe. The test sets all
 * of them up, clears the list, runs a single frame and compares the words.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Timing;

public sealed class FrameTests : ScreenTest
{
    private readonly List<string> _heard = [];
    private readonly Lifetime _owner = new();

    [Fact]
    public void A_frame_runs_input_hooks_steps_waits_motion_layout_and_destruction_in_that_order()
    {
        Clock.TimeScale = 1.2f; // Just enough for one fixed step in the first frame.
        Panel(0, 0, 100, 100).Add<PointerRelay>().Down.AddListener(_ => _heard.Add("input"));
        // Another probe destroys this node during its update, yet the word is expected last,
        // because destruction waits for the end of the frame.
        var doomed = new Node("Doomed").Add(new Probe(_heard) { IsMourner = true });
        new Node("Probe").Add(new Probe(_heard) { Dooms = doomed.Node });
        // Started before the frame runs, so that its continuation falls into that frame.
        AfterAWait().Forget();
        new Node("Card").TweenLocalX(1, 0).OnComplete(() => _heard.Add("tween"));
        var clip = new SpriteClip("Idle", new Sprite?[2]);
        var animator = new Node("Knight").Add(new SpriteAnimator { Clips = [clip] });
        animator.AtFrame(clip, 0).AddListener(_ => _heard.Add("animator"));
        animator.Play(0);
        var row = Box(0, 0, 400, 100).Add<RowLayout>().Node;
        // Growing from 1 to the row's full width resizes the item, which is how its probe hears
        // the layout.
        Box(0, 0, 1, 1, row).Add(new LayoutItem { Grow = 1 }).Node.Add(new Probe(_heard) { HearsLayout = true });
        InputFeed.MovePointer(new(50, 50));
        InputFeed.Press();
        // Drops whatever was heard during the setup, so that only the frame itself counts.
        _heard.Clear();

        RunFrames();

        Assert.Equal(["input", "start", "fixed", "update", "wait", "tween", "animator", "layout", "destroyed"], _heard);
    }

    private async Task AfterAWait()
    {
        await _owner.NextFrame();
        _heard.Add("wait");
    }

    private sealed class Probe(List<string> heard) : Component
    {
        public Node? Dooms { get; init; }
        public bool IsMourner { get; init; }
        public bool HearsLayout { get; init; }

        /// <summary>
        /// Mourner and layout probes keep quiet here, so start, fixed and update are each noted by
        /// one probe only.
        /// </summary>
        private bool Hears => !IsMourner && !HearsLayout;

        protected internal override void OnStart() => Note(Hears, "start");

        protected internal override void OnFixedUpdate() => Note(Hears, "fixed");

        protected internal override void OnUpdate()
        {
            Note(Hears, "update");
            Dooms?.Destroy();
        }

        // Once for each axis.
        protected internal override void OnResized() => Note(HearsLayout && !heard.Contains("layout"), "layout");

        protected override void OnDestroyed() => Note(IsMourner, "destroyed");

        private void Note(bool hears, string what)
        {
            if (hears)
                heard.Add(what);
        }
    }
}
