using System.Buffers.Binary;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The states of the random streams, and their stored form: eight bytes a stream, in stream order, each the state from which the stream goes on.</summary>
public static class RandomSeeds
{
    private const int StreamCount = (int)RandomType.Count;
    private const int EncodedLength = StreamCount * sizeof(ulong);

    static RandomSeeds() =>
        Statics.OnReset(() =>
        {
            seeds.Clear();
            oldSeeds.Clear();
            Owner = null;
        });

    /// <summary>The state from which each stream goes on.</summary>
    public static Dictionary<RandomType, ulong> seeds { get; } = [];

    /// <summary>The state that each stream had before its latest draw.</summary>
    public static Dictionary<RandomType, ulong> oldSeeds { get; } = [];

    /// <summary>The run's random row whose streams the maps hold; a load puts new rows in its place.</summary>
    public static BG_Random? Owner { get; set; }

    public static IEnumerable<RandomType> Streams =>
        Enumerable.Range(0, StreamCount).Select(number => (RandomType)number);

    internal static byte[] Encode()
    {
        var bytes = new byte[EncodedLength];
        foreach (var stream in Streams)
            BinaryPrimitives.WriteUInt64LittleEndian(SliceFor(stream, bytes), seeds[stream]);
        return bytes;
    }

    /// <summary>Sets both maps, unless the bytes are too few or run on with anything but zeros.</summary>
    internal static bool TryDecode(byte[]? bytes)
    {
        if (bytes is not { Length: >= EncodedLength } || bytes.AsSpan(EncodedLength).ContainsAnyExcept((byte)0))
            return false;

        foreach (var stream in Streams)
            seeds[stream] = oldSeeds[stream] = BinaryPrimitives.ReadUInt64LittleEndian(SliceFor(stream, bytes));
        return true;
    }

    private static Span<byte> SliceFor(RandomType stream, byte[] bytes) =>
        bytes.AsSpan((int)stream * sizeof(ulong), sizeof(ulong));
}
