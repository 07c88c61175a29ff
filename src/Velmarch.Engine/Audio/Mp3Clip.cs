using NLayer;

namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>An MP3 file, without the silence that its encoder put at both ends, so that music loops without a gap.</summary>
internal sealed class Mp3Clip : AudioClip
{
    private const int DecoderDelay = 529;
    private const int TagSearchLength = 4096;

    /// <summary>From the start of the encoder's tag to its two 12-bit counts of added frames.</summary>
    private const int GapsOffset = 141;

    private readonly byte[] _file;
    private readonly int _framesToSkip;
    private readonly long _frames;

    /// <exception cref="InvalidDataException">The file is of another kind.</exception>
    public Mp3Clip(string name, byte[] file)
        : base(name)
    {
        _file = file;
        using var decoder = OpenDecoder();
        var (lead, trail) = Gaps(file);
        _framesToSkip = lead > 0 ? lead + DecoderDelay : 0;
        _frames = decoder.Length / sizeof(float) / decoder.Channels - lead - trail;
        Length = (float)_frames / decoder.SampleRate;
    }

    public override float Length { get; }

    internal override ISampleReader OpenReader() => new Reader(OpenDecoder(), _framesToSkip, _frames);

    private static (int Lead, int Trail) Gaps(ReadOnlySpan<byte> file)
    {
        var head = file[..Math.Min(file.Length, TagSearchLength)];
        var tag = head.IndexOf("Xing"u8) is >= 0 and var variable ? variable : head.IndexOf("Info"u8);
        if (tag < 0 || tag + GapsOffset + 3 > file.Length)
            return (0, 0);
        var gaps = file[(tag + GapsOffset)..];
        return (gaps[0] << 4 | gaps[1] >> 4, (gaps[1] & 0xF) << 8 | gaps[2]);
    }

    private MpegFile OpenDecoder() => new(new MemoryStream(_file, writable: false));

    private sealed class Reader : ISampleReader
    {
        private readonly MpegFile _decoder;
        private long _samplesLeft;

        public Reader(MpegFile decoder, int framesToSkip, long frames)
        {
            (_decoder, _samplesLeft) = (decoder, frames * decoder.Channels);
            decoder.ReadSamples(new float[framesToSkip * decoder.Channels].AsSpan());
        }

        public int SampleRate => _decoder.SampleRate;
        public int Channels => _decoder.Channels;

        public int Read(float[] samples)
        {
            var count = _decoder.ReadSamples(samples, 0, (int)Math.Min(samples.Length, _samplesLeft));
            _samplesLeft -= count;
            return count;
        }

        public void Dispose() => _decoder.Dispose();
    }
}
