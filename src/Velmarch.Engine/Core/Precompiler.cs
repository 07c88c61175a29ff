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

    /// <summary>What every builder's start hands on to.</summary>
    private static readonly Type? BuilderCore = typeof(Task).Assembly.GetType(
        "System.Runtime.CompilerServices.AsyncMethodBuilderCore"
    );

    /// <summary>The result that a task without one stands for inside the runtime.</summary>
    private static readonly Type VoidResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult")!;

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

    /// <summary>
    /// The builder's start and its waits, one for each kind of awaiter that the state machine holds, and what the
    /// first wait goes through inside the runtime's builder of tasks: the box that carries the state machine from one
    /// step to the next, and the call that makes it.
    /// </summary>
    private static int PrepareBuilderSteps(Type stateMachine)
    {
        var fields = stateMachine.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (Array.Find(fields, field => field.Name == "<>t__builder")?.FieldType is not { } builder)
            return 0;
        var awaiters = fields
            .Where(field => field.Name.StartsWith("<>u__", StringComparison.Ordinal))
            .Select(field => field.FieldType)
            .ToList();
        var compiled = PrepareMade(builder.GetMethod(nameof(AsyncTaskMethodBuilder.Start)), stateMachine);
        compiled += PrepareMade(BuilderCore?.GetMethod(nameof(AsyncTaskMethodBuilder.Start)), stateMachine);
        foreach (var awaiter in awaiters)
            compiled += PrepareMade(
                builder.GetMethod(nameof(AsyncTaskMethodBuilder.AwaitUnsafeOnCompleted)),
                awaiter,
                stateMachine
            );
        if (awaiters.Count > 0 && TaskBuilderBehind(builder) is { } tasks)
            compiled += PrepareBox(tasks, awaiters, stateMachine);
        return compiled;
    }

    /// <summary>The builder of tasks that does the work of the given one, or null for a builder of another kind.</summary>
    private static Type? TaskBuilderBehind(Type builder)
    {
        if (builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder))
            return typeof(AsyncTaskMethodBuilder<>).MakeGenericType(VoidResult);
        return builder.IsGenericType && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
            ? builder
            : null;
    }

    private static int PrepareBox(Type tasks, List<Type> awaiters, Type stateMachine)
    {
        const BindingFlags Inner = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public;
        var compiled = 0;
        foreach (var wait in tasks.GetMethods(Inner))
        {
            if (wait.Name == nameof(AsyncTaskMethodBuilder.AwaitUnsafeOnCompleted))
                compiled += awaiters.Sum(awaiter => PrepareMade(wait, awaiter, stateMachine));
            else if (wait.Name == "GetStateMachineBox")
                compiled += PrepareMade(wait, stateMachine);
        }
        if (tasks.GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic) is not { } box)
            return compiled;
        Type made;
        try
        {
            made = box.MakeGenericType([.. tasks.GetGenericArguments(), stateMachine]);
        }
        catch (ArgumentException)
        {
            return compiled;
        }
        foreach (var method in made.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                compiled += Prepare(method);
        }
        foreach (var constructor in made.GetConstructors(Declared & ~BindingFlags.Static))
            compiled += Prepare(constructor);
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
