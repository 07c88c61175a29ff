using System.Reflection;
using MoonSharp.Interpreter;

namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>
/// The interpreter gives each of its processors, its own and every coroutine's, a stack of values and one of calls,
/// each of 131,072 entries: two megabytes a processor, held for as long as the processor, whether or not a script
/// runs. The conversations' scripts are a line or two deep, so a processor is given stacks of a few thousand entries
/// before its first use; one that a script overflows is its fault, and ends that script alone.
/// </summary>
internal static class InterpreterStacks
{
    /// <summary>Far deeper than any honest script goes; a recursion within the instruction budget may go deeper.</summary>
    internal const int Entries = 4096;

    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo MainProcessor = Field(typeof(Script), "m_MainProcessor");
    private static readonly FieldInfo CoroutineProcessor = Field(typeof(Coroutine), "m_Processor");
    private static readonly FieldInfo[] Stacks =
    [
        Field(MainProcessor.FieldType, "m_ValueStack"),
        Field(MainProcessor.FieldType, "m_ExecutionStack"),
    ];

    /// <summary>Shrinks the stacks of the interpreter's own processor, which runs nothing until a script is called.</summary>
    public static Script Shrunk(Script interpreter)
    {
        Shrink(MainProcessor.GetValue(interpreter));
        return interpreter;
    }

    /// <summary>Shrinks the stacks of a coroutine that has not yet been resumed, keeping what they hold.</summary>
    public static Coroutine Shrunk(Coroutine coroutine)
    {
        Shrink(CoroutineProcessor.GetValue(coroutine));
        return coroutine;
    }

    /// <summary>How many entries each stack of the coroutine holds; for tests.</summary>
    internal static IEnumerable<int> Capacities(Coroutine coroutine) =>
        Stacks.Select(stack => Storage(stack.GetValue(CoroutineProcessor.GetValue(coroutine))).Length);

    private static void Shrink(object? processor)
    {
        foreach (var field in Stacks)
        {
            var stack = field.GetValue(processor);
            var storage = Field(field.FieldType, "m_Storage");
            var (entries, used) = (
                (Array)storage.GetValue(stack)!,
                (int)Field(field.FieldType, "m_HeadIdx").GetValue(stack)!
            );
            var shrunk = Array.CreateInstance(entries.GetType().GetElementType()!, Entries);
            Array.Copy(entries, shrunk, used); // a new coroutine already holds its function
            storage.SetValue(stack, shrunk);
        }
    }

    private static Array Storage(object? stack) => (Array)Field(stack!.GetType(), "m_Storage").GetValue(stack)!;

    /// <summary>Fails at once, naming the field, should another version of the interpreter lay them out otherwise.</summary>
    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, Own)
        ?? throw new InvalidOperationException($"The interpreter's {type.Name} has no field '{name}'.");
}
