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
internal static class ConstructorBinding
{
    /// <summary>How each class is made. Classes never change, so this is shared between threads and never reset.</summary>
    private static readonly ConcurrentDictionary<Type, Making> Found = new();

    /// <param name="Constructors">The public constructors, the most parameters first.</param>
    /// <param name="Required">The required properties, its own and its bases'.</param>
    private sealed record Making(
        (ConstructorInfo Constructor, ParameterInfo[] Needs)[] Constructors,
        PropertyInfo[] Required
    );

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
            .Select(constructor => (constructor, constructor.GetParameters()))
            .OrderByDescending(each => each.Item2.Length)
            .ToArray();
        if (constructors.Length == 0)
            throw new ArgumentException($"{type} has no public constructor.", nameof(type));
        const BindingFlags Declared =
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var required = new List<PropertyInfo>();
        for (var each = type; each is not null; each = each.BaseType)
            required.AddRange(
                each.GetProperties(Declared).Where(property => property.IsDefined(typeof(RequiredMemberAttribute)))
            );
        return new Making(constructors, [.. required]);
    }

    private static object Make(Type type, Making making, IComponentContext context)
    {
        foreach (var (constructor, needs) in making.Constructors)
        {
            if (!Array.TrueForAll(needs, need => need.HasDefaultValue || context.IsRegistered(need.ParameterType)))
                continue;
            var given = new object?[needs.Length];
            for (var at = 0; at < needs.Length; at++)
                given[at] = context.IsRegistered(needs[at].ParameterType)
                    ? context.Resolve(needs[at].ParameterType)
                    : needs[at].DefaultValue;
            object made;
            try
            {
                made = constructor.Invoke(given);
            }
            catch (TargetInvocationException fault) when (fault.InnerException is { } inner)
            {
                ExceptionDispatchInfo.Throw(inner);
                throw;
            }
            if (!constructor.IsDefined(typeof(SetsRequiredMembersAttribute)))
                foreach (var property in making.Required)
                    property.SetValue(made, context.Resolve(property.PropertyType));
            return made;
        }
        var missing = making
            .Constructors[^1]
            .Needs.Where(need => !need.HasDefaultValue && !context.IsRegistered(need.ParameterType))
            .Select(need => $"{need.ParameterType.Name} {need.Name}");
        throw new InvalidOperationException(
            $"None of the constructors of {type} can be called with what is bound: it lacks {string.Join(", ", missing)}."
        );
    }
}
