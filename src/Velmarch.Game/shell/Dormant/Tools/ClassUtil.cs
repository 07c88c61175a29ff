using System.Reflection;

namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Finds classes by namespace, and their attributes.</summary>
public static class ClassUtil
{
    public static List<Type> GetClasses(string nameSpace) => GetClasses(nameSpace, typeof(ClassUtil).Assembly);

    /// <summary>The classes of exactly that namespace, without those of the namespaces below it.</summary>
    public static List<Type> GetClasses(string nameSpace, Assembly assembly) =>
        [.. assembly.GetTypes().Where(type => type.IsClass && type.Namespace == nameSpace)];

    public static Attribute? GetAttribute(Type type, Type attributeType) => type.GetCustomAttribute(attributeType);
}
