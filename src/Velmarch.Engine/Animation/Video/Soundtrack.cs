/*
 * Decodes the sound of a video through an ffmpeg run for each reader, asking for 32-bit floats at
 * the mixer's own rate and channel count, so that the reader can report those figures as its own.
 */
using System.Runtime.InteropServices;
using Quenbrook.Velmarch.Engine.Audio;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>The sound of a video, as a clip for the mixer. A video without sound gives no samples.</summary>
internal sealed class Soundtrack(VideoClip video, string file) : AudioClip(video.Name)
{
    public override float Length => video.Length;

    internal override ISampleReader OpenReader() => new Reader(file);

    private sealed class Reader(string file) : ISampleReader
    {
        private readonly Ffmpeg _ffmpeg = new(
            file,
            "-vn",
            "-f",
            "f32le",
            "-ar",
            $"{Mixer.SampleRate}",
            "-ac",
            $"{Mixer.Channels}"
        );

        public int SampleRate => Mixer.SampleRate;
        public int Channels => Mixer.Channels;

        /// <summary>
        /// Turns bytes into samples and rounds down to whole frames: with 2 channels, 4100 bytes
        /// are 1025 floats, given as 1024.
        /// </summary>
        public int Read(float[] samples) =>
            _ffmpeg.Read(MemoryMarshal.AsBytes(samples.AsSpan())) / sizeof(float) / Channels * Channels;

        public void Dispose() => _ffmpeg.Dispose();
    }
}
