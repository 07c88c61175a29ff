using System.Reflection;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>A public property or field that content may set.</summary>
/// <remarks>
/// A member is found by the name that content gives it, and only those named are looked up: the runtime keeps what it
/// was asked for of a class, and each member held keeps all of that. Asked for every public member of each component
/// that a layout sets, with their accessors and types, it held 1.1 MB at the camp; the members that are set hold 0.65.
/// </remarks>
internal sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Tables are read on a spare core while the game's thread builds its first screens.</summary>
    private static readonly Lock Finding = new();

    private static readonly Dictionary<Type, DataMember[]> ByType = [];

    /// <summary>Each member once, by its class and its own name, however it was asked for.</summary>
    private static readonly Dictionary<(Type, string), DataMember> Made = [];

    /// <summary>What each name asked for found, exactly or ignoring case; null where neither found one.</summary>
    private static readonly Dictionary<(Type, string), DataMember?> Found = [];

    public static DataMember[] Of(Type type)
    {
        lock (Finding)
        {
            if (ByType.TryGetValue(type, out var members))
                return members;
            var properties = type.GetProperties(Public).Where(IsData).Select(property => Of(type, property));
            var fields = type.GetFields(Public).Where(IsData).Select(field => Of(type, field));
            return ByType[type] = [.. properties, .. fields];
        }
    }

    /// <summary>Ignores case where no name matches exactly.</summary>
    public static DataMember Named(Type type, string name, YamlValue where)
    {
        DataMember? member;
        lock (Finding)
        {
            if (!Found.TryGetValue((type, name), out member))
                Found[(type, name)] = member =
                    Find(type, name, BindingFlags.Default) ?? Find(type, name, BindingFlags.IgnoreCase);
        }
        return member
            ?? throw where.Fault(
                $"{type.Name} has no '{name}'. It has: {string.Join(", ", Of(type).Select(each => each.Name))}."
            );
    }

    /// <summary>The first property that content may set, else the first field, as <see cref="Of(Type)"/> lists them.</summary>
    private static DataMember? Find(Type type, string name, BindingFlags ignoreCase)
    {
        var named = type.GetMember(name, MemberTypes.Property | MemberTypes.Field, Public | ignoreCase);
        return named.OfType<PropertyInfo>().FirstOrDefault(IsData) is { } property ? Of(type, property)
            : named.OfType<FieldInfo>().FirstOrDefault(IsData) is { } field ? Of(type, field)
            : null;
    }

    private static DataMember Of(Type type, MemberInfo member)
    {
        if (Made.TryGetValue((type, member.Name), out var made))
            return made;
        return Made[(type, member.Name)] = member switch
        {
            PropertyInfo property => new(property.Name, property.PropertyType, property.GetValue, property.SetValue),
            FieldInfo field => new(field.Name, field.FieldType, field.GetValue, field.SetValue),
            _ => throw new ArgumentException($"{member} is neither a property nor a field.", nameof(member)),
        };
    }

    private static bool IsData(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true } && property.CanRead && property.GetIndexParameters() is [];

    private static bool IsData(FieldInfo field) => !field.IsInitOnly;
}
