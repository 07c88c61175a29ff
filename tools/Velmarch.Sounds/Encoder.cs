/*
 * Checks the peaks, then starts ffmpeg and feeds it raw samples through standard input, choosing
 * the codec by the ending of the path: ".mp3" gives MP3, anything else WAV settings. An exit code
 * other than 0 becomes an IOException.
 */
using System.Diagnostics;

namespace Quenbrook.Velmarch.Sounds;

/// <summary>Writes channels to a WAV or MP3 file through ffmpeg; the same samples always give the same bytes.</summary>
internal static class Encoder
{
    private static readonly string[] Mp3 = ["-codec:a", "libmp3lame", "-q:a", "8"];
    private static readonly string[] Wav = ["-codec:a", "pcm_s16le", "-ar", "24000", "-bitexact"];

    public static void Write(Signal[] channels, string path)
    {
        if (channels.Max(channel => channel.Peak) >= 1)
            throw new InvalidOperationException($"{path} would clip.");

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string[] input = ["-f", "f32le", "-ar", $"{Signal.Rate}", "-ac", $"{channels.Length}", "-i", "-"];
        var start = new ProcessStartInfo(
            "ffmpeg",
            ["-v", "error", "-y", .. input, .. path.EndsWith(".mp3") ? Mp3 : Wav, path]
        )
        {
            RedirectStandardInput = true,
        };
        using var ffmpeg = Process.Start(start)!;
        // Closing the writer flushes the buffer and ends ffmpeg's input. This must come before
        // WaitForExit, or ffmpeg would wait for more samples while this method waits for ffmpeg.
        using (var samples = new BinaryWriter(new BufferedStream(ffmpeg.StandardInput.BaseStream)))
        {
            // Samples are interleaved, one from each channel per step, and the first channel sets
            // the length.
            for (var i = 0; i < channels[0].Length; i++)
                foreach (var channel in channels)
                    samples.Write(channel[i]);
        }
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg could not write {path}.");
    }
}
