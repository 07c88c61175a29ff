using System.Buffers.Binary;
using System.IO.Hashing;

namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The mark, version and checksum that stand before a snapshot's tables.</summary>
internal static class SnapshotEnvelope
{
    private const int Version = 1;
    private const int VersionAt = 4;
    private const int ChecksumAt = VersionAt + sizeof(int);
    private const int BodyAt = ChecksumAt + sizeof(ulong);

    private static ReadOnlySpan<byte> Mark => "VMSV"u8;

    public static byte[] Seal(ReadOnlySpan<byte> body)
    {
        var bytes = new byte[BodyAt + body.Length];
        Mark.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(VersionAt), Version);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(ChecksumAt), XxHash3.HashToUInt64(body));
        body.CopyTo(bytes.AsSpan(BodyAt));
        return bytes;
    }

    public static byte[] Open(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < BodyAt || !bytes.StartsWith(Mark))
            throw new SnapshotException("This is not a saved game.");

        var version = BinaryPrimitives.ReadInt32LittleEndian(bytes[VersionAt..]);
        if (version != Version)
            throw new SnapshotException($"The saved game has format {version}; this version reads format {Version}.");

        var body = bytes[BodyAt..];
        if (BinaryPrimitives.ReadUInt64LittleEndian(bytes[ChecksumAt..]) != XxHash3.HashToUInt64(body))
            throw new SnapshotException("The saved game is cut short or altered: its checksum doesn't match.");
        return body.ToArray();
    }
}
