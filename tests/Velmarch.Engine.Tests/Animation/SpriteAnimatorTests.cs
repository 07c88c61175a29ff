/*
 * Checks how an animator steps through clips of empty sprites: the order of its frame events, its
 * end and fallback, and clips read from content. The clips need no pictures, as only their frame
 * counts and rates matter. Tests add listeners made by Hear, run frames at sixty to the second,
 * and compare the words gathered in _heard.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Animation;

public sealed class SpriteAnimatorTests : EngineTest
{
    private readonly List<string> _heard = [];
    private readonly SpriteClip _strike = new("Strike", new Sprite?[4]);
    private readonly SpriteClip _idle = new("Idle", new Sprite?[2]);

    /// <summary>
    /// The null leaves a hole at index 1, so 0 means Idle and 2 means Strike.
    /// </summary>
    private SpriteAnimator Animator =>
        field ??= new Node("Knight").Add(new SpriteAnimator { Clips = [_idle, null, _strike] });
    private string Heard => string.Join(' ', _heard);

    [Fact]
    public void Events_fire_for_frame_zero_and_skipped_frames_in_order_and_the_end_on_every_loop()
    {
        _strike.FrameRate = 300;
        Animator.Play(2);
        Animator.AtEnd(_strike).AddListener(Hear("end"));
        Animator.AtFrame(_strike, 2).AddListener(Hear("2a"));
        Animator.AtFrame(_strike, 2).AddListener(Hear("2b"));
        Animator.AtFrame(_strike, 0).AddListener(Hear("0"));
        Animator.Finished.AddListener(Hear("finished"));
        RunFrames(2);
        // At 300 a second each game frame moves five clip frames. Two of them go from 0 to 10 in a
        // clip of four, which passes frame 2 three times and the end twice.
        Assert.Equal("0 2a 2b end 0 2a 2b end 0 2a 2b", Heard);
    }

    [Fact]
    public void A_clip_played_once_finishes_and_gives_way_to_the_fallback()
    {
        Animator.FallbackClip = _idle;
        Animator.Finished.AddListener(Hear("finished"));
        Animator.Play(2, loop: false);
        // The empty slot is refused, and the clip that is already playing goes on undisturbed.
        Assert.False(Animator.Play(1));
        // Four clip frames last eight game frames at the default rate, so seven fall one short.
        RunFrames(7);
        Assert.Equal(("", _strike), (Heard, Animator.CurrentClip));
        RunFrames(1);
        Assert.Equal(("finished", _idle), (Heard, Animator.CurrentClip));
    }

    [Fact]
    public void Listeners_belong_to_the_animator_not_to_the_shared_clip()
    {
        Animator.AtEnd(_strike).AddListener(Hear("end"));
        new Node("Twin").Add<SpriteAnimator>().Play(_strike);
        RunFrames(30);
        Assert.Empty(_heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listener_may_remove_the_animator_or_change_its_clip(bool removes)
    {
        // Ten clip frames pass in one game frame, so frames 1 and 2 are due in the same step. The
        // other listener of frame 1 is still called after the change, but frame 2 is dropped.
        _strike.FrameRate = 600;
        Animator
            .AtFrame(_strike, 1)
            .AddListener(removes ? animator => animator.Remove() : animator => animator.Play(0));
        Animator.AtFrame(_strike, 1).AddListener(Hear("same frame"));
        Animator.AtFrame(_strike, 2).AddListener(Hear("later frame"));
        Animator.Play(_strike);
        RunFrames(5);
        Assert.Equal("same frame", Heard);
    }

    [Fact]
    public void A_repeating_clip_halts_at_the_stop_frame()
    {
        Animator.StopFrame = 3;
        Animator.Play(_strike);
        RunFrames(30);
        Assert.Equal((3, false), (Animator.CurrentFrame, Animator.IsPlaying));
    }

    [Fact]
    public void A_clip_is_read_by_key_with_its_holds()
    {
        ContentFolder.Add("art/test.clips.yaml", "Blank: { rate: 12, hold: 2, frames: [~, [~, 5]] }");
        var clip = AssetStore.Load<SpriteClip>("Blank.asset");
        // The first frame takes the common hold of 2 and the second its own 5, which makes 7.
        Assert.Equal(("Blank", 12, 7), (clip.Name, clip.FrameRate, clip.FrameCount));
    }

    private Action<SpriteAnimator> Hear(string word) => _ => _heard.Add(word);
}
