/*
 * Plays clips of the mounted content folder and checks the playing state frame by frame, or the
 * sound itself as Mixer.Mix writes it into a buffer. Source puts a clip on a new node, Listen
 * records a stretch of it, and Peak reduces the recording to its loudest sample.
 */
using Quenbrook.Velmarch.Engine.Audio;

namespace Quenbrook.Velmarch.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    public AudioTests() => ContentFolder.Mount(ContentFolder.Locate());

    [Fact]
    public void Playing_follows_the_frames_whatever_the_time_scale_and_resumes_after_a_pause()
    {
        Clock.TimeScale = 0;
        var source = Source("Bell.wav");
        source.Play();
        RunFrames(60);
        source.Pause();
        RunFrames(600);
        Assert.False(source.IsPlaying);

        source.Play();
        // With the 60 frames before the pause this comes to one frame short of the clip's end: a
        // clip of 2 seconds has 120 frames, and 60 + 59 = 119 are played. Two more frames pass the
        // end. The 600 paused frames must not count.
        RunFrames((int)(source.Clip!.Length * 60) - 61);
        Assert.True(source.IsPlaying);
        RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_mp3_loops_without_its_encoders_silence()
    {
        var source = Source("Rain");
        Assert.Equal(8.02f, source.Clip!.Length, 0.001f);

        source.Loop = true;
        // Listening for 8.2 seconds passes the end at 8.02, so the seam of the loop lies inside
        // the recording.
        var heard = Listen(source, seconds: 8.2f);
        // Each stretch is 5 ms long, so a silent gap of 10 ms would fill at least one of them.
        Assert.All(heard.Chunk(Mixer.SampleRate / 200), stretch => Assert.True(Peak(stretch) > 0.01f));
    }

    [Fact]
    public void Volumes_multiply_and_a_source_may_ignore_the_listeners()
    {
        var source = Source("Blunt");
        var full = Peak(Listen(source, 0.5f));
        Mixer.ListenerVolume = 0;
        Assert.Equal(0, Peak(Listen(source, 0.5f)));

        (source.IgnoreListenerVolume, source.Volume, source.Bus) = (true, 0.5f, new("Effects") { Volume = 0.5f });
        // The listener's volume is still 0 here, so only the source and its bus count: 0.5 × 0.5
        // leaves a quarter.
        Assert.Equal(full / 4, Peak(Listen(source, 0.5f)), 0.01f);
        Assert.InRange(full, 0.5f, 0.8f);
    }

    [Theory]
    [InlineData("audio/Broken.wav")]
    [InlineData("audio/Broken.mp3")]
    public void A_malformed_file_is_named(string path)
    {
        ContentFolder.Add(path, "RIFF and nothing more");
        Assert.Contains(path, Assert.Throws<ContentException>(() => AssetStore.Load<AudioClip>("Broken")).Message);
    }

    private static AudioSource Source(string key) =>
        new Node("Sound").Add(new AudioSource { Clip = AssetStore.Load<AudioClip>(key) });

    /// <summary>
    /// Looks at the X channel only.
    /// </summary>
    private static float Peak(Vector2[] frames) => frames.Max(frame => Math.Abs(frame.X));

    private static Vector2[] Listen(AudioSource source, float seconds)
    {
        Mixer.HasDevice = true;
        source.Play();
        Mixer.HasDevice = false;
        var frames = new Vector2[(int)(seconds * Mixer.SampleRate)];
        Mixer.Mix(frames);
        source.Stop();
        // This single frame is mixed after the stop and thrown away, so it is no part of the
        // recording returned.
        Mixer.Mix(new Vector2[1]);
        return frames;
    }
}
