using System.Buffers.Binary;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>An MP4 file under content/video. Its length is read from its header, so knowing it needs no decoder.</summary>
public sealed class VideoClip(string name, string? diskPath, float length)
{
    private const int BoxHeaderSize = 8;

    static VideoClip() =>
        AssetStore.AddSource(key =>
            ContentFolder.Find("video", key, ".mp4") is { } file
                ? new VideoClip(file.Stem, file.DiskPath, LengthOf(file))
                : null
        );

    public string Name => name;
    public string? DiskPath => diskPath;

    /// <summary>In seconds.</summary>
    public float Length => length;

    private static float LengthOf(ContentFile file)
    {
        // After its version and flags come two dates, the ticks in a second, and the duration in ticks.
        var header = Box(Box(file.ReadBytes(), "moov"u8), "mvhd"u8);
        var (ticksPerSecond, ticks) = header switch
        {
            [0, ..] and { Length: >= 20 } => (
                BinaryPrimitives.ReadUInt32BigEndian(header[12..]),
                BinaryPrimitives.ReadUInt32BigEndian(header[16..])
            ),
            [1, ..] and { Length: >= 32 } => (
                BinaryPrimitives.ReadUInt32BigEndian(header[20..]),
                BinaryPrimitives.ReadUInt64BigEndian(header[24..])
            ),
            _ => (0u, 0ul),
        };
        return ticksPerSecond > 0
            ? (float)ticks / ticksPerSecond
            : throw new ContentException($"{file.Path} is not an MP4 file.");
    }

    /// <summary>The inside of the first box of a type; empty if there is none.</summary>
    private static ReadOnlySpan<byte> Box(ReadOnlySpan<byte> boxes, ReadOnlySpan<byte> type)
    {
        while (boxes.Length >= BoxHeaderSize)
        {
            var size = BinaryPrimitives.ReadInt32BigEndian(boxes);
            if (size < BoxHeaderSize || size > boxes.Length)
                break;
            if (boxes[4..].StartsWith(type))
                return boxes[BoxHeaderSize..size];
            boxes = boxes[size..];
        }

        return [];
    }
}
