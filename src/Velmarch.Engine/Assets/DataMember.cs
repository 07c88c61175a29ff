using System.Reflection;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>A public property or field that content may set.</summary>
internal sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    private static readonly Dictionary<Type, DataMember[]> ByType = [];

    public static DataMember[] Of(Type type)
    {
        if (ByType.TryGetValue(type, out var members))
            return members;
        var properties = type.GetProperties(Public)
            .Where(property =>
                property.SetMethod is { IsPublic: true } && property.CanRead && property.GetIndexParameters() is []
            )
            .Select(property => new DataMember(
                property.Name,
                property.PropertyType,
                property.GetValue,
                property.SetValue
            ));
        var fields = type.GetFields(Public)
            .Where(field => !field.IsInitOnly)
            .Select(field => new DataMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        return ByType[type] = [.. properties, .. fields];
    }

    /// <summary>Ignores case where no name matches exactly.</summary>
    public static DataMember Named(Type type, string name, YamlValue where)
    {
        var members = Of(type);
        return Array.Find(members, member => member.Name == name)
            ?? Array.Find(members, member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw where.Fault(
                $"{type.Name} has no '{name}'. It has: {string.Join(", ", members.Select(member => member.Name))}."
            );
    }
}
