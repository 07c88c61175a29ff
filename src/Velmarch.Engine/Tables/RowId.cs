using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The 128-bit identity of a row, a table or a field.</summary>
public readonly record struct RowId(ulong First, ulong Second)
{
    private const int ByteCount = 16;
    private const int TextLength = 22;

    /// <summary>Names no row.</summary>
    public static RowId Empty => default;

    public bool IsEmpty => this == Empty;

    /// <summary>The id that a name always hashes to, in every build.</summary>
    public static RowId Derive(string name) => FromBytes(XxHash128.Hash(Encoding.UTF8.GetBytes(name)));

    /// <summary>A random id.</summary>
    public static RowId Draw() => new(DrawHalf(), DrawHalf());

    public static RowId Read(YamlValue yaml) =>
        TryParse(yaml.Text, out var id)
            ? id
            : throw yaml.Fault($"An id is 22 characters of Base64, not '{yaml.Text}'.");

    public static RowId Parse(string text) =>
        TryParse(text, out var id) ? id : throw new FormatException($"'{text}' is not the text of a row id.");

    public static bool TryParse(string? text, out RowId id)
    {
        Span<byte> bytes = stackalloc byte[ByteCount];
        var valid =
            text?.Length == TextLength
            && Convert.TryFromBase64String(text + "==", bytes, out var count)
            && count == ByteCount;
        id = valid ? FromBytes(bytes) : Empty;
        return valid;
    }

    /// <summary>22 characters of Base64. They may include '+' and '/', so they make no file name.</summary>
    public override string ToString()
    {
        Span<byte> bytes = stackalloc byte[ByteCount];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, First);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes[sizeof(ulong)..], Second);
        return Convert.ToBase64String(bytes)[..TextLength];
    }

    private static ulong DrawHalf() => (ulong)Host.NextEntropy() << 32 | (uint)Host.NextEntropy();

    private static RowId FromBytes(ReadOnlySpan<byte> bytes) =>
        new(
            BinaryPrimitives.ReadUInt64LittleEndian(bytes),
            BinaryPrimitives.ReadUInt64LittleEndian(bytes[sizeof(ulong)..])
        );
}
