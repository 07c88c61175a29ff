/*
 * Frames a snapshot's tables with a fixed header and checks that header on the way back.
 * SnapshotWriter leaves room in front of its tables and calls SealInPlace, while Seal copies a
 * bare body behind new room; both fill the header through Envelop. SnapshotReader calls Open
 * before it parses anything, and gets the body alone or a SnapshotException.
 */
using System.Buffers.Binary;
using System.IO.Hashing;

namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The mark, version and checksum that stand before a snapshot's tables.</summary>
internal static class SnapshotEnvelope
{
    private const int Version = 1;
    private const int VersionAt = 4;
    /// <summary>
    /// The mark fills bytes 0 to 3, the version 4 to 7 and the checksum 8 to 15, so the body begins
    /// at 16.
    /// </summary>
    private const int ChecksumAt = VersionAt + sizeof(int);

    /// <summary>Where the tables begin, behind the envelope.</summary>
    public const int BodyAt = ChecksumAt + sizeof(ulong);

    private static ReadOnlySpan<byte> Mark => "VMSV"u8;

    public static byte[] Seal(ReadOnlySpan<byte> body)
    {
        var bytes = new byte[BodyAt + body.Length];
        body.CopyTo(bytes.AsSpan(BodyAt));
        Envelop(bytes);
        return bytes;
    }

    /// <summary>Seals tables that were written behind room for the envelope, and gives the snapshot.</summary>
    public static byte[] SealInPlace(Span<byte> snapshot)
    {
        Envelop(snapshot);
        // A copy is needed because SnapshotWriter writes its next snapshot into the same buffer.
        return snapshot.ToArray();
    }

    /// <summary>
    /// The body must be complete by now, as the checksum is taken over it alone.
    /// </summary>
    private static void Envelop(Span<byte> snapshot)
    {
        Mark.CopyTo(snapshot);
        BinaryPrimitives.WriteInt32LittleEndian(snapshot[VersionAt..], Version);
        BinaryPrimitives.WriteUInt64LittleEndian(snapshot[ChecksumAt..], XxHash3.HashToUInt64(snapshot[BodyAt..]));
    }

    public static byte[] Open(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < BodyAt || !bytes.StartsWith(Mark))
            throw new SnapshotException("This is not a saved game.");

        // Checked ahead of the checksum, so another format is reported as such and not as damage.
        var version = BinaryPrimitives.ReadInt32LittleEndian(bytes[VersionAt..]);
        if (version != Version)
            throw new SnapshotException($"The saved game has format {version}; this version reads format {Version}.");

        var body = bytes[BodyAt..];
        if (BinaryPrimitives.ReadUInt64LittleEndian(bytes[ChecksumAt..]) != XxHash3.HashToUInt64(body))
            throw new SnapshotException("The saved game is cut short or altered: its checksum doesn't match.");
        return body.ToArray();
    }
}
