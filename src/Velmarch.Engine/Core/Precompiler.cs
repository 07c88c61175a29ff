using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>
/// Compiles the code of some classes before it first runs, so that the frame that first needs it does not stop to
/// compile it. Compiling runs no code of theirs, not even a static constructor, so it may be done through
/// <see cref="Foresight"/>.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>
    /// Their methods and constructors, and for each of their async methods the builder's steps that its state machine
    /// goes through. Generic classes and methods are left out: their code depends on what they are given.
    /// </summary>
    /// <returns>How many methods were compiled.</returns>
    public static int Compile(IEnumerable<Type> classes)
    {
        var compiled = 0;
        foreach (var type in classes)
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    compiled += Prepare(method);
            }
            foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
                compiled += Prepare(constructor);
            if (type.IsValueType && type.IsAssignableTo(typeof(IAsyncStateMachine)))
                compiled += PrepareBuilderSteps(type);
        }
        return compiled;
    }

    /// <summary>The builder's start and its waits, one for each kind of awaiter that the state machine holds.</summary>
    private static int PrepareBuilderSteps(Type stateMachine)
    {
        var fields = stateMachine.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (Array.Find(fields, field => field.Name == "<>t__builder")?.FieldType is not { } builder)
            return 0;
        var compiled = PrepareMade(builder.GetMethod(nameof(AsyncTaskMethodBuilder.Start)), stateMachine);
        foreach (var awaiter in fields.Where(field => field.Name.StartsWith("<>u__", StringComparison.Ordinal)))
        {
            compiled += PrepareMade(
                builder.GetMethod(nameof(AsyncTaskMethodBuilder.AwaitUnsafeOnCompleted)),
                awaiter.FieldType,
                stateMachine
            );
        }
        return compiled;
    }

    /// <summary>A generic method made for the given classes.</summary>
    private static int PrepareMade(MethodInfo? generic, params Type[] arguments) =>
        generic is { IsGenericMethodDefinition: true } && generic.GetGenericArguments().Length == arguments.Length
            ? Prepare(() => generic.MakeGenericMethod(arguments))
            : 0;

    private static int Prepare(MethodBase method) => Prepare(() => method);

    private static int Prepare(Func<MethodBase> method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method().MethodHandle);
            return 1;
        }
        catch (Exception fault) when (fault is ArgumentException or NotSupportedException or TypeLoadException)
        {
            // Left to be compiled when it first runs, as it would have been; that run meets the same fault.
            return 0;
        }
    }
}
