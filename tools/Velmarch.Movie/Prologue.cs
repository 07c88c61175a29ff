/*
 * Steps the engine without a window and turns its screenshots into a film with sound. Film starts
 * the host, loads the theatre and hands the lazy sequence from Frames to Encoder.Write, so the
 * engine advances only as the encoder asks for the next picture.
 */
using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Engine.Hosting;
using Quenbrook.Velmarch.Engine.Localization;
using Quenbrook.Velmarch.Engine.Rendering;
using Quenbrook.Velmarch.Engine.Scenes;
using Quenbrook.Velmarch.Engine.Timing;
using Quenbrook.Velmarch.Engine.Widgets;

namespace Quenbrook.Velmarch.Movie;

/// <summary>Plays the paper theatre of Theatre/templates/Prologue.yaml in the engine, and films it.</summary>
internal static class Prologue
{
    /// <summary>
    /// Ends both the ticking in Frames and the encoded file, so the cues below must start before
    /// it.
    /// </summary>
    private const float Seconds = 24;
    private const int Width = 1280;
    private const int Height = 720;
    private const int Quality = 95;

    private static readonly Cue[] Sounds =
    [
        new("music/StoryMystery.mp3", At: 0, Volume: 1),
        new("ambience/Wind.mp3", At: 5.5f, Volume: 0.5f),
        new("effects/Bell.wav", At: 0.9f, Volume: 0.6f),
        new("effects/Bell.wav", At: 3.3f, Volume: 0.45f),
        new("effects/PageTurn.wav", At: 5.4f, Volume: 0.5f),
        new("effects/PageTurn.wav", At: 10.4f, Volume: 0.5f),
        new("effects/ShieldBreak.wav", At: 12, Volume: 0.3f),
        new("effects/ShieldBreak.wav", At: 13, Volume: 0.3f),
        new("effects/ShieldBreak.wav", At: 14, Volume: 0.3f),
        new("effects/PageTurn.wav", At: 15.6f, Volume: 0.5f),
        new("effects/Bell.wav", At: 21.4f, Volume: 0.7f),
    ];

    public static void Film(string content, Locale locale, string file)
    {
        var scratch = Directory.CreateTempSubdirectory("velmarch-");
        try
        {
            // The host comes first, as the mounting and loading below work on the running engine.
            Host.Start(new HeadlessDevice(), new(scratch.FullName), content);
            ContentFolder.Mount(Path.Combine(AppContext.BaseDirectory, "Theatre"));
            var theatre = AssetStore.Load<Template>(nameof(Prologue)).Instantiate();
            theatre.Get<Image>("Title/Logo").Sprite = AssetStore.Load<Sprite>($"title/logo-story-{locale.Column}");
            // No frame exists until this call enumerates them, so the host must keep running until
            // it returns.
            Encoder.Write(Frames(), Sounds, Path.Combine(content, "audio"), Seconds, file);
        }
        finally
        {
            // Stopped before its scratch folder is deleted, and also when filming throws, so the
            // next locale starts with a fresh host.
            Host.Stop();
            scratch.Delete(recursive: true);
        }
    }

    private static IEnumerable<byte[]> Frames()
    {
        while (Clock.UnscaledTime < Seconds)
        {
            GameLoop.Tick();
            // Keeps one tick in so many: at 60 ticks a second, 60 / 30 = 2, so every second tick
            // is filmed. The clock's rate has to be a whole multiple of the film's, or pictures
            // and sound would drift apart.
            if (Clock.Frame % (Clock.FramesPerSecond / Encoder.FrameRate) == 0)
                yield return Screenshot.Jpg(Width, Height, Quality);
        }
    }
}
