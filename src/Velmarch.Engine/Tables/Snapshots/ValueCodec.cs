/*
 * Pairs a writer and a reader for each type of value that a field can hold. Of looks plain types
 * up in Scalars and builds codecs for enums, lists and maps, calling itself for their items, keys
 * and values. The bytes carry no type marks of their own, so each Write and its Read must handle
 * the same parts in the same order.
 */
using System.Collections;

namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The saved form of one type of value. The schema picks it, so a snapshot never names a type to create.</summary>
internal sealed record ValueCodec(string Format, Action<BinaryWriter, object> Write, Func<BinaryReader, object> Read)
{
    /// <summary>
    /// The key of each entry is the type that its reader returns, so ReadInt32 is what files "int"
    /// under int.
    /// </summary>
    private static readonly Dictionary<Type, ValueCodec> Scalars = new([
        Scalar("bool", (writer, value) => writer.Write(value), reader => reader.ReadBoolean()),
        Scalar("int", (writer, value) => writer.Write(value), reader => reader.ReadInt32()),
        Scalar("long", (writer, value) => writer.Write(value), reader => reader.ReadInt64()),
        Scalar("float", (writer, value) => writer.Write(value), reader => reader.ReadSingle()),
        Scalar("text", (writer, value) => writer.Write(value), reader => reader.ReadString()),
        Scalar("id", (writer, value) => writer.Write(value), reader => reader.ReadId()),
        Scalar("bytes", (writer, value) => writer.WriteBlock(value), reader => reader.ReadBlock()),
        Scalar(
            "vector2",
            (writer, value) => WriteFloats(writer, value.X, value.Y),
            reader => new Vector2(reader.ReadSingle(), reader.ReadSingle())
        ),
        Scalar(
            "vector3",
            (writer, value) => WriteFloats(writer, value.X, value.Y, value.Z),
            reader => new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())
        ),
    ]);

    /// <summary>
    /// Generic types are told apart only by their number of arguments: one makes a list, two a map.
    /// A Dictionary&lt;int, List&lt;string&gt;&gt; thus gets the format
    /// "map&lt;int,list&lt;text&gt;&gt;".
    /// </summary>
    public static ValueCodec Of(Type type) =>
        type switch
        {
            { IsEnum: true } => OfEnum(type),
            { GenericTypeArguments: [var key, var value] } => OfMap(type, Of(key), Of(value)),
            { GenericTypeArguments: [var item] } => OfList(type, Of(item)),
            _ => Scalars.GetValueOrDefault(type) ?? throw new NotSupportedException($"No field can hold a {type}."),
        };

    /// <summary>
    /// The cast unboxes, so the value must be exactly a T: a boxed int fails in the codec for long.
    /// </summary>
    private static KeyValuePair<Type, ValueCodec> Scalar<T>(
        string format,
        Action<BinaryWriter, T> write,
        Func<BinaryReader, T> read
    )
        where T : notnull =>
        new(typeof(T), new(format, (writer, value) => write(writer, (T)value), reader => read(reader)));

    /// <summary>
    /// Members are saved by number, so renumbering them changes what existing snapshots mean. The
    /// unboxing cast needs an enum whose underlying type is int.
    /// </summary>
    private static ValueCodec OfEnum(Type type) =>
        new("enum", (writer, value) => writer.Write((int)value), reader => Enum.ToObject(type, reader.ReadInt32()));

    private static ValueCodec OfList(Type type, ValueCodec items) =>
        new(
            $"list<{items.Format}>",
            (writer, value) =>
            {
                var list = (IList)value;
                writer.WriteCount(list.Count);
                // The flag before each item keeps nulls and gives every item the byte that
                // ReadCount relies on. The texts "a" and null become 2, 1, 1, 'a', 0.
                foreach (var item in list)
                    writer.WriteOptional(item, items.Write);
            },
            reader =>
            {
                var list = (IList)Activator.CreateInstance(type)!;
                for (var left = reader.ReadCount(); left > 0; left--)
                    list.Add(items.ReadOptional(reader));
                return list;
            }
        );

    private static ValueCodec OfMap(Type type, ValueCodec keys, ValueCodec values) =>
        new(
            $"map<{keys.Format},{values.Format}>",
            (writer, value) =>
            {
                var map = (IDictionary)value;
                writer.WriteCount(map.Count);
                foreach (DictionaryEntry entry in map)
                {
                    // A key can't be null, so it has no flag.
                    keys.Write(writer, entry.Key);
                    writer.WriteOptional(entry.Value, values.Write);
                }
            },
            reader =>
            {
                var map = (IDictionary)Activator.CreateInstance(type)!;
                // Arguments are evaluated from left to right, so the key is read before its value,
                // as written. A repeated key makes Add throw an ArgumentException, which
                // SnapshotReader reports as a malformed save.
                for (var left = reader.ReadCount(); left > 0; left--)
                    map.Add(keys.Read(reader), values.ReadOptional(reader));
                return map;
            }
        );

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (var number in numbers)
            writer.Write(number);
    }

    private object? ReadOptional(BinaryReader reader) => reader.ReadBoolean() ? Read(reader) : null;
}
