using NLayer;

namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>
/// An MP3 file, without the silence that its encoder put at both ends, so that music loops without a gap. Each voice
/// reads the file afresh as it plays, rather than the clip holding a copy: a scene's music is a few hundred KB a piece,
/// held for as long as the scene lasts, and a voice reads only some 20 KB a second.
/// </summary>
internal sealed class Mp3Clip : AudioClip
{
    private const int DecoderDelay = 529;
    private const int TagSearchLength = 4096;

    /// <summary>From the start of the encoder's tag to its two 12-bit counts of added frames.</summary>
    private const int GapsOffset = 141;

    private readonly Func<Stream> _open;
    private readonly int _framesToSkip;
    private readonly long _frames;

    /// <param name="open">Opens the file from its start, each time that it is called.</param>
    /// <exception cref="InvalidDataException">The file is of another kind.</exception>
    public Mp3Clip(string name, Func<Stream> open)
        : base(name)
    {
        _open = open;
        using var decoder = OpenDecoder();
        var (lead, trail) = Gaps(decoder.Head);
        _framesToSkip = lead > 0 ? lead + DecoderDelay : 0;
        _frames = decoder.Length / sizeof(float) / decoder.Channels - lead - trail;
        Length = (float)_frames / decoder.SampleRate;
    }

    public override float Length { get; }

    internal override ISampleReader OpenReader()
    {
        var decoder = OpenDecoder();
        try
        {
            return new Reader(decoder, _framesToSkip, _frames);
        }
        catch
        {
            decoder.Dispose();
            throw;
        }
    }

    /// <param name="file">The start of the file, where the encoder's tag is.</param>
    private static (int Lead, int Trail) Gaps(ReadOnlySpan<byte> file)
    {
        var head = file[..Math.Min(file.Length, TagSearchLength)];
        var tag = head.IndexOf("Xing"u8) is >= 0 and var variable ? variable : head.IndexOf("Info"u8);
        if (tag < 0 || tag + GapsOffset + 3 > file.Length)
            return (0, 0);
        var gaps = file[(tag + GapsOffset)..];
        return (gaps[0] << 4 | gaps[1] >> 4, (gaps[1] & 0xF) << 8 | gaps[2]);
    }

    private Decoder OpenDecoder() => new(_open());

    /// <summary>The decoder of one opening of the file, which closes the file with it.</summary>
    private sealed class Decoder : IDisposable
    {
        private readonly Stream _file;

        public Decoder(Stream file)
        {
            _file = file;
            try
            {
                var head = new byte[TagSearchLength + GapsOffset + 3];
                Head = head.AsSpan(0, file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)).ToArray();
                file.Position = 0;
                Mpeg = new MpegFile(file);
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }

        public byte[] Head { get; }
        public MpegFile Mpeg { get; }

        public long Length => Mpeg.Length;
        public int Channels => Mpeg.Channels;
        public int SampleRate => Mpeg.SampleRate;

        public void Dispose()
        {
            Mpeg.Dispose();
            _file.Dispose();
        }
    }

    private sealed class Reader : ISampleReader
    {
        private readonly Decoder _decoder;
        private long _samplesLeft;

        public Reader(Decoder decoder, int framesToSkip, long frames)
        {
            (_decoder, _samplesLeft) = (decoder, frames * decoder.Channels);
            decoder.Mpeg.ReadSamples(new float[framesToSkip * decoder.Channels].AsSpan());
        }

        public int SampleRate => _decoder.SampleRate;
        public int Channels => _decoder.Channels;

        public int Read(float[] samples)
        {
            var count = _decoder.Mpeg.ReadSamples(samples, 0, (int)Math.Min(samples.Length, _samplesLeft));
            _samplesLeft -= count;
            return count;
        }

        public void Dispose() => _decoder.Dispose();
    }
}
