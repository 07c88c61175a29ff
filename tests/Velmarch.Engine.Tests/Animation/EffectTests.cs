/*
 * Checks particles and a headless video player by running the engine's frames, sixty to the
 * second, and looking at their state, events and allocations afterwards. The tests share nothing
 * but what the base class sets up.
 */
using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Tests.Animation;

public sealed class EffectTests : EngineTest
{
    [Fact]
    public void Particles_are_alive_until_the_last_has_died_at_their_own_speed()
    {
        var sparks = new Node("Sparks").Add(
            new Particles
            {
                Burst = 5,
                Rate = 10,
                Duration = 1,
                Life = new(1),
                SimulationSpeed = 2,
            }
        );
        RunFrames();
        Assert.Equal(5, sparks.Count);
        // At double speed emission ends after 0.5 seconds and the last spark dies by 1 second, so
        // 0.8 falls between the two and 1.05 lies past both.
        RunSeconds(0.8f);
        Assert.Equal((false, true), (sparks.IsEmitting, sparks.IsAlive));
        RunSeconds(0.25f);
        Assert.False(sparks.IsAlive);
    }

    [Fact]
    public void Embers_that_glow_for_good_allocate_nothing_once_they_have_begun()
    {
        new Node("Embers").Add(
            new Particles
            {
                Rate = 30,
                Loop = true,
                Life = new(0.5f, 2),
            }
        );
        RunSeconds(0.1f); // the first sparks: what the first embers of a process make once is not this test's

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunSeconds(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_headless_video_ends_by_the_frames_and_stopping_it_raises_no_end()
    {
        var ends = 0;
        var player = new Node("Movie").Add(new VideoPlayer { Clip = new("Tale", "no-such-file.mp4", length: 2) });
        player.Ended.AddListener(() => ends++);
        player.Play();
        player.Stop();
        // Three seconds outlast the clip's two, so an end that survived Stop would be counted
        // here.
        RunSeconds(3);
        player.Play();
        // Two seconds are 120 frames: 119 stop just short of the end, and the next 60 pass it
        // once.
        RunFrames(119);
        Assert.Equal(0, ends);
        RunFrames(60);
        Assert.Equal((1, false), (ends, player.IsPlaying));
    }
}
