using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Builder;

namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>
/// Binds a class to be made through its public constructor, each parameter resolved by its type, as the container
/// would make it by itself: of several constructors, the one with the most parameters that it can fill, a parameter
/// that it can't fill taking its default; and then its required properties, as a view model's UI manager. The
/// container's own way builds an expression for each constructor and compiles it; the game interprets expressions
/// rather than compile them, so that brought in the expression library and its interpreter, and held a tree and its
/// instructions for each of the few hundred classes bound, for as long as the game ran. Calling the constructor
/// through reflection costs a few microseconds, once for each instance.
/// </summary>
/// <remarks>
/// What is kept of each class is where the runtime keeps its constructors and setters, with the parameters' types and
/// defaults, not the constructors and properties themselves, nor their handles, which refer to them: each of those holds
/// the runtime's whole cache of its class's members, every method and property that anything had asked it for, for as
/// long as it is held. Kept, the bound classes' caches held a megabyte at the camp; this way the runtime lets them go,
/// and finds the constructor again when an instance is made.
/// </remarks>
internal static class ConstructorBinding
{
    /// <summary>How each class is made. Classes never change, so this is shared between threads and never reset.</summary>
    private static readonly ConcurrentDictionary<Type, Making> Found = new();

    /// <param name="Constructors">The public constructors, the most parameters first.</param>
    /// <param name="Required">The setters of the required properties, its own and its bases'.</param>
    private sealed record Making(Constructor[] Constructors, Setter[] Required);

    /// <param name="SetsRequired">True when it sets the required properties itself.</param>
    private sealed record Constructor(IntPtr Method, Need[] Needs, bool SetsRequired);

    /// <param name="Name">For the message that tells what is missing.</param>
    private sealed record Need(Type Type, string? Name, bool HasDefault, object? Default);

    /// <param name="Owner">The class that declares it, which may be a base of the one made.</param>
    private sealed record Setter(IntPtr Method, RuntimeTypeHandle Owner, Type Type);

    /// <summary>Binds <paramref name="type"/> as itself; name its services and sharing on what this returns.</summary>
    public static IRegistrationBuilder<object, SimpleActivatorData, SingleRegistrationStyle> RegisterMade(
        this ContainerBuilder builder,
        Type type
    )
    {
        var making = Found.GetOrAdd(type, Find);
        var registration = RegistrationBuilder.ForDelegate(type, (context, _) => Make(type, making, context));
        builder.RegisterCallback(registry => RegistrationBuilder.RegisterSingleComponent(registry, registration));
        return registration;
    }

    /// <summary>Binds the class as itself and as each interface that it implements but those of disposal.</summary>
    public static IRegistrationBuilder<
        object,
        SimpleActivatorData,
        SingleRegistrationStyle
    > RegisterMadeAsItsInterfaces(this ContainerBuilder builder, Type type) =>
        builder
            .RegisterMade(type)
            .As([
                type,
                .. type.GetInterfaces().Where(each => each != typeof(IDisposable) && each != typeof(IAsyncDisposable)),
            ]);

    private static Making Find(Type type)
    {
        if (type.IsAbstract)
            throw new ArgumentException($"{type} can't be made.", nameof(type));
        var constructors = type.GetConstructors()
            .Select(constructor => new Constructor(
                constructor.MethodHandle.Value,
                Array.ConvertAll(
                    constructor.GetParameters(),
                    need => new Need(
                        need.ParameterType,
                        need.Name,
                        need.HasDefaultValue,
                        need.HasDefaultValue ? need.DefaultValue : null
                    )
                ),
                constructor.IsDefined(typeof(SetsRequiredMembersAttribute))
            ))
            .OrderByDescending(each => each.Needs.Length)
            .ToArray();
        if (constructors.Length == 0)
            throw new ArgumentException($"{type} has no public constructor.", nameof(type));
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var required = new List<Setter>();
        for (var each = type; each is not null; each = each.BaseType)
            required.AddRange(
                each.GetProperties(Declared)
                    .Where(property => property.IsDefined(typeof(RequiredMemberAttribute)))
                    .Select(property =>
                        property.SetMethod is { } setter
                            ? new Setter(setter.MethodHandle.Value, each.TypeHandle, property.PropertyType)
                            : throw new ArgumentException($"{type}'s {property.Name} can't be set.", nameof(type))
                    )
            );
        return new Making(constructors, [.. required]);
    }

    private static object Make(Type type, Making making, IComponentContext context)
    {
        foreach (var (method, needs, setsRequired) in making.Constructors)
        {
            if (!Array.TrueForAll(needs, need => need.HasDefault || context.IsRegistered(need.Type)))
                continue;
            var given = new object?[needs.Length];
            for (var at = 0; at < needs.Length; at++)
                given[at] = context.IsRegistered(needs[at].Type) ? context.Resolve(needs[at].Type) : needs[at].Default;
            var made = Call(Method(method, type.TypeHandle), null, given)!;
            if (!setsRequired)
                foreach (var setter in making.Required)
                    Call(Method(setter.Method, setter.Owner), made, [context.Resolve(setter.Type)]);
            return made;
        }
        var missing = making
            .Constructors[^1]
            .Needs.Where(need => !need.HasDefault && !context.IsRegistered(need.Type))
            .Select(need => $"{need.Type.Name} {need.Name}");
        throw new InvalidOperationException(
            $"None of the constructors of {type} can be called with what is bound: it lacks {string.Join(", ", missing)}."
        );
    }

    private static MethodBase Method(IntPtr method, RuntimeTypeHandle owner) =>
        MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr(method), owner)!;

    /// <summary>Calls a constructor, given no target, or a setter; what it throws reaches the caller as itself.</summary>
    private static object? Call(MethodBase method, object? target, object?[] arguments)
    {
        try
        {
            return method is ConstructorInfo constructor
                ? constructor.Invoke(arguments)
                : method.Invoke(target, arguments);
        }
        catch (TargetInvocationException fault) when (fault.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }
}
