/*
 * Runs one ffmpeg process that takes JPEG pictures from its standard input and sounds from files.
 * Write builds the arguments, with Mix supplying the filter that delays, blends and fades the
 * cues, then pipes the frames in as the caller's sequence yields them and waits for the file to be
 * finished.
 */
using System.Diagnostics;
using static System.FormattableString;

namespace Quenbrook.Velmarch.Movie;

/// <summary>A sound file, and the second at which it comes in.</summary>
internal sealed record Cue(string File, float At, float Volume);

/// <summary>Joins pictures and sounds into an MP4 file, through ffmpeg.</summary>
internal static class Encoder
{
    public const int FrameRate = 30;

    /// <summary>
    /// The fade ends with the film: for 24 seconds it starts at 22.8.
    /// </summary>
    private const float FadeSeconds = 1.2f;

    private static readonly string[] Video =
    [
        "-c:v",
        "libx264",
        "-crf",
        "29",
        "-tune",
        "animation",
        "-pix_fmt",
        "yuv420p",
    ];
    private static readonly string[] Audio = ["-c:a", "aac", "-b:a", "64k"];

    /// <param name="frames">JPEG files.</param>
    public static void Write(IEnumerable<byte[]> frames, Cue[] cues, string soundFolder, float seconds, string path)
    {
        // The picture pipe must stay the first input, since Mix numbers the cues after it: the cue
        // at index 2, at 0.9 seconds, is read from input 3 and delayed by 900 ms. Only text
        // without paths is split at spaces; paths go in as whole arguments, so they may contain
        // spaces.
        string[] arguments =
        [
            .. $"-v error -y -f image2pipe -c:v mjpeg -framerate {FrameRate} -i -".Split(' '),
            .. cues.SelectMany(cue => new[] { "-i", Path.Combine(soundFolder, cue.File) }),
            "-filter_complex",
            Mix(cues, seconds),
            .. Invariant($"-map 0:v -map [mix] -t {seconds}").Split(' '),
            .. Video,
            .. Audio,
            path,
        ];
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
        // Disposing the pipe ends ffmpeg's input; without that, the wait below would never return.
        using (var pipe = ffmpeg.StandardInput.BaseStream)
        {
            foreach (var frame in frames)
                pipe.Write(frame);
        }

        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg could not write {path}.");
    }

    /// <summary>The pictures are input 0, so the cues count from 1.</summary>
    private static string Mix(Cue[] cues, float seconds) =>
        string.Concat(
            cues.Select((cue, i) => Invariant($"[{i + 1}]volume={cue.Volume},adelay={cue.At * 1000:0}:all=1[cue{i}];"))
        )
        + string.Concat(cues.Select((_, i) => $"[cue{i}]"))
        + Invariant(
            $"amix={cues.Length}:normalize=0,alimiter=limit=0.9:level=0,afade=out:st={seconds - FadeSeconds}:d={FadeSeconds}[mix]"
        );
}
