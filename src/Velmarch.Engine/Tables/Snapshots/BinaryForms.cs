namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The small pieces that snapshots are made of.</summary>
public static class BinaryForms
{
    public static void Write(this BinaryWriter writer, RowId id)
    {
        writer.Write(id.First);
        writer.Write(id.Second);
    }

    public static RowId ReadId(this BinaryReader reader) => new(reader.ReadUInt64(), reader.ReadUInt64());

    public static void WriteCount(this BinaryWriter writer, int count) => writer.Write7BitEncodedInt(count);

    /// <summary>Whatever is counted takes a byte at least, so a false count is caught before memory is spent on it.</summary>
    public static int ReadCount(this BinaryReader reader)
    {
        var count = reader.Read7BitEncodedInt();
        var bytesLeft = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && count <= bytesLeft ? count : throw new EndOfStreamException();
    }

    public static void WriteBlock(this BinaryWriter writer, ReadOnlySpan<byte> bytes)
    {
        writer.WriteCount(bytes.Length);
        writer.Write(bytes);
    }

    public static byte[] ReadBlock(this BinaryReader reader) => reader.ReadBytes(reader.ReadCount());

    /// <summary>Writes whether there is a value, and then the value.</summary>
    internal static void WriteOptional(this BinaryWriter writer, object? value, Action<BinaryWriter, object> write)
    {
        writer.Write(value is not null);
        if (value is not null)
            write(writer, value);
    }
}
