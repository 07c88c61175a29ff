using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>
/// Reads a value of any type from content: numbers, texts, enumerations, vectors, lists, dictionaries, assets by key,
/// types with a <c>static T Read(YamlValue)</c> of their own, and plain objects member by member.
/// </summary>
public static class ValueReader
{
    /// <summary>
    /// The values of flags and small whole numbers, boxed once for every member and field that holds one: the layouts'
    /// plans and the tables' rows kept some six thousand boxes of a few hundred values, each of 24 bytes.
    /// </summary>
    private static readonly object True = true,
        False = false;

    private static readonly object[] SmallNumbers = BoxSmallNumbers(number => number);

    /// <summary>Sizes, places and opacities are mostly whole: the plans kept some two thousand boxes of numbers.</summary>
    private static readonly object[] SmallWholeFloats = BoxSmallNumbers(number => (float)number);

    private static object Boxed(int number) => (uint)number < SmallNumbers.Length ? SmallNumbers[number] : number;

    /// <summary>A minus zero, which differs from zero to the bit, is boxed on its own.</summary>
    private static object Boxed(float number) =>
        number is >= 0 and < 256 && (int)number == number && !float.IsNegative(number)
            ? SmallWholeFloats[(int)number]
            : number;

    private static object[] BoxSmallNumbers(Func<int, object> box)
    {
        var boxes = new object[256];
        for (var number = 0; number < boxes.Length; number++)
            boxes[number] = box(number);
        return boxes;
    }

    private static readonly Dictionary<Type, Func<YamlValue, object>> Primitives = new()
    {
        [typeof(string)] = value => value.Text,
        [typeof(object)] = value => value.Text,
        [typeof(int)] = value => Boxed(value.AsInt()),
        [typeof(long)] = value => long.TryParse(value.Text, out var number) ? number : value.AsInt(),
        [typeof(float)] = value => Boxed(value.AsFloat()),
        [typeof(bool)] = value => value.AsBool() ? True : False,
        [typeof(Vector2)] = value => value.AsVector2(),
        [typeof(Vector3)] = value => new Vector3(Numbers(value, 3)),
        [typeof(Vector4)] = value => new Vector4(Numbers(value, 4)),
        [typeof(Rect)] = value => Numbers(value, 4) is var n ? new Rect(n[0], n[1], n[2], n[3]) : default,
    };

    /// <summary>Shared by the tables read ahead on a spare core and the layouts read on the game's thread.</summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> OwnReaders = [];

    /// <summary>Inside a layout, the node from which paths to nodes and components start.</summary>
    public static Node? Origin { get; internal set; }

    public static object? Read(Type type, YamlValue value)
    {
        if (type == typeof(YamlValue))
            return value;
        if (value.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Primitives.TryGetValue(type, out var read))
            return read(value);
        if (type.IsEnum)
            return value.AsEnum(type);
        if (type == typeof(Node) || type.IsAssignableTo(typeof(Component)))
            return ReadReference(type, value);
        if (value.IsScalar && AssetStore.Serves(type))
            return value.Placing(() => AssetStore.Find(type, value.Text))
                ?? throw value.Fault(
                    $"There is no {type.Name} with the key '{value.Text}'. Add it to the content pack, or mend the key."
                );
        if (OwnReader(type) is { } own)
            return own.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null);
        return type.IsAssignableTo(typeof(IEnumerable)) ? ReadCollection(type, value) : ReadObject(type, value);
    }

    /// <summary>
    /// True for a type whose values read alike each time and can be shared once read: numbers, texts, vectors and
    /// enumerations, which nothing can change in place.
    /// </summary>
    public static bool ReadsAlike(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain && (Primitives.ContainsKey(plain) || plain.IsEnum);

    /// <summary>Sets the members of <paramref name="target"/> that the map names.</summary>
    public static T Fill<T>(T target, YamlValue map)
        where T : class
    {
        foreach (var (name, value) in map.Entries)
        {
            var member = DataMember.Named(target.GetType(), name, value);
            member.Set(target, Read(member.Type, value));
        }

        return target;
    }

    private static object ReadObject(Type type, YamlValue value) =>
        type.IsValueType || type is { IsAbstract: false } && type.GetConstructor([]) is not null
            ? Fill(Activator.CreateInstance(type)!, value)
            : throw value.Fault($"A {type.Name} cannot be written in content.");

    private static object ReadReference(Type type, YamlValue value)
    {
        var origin = Origin ?? throw value.Fault("Only a layout can refer to a node.");
        var node =
            origin.Find(value.Text) ?? throw value.Fault($"There is no node '{value.Text}' under '{origin.Path}'.");
        if (type == typeof(Node))
            return node;
        return Array.Find(node.Components.ToArray(), type.IsInstanceOfType)
            ?? throw value.Fault($"'{node.Path}' has no {type.Name}.");
    }

    private static object ReadCollection(Type type, YamlValue value)
    {
        if (type.GenericTypeArguments is [var keyType, var valueType])
        {
            var mapType = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type;
            var map = (IDictionary)Activator.CreateInstance(mapType)!;
            foreach (var (key, entry) in value.Entries)
                map[Read(keyType, entry.WithText(key))!] = Read(valueType, entry);
            return map;
        }

        var itemType = type.GetElementType() ?? type.GenericTypeArguments.Single();
        var written = value.OneOrMany;
        var items = Array.CreateInstance(itemType, written.Count);
        for (var i = 0; i < written.Count; i++)
            items.SetValue(Read(itemType, written[i]), i);
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }

    private static MethodInfo? OwnReader(Type type) =>
        OwnReaders.GetOrAdd(
            type,
            static type => type.GetMethod("Read", BindingFlags.Static | BindingFlags.Public, [typeof(YamlValue)])
        );

    private static float[] Numbers(YamlValue value, int count) =>
        value.IsScalar ? [.. Enumerable.Repeat(value.AsFloat(), count)]
        : value.Items.Count == count ? [.. value.Items.Select(item => item.AsFloat())]
        : throw value.Fault($"Expected a list of {count} numbers.");
}
