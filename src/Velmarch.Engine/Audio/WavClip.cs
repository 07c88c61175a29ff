/*
 * Reads a WAV file held in memory and serves its samples as floats. The constructor finds the
 * format chunk, rejects what the reader can't handle, and then keeps a slice of the data chunk.
 * Each reader has its own position over that slice, so several can play one clip independently.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Audio;

/// <summary>A WAV file of 16-bit PCM, mono or stereo.</summary>
internal sealed class WavClip : AudioClip
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int PcmFormat = 1;

    private readonly ReadOnlyMemory<byte> _data;
    private readonly int _sampleRate;
    private readonly int _channels;

    /// <exception cref="InvalidDataException">The file is of another kind.</exception>
    public WavClip(string name, byte[] file)
        : base(name)
    {
        var format = Chunk(file, "fmt "u8).Span;
        if (format.Length < FormatSize)
            throw new InvalidDataException("its format chunk is cut short");

        _channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        _sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bits != 16 || _channels is not (1 or 2) || _sampleRate <= 0)
            throw new InvalidDataException("save it as 16-bit PCM, mono or stereo");

        // This is a slice of the file's array, not a copy, so the array must not change while the
        // clip is in use.
        _data = Chunk(file, "data"u8);
    }

    /// <summary>
    /// Samples count each channel separately: 88200 of them in stereo at 44100 Hz last one second.
    /// </summary>
    public override float Length => (float)Samples.Length / _channels / _sampleRate;

    private ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(_data.Span);

    internal override ISampleReader OpenReader() => new Reader(this);

    private static ReadOnlyMemory<byte> Chunk(ReadOnlyMemory<byte> file, ReadOnlySpan<byte> tag)
    {
        if (file.Length < FileHeaderSize || !file.Span.StartsWith("RIFF"u8))
            throw new InvalidDataException("it is not a WAV file");

        for (var rest = file[FileHeaderSize..]; rest.Length >= ChunkHeaderSize; )
        {
            var body = rest[ChunkHeaderSize..];
            // A chunk that claims more bytes than remain is cut to what is there, which also keeps
            // the cast to int in range.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest.Span[4..]), body.Length);
            if (rest.Span.StartsWith(tag))
                return body[..size];
            // Chunk bodies are padded to an even length, so a size of 5 skips 6 bytes; the cap
            // covers a missing last pad byte.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }
        throw new InvalidDataException("its format or its samples are missing");
    }

    private sealed class Reader(WavClip clip) : ISampleReader
    {
        private int _position;

        public int SampleRate => clip._sampleRate;
        public int Channels => clip._channels;

        public int Read(float[] samples)
        {
            var rest = clip.Samples[_position..];
            // Rounds down to whole frames, so a stereo buffer of 5 takes 4 samples and left and
            // right never swap. Zero means the end, or a buffer smaller than one frame.
            var count = Math.Min(samples.Length, rest.Length) / Channels * Channels;
            // Dividing by 32768 maps -32768 to exactly -1 and keeps 32767 just below 1.
            for (var i = 0; i < count; i++)
                samples[i] = rest[i] / -(float)short.MinValue;
            _position += count;
            return count;
        }

        public void Dispose() { }
    }
}
