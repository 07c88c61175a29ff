using System.Collections.Concurrent;
using System.Reflection;
using Autofac;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>The rule by which a class joins a scene's application merely by standing in the right namespace.</summary>
public static class NamespaceBinding
{
    private static readonly string[] ServiceKinds = [".Services"];
    private static readonly string[] SystemKinds = [".Systems", ".ViewResolvers", ".Scenes", ".UI"];

    /// <summary>
    /// The classes of each area and kind. An assembly's classes never change, and the start finds the first ones on a
    /// spare core, so this is shared between threads and never reset.
    /// </summary>
    private static readonly ConcurrentDictionary<(Assembly, string Area, Type Marker), Type[]> Found = new();

    /// <summary>Binds the area's services, each to be made once, when it is first asked for.</summary>
    /// <param name="area">The namespace of the application, such as "Quenbrook.Velmarch.Game.World".</param>
    public static void BindServices(this ContainerBuilder builder, Assembly assembly, string area) =>
        builder.BindAll<IService>(assembly, area, ServiceKinds);

    /// <summary>Binds the area's systems, view resolvers and view models, and lists them.</summary>
    public static IReadOnlyList<Type> BindSystems(this ContainerBuilder builder, Assembly assembly, string area) =>
        builder.BindAll<ISystem>(assembly, area, SystemKinds);

    private static Type[] BindAll<TMarker>(
        this ContainerBuilder builder,
        Assembly assembly,
        string area,
        string[] kinds
    )
        where TMarker : class
    {
        var classes = Found.GetOrAdd((assembly, area, typeof(TMarker)), _ => Find<TMarker>(assembly, area, kinds));
        foreach (var type in classes)
            builder.RegisterMade(type).As(type, typeof(TMarker)).SingleInstance();
        return classes;
    }

    private static Type[] Find<TMarker>(Assembly assembly, string area, string[] kinds) =>
        Array.FindAll(
            assembly.GetTypes(),
            type =>
                type is { IsAbstract: false, IsGenericTypeDefinition: false, Namespace: { } space }
                && type.IsAssignableTo<TMarker>()
                && kinds.Any(kind => space.Contains(area + kind, StringComparison.Ordinal))
        );
}
