using System.Diagnostics.Tracing;
using System.Reflection;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Writes down every method that a campaign runs, compiled ahead or at run time, and writes them as a profile for the
/// compiler that compiles the published game ahead, into the file that <c>VELMARCH_BENCH_PROFILE</c> names. Given it,
/// that compiler lays the methods that the game runs side by side instead of scattered among those it never calls, and
/// compiles ahead the instantiations of generic code that it could not find on its own.
/// </summary>
internal sealed class MethodProfile : EventListener
{
    private const long JitKeyword = 0x10;
    private const long CompilationDiagnosticKeyword = 0x2000000000;
    private const long MethodDiagnosticKeyword = 0x4000000000;

    private readonly Lock _lock = new();
    private readonly List<long> _methods = [];
    private readonly HashSet<long> _seen = [];
    private readonly Dictionary<long, long> _declaringTypes = [];
    private readonly string _file;

    private MethodProfile(string file) => _file = file;

    /// <summary>Null unless asked for.</summary>
    public static MethodProfile? IfAsked() =>
        Environment.GetEnvironmentVariable("VELMARCH_BENCH_PROFILE") is { Length: > 0 } file
            ? new MethodProfile(file)
            : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(
                source,
                EventLevel.Verbose,
                (EventKeywords)(JitKeyword | CompilationDiagnosticKeyword | MethodDiagnosticKeyword)
            );
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        switch (e.EventName)
        {
            case "MethodDetails":
                lock (_lock)
                    _declaringTypes.TryAdd(Id(e, "MethodID"), Id(e, "TypeID"));
                break;
            case "R2RGetEntryPoint" or "MethodJittingStarted_V1":
                // Code made for the runtime's own stubs and for dynamic methods is nothing the image could hold.
                if (Value(e, "MethodNamespace") is "dynamicClass" or "")
                    return;
                var id = Id(e, "MethodID");
                lock (_lock)
                    if (_seen.Add(id))
                        _methods.Add(id);
                break;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        List<MethodBase> methods = [];
        lock (_lock)
            foreach (var id in _methods)
                if (Resolve(id) is { } method)
                    methods.Add(method);
        var written = ProfileFile.Write(_file, methods);
        Console.Error.WriteLine($"The profile holds {written} of {_methods.Count} methods run.");
    }

    private MethodBase? Resolve(long id)
    {
        try
        {
            var handle = RuntimeMethodHandle.FromIntPtr((nint)id);
            return _declaringTypes.TryGetValue(id, out var type) && type != 0
                ? MethodBase.GetMethodFromHandle(handle, RuntimeTypeHandle.FromIntPtr((nint)type))
                : MethodBase.GetMethodFromHandle(handle);
        }
        catch (ArgumentException)
        {
            // A method of a generic type whose type the runtime did not tell.
            return null;
        }
    }

    private static long Id(EventWrittenEventArgs e, string name) => Convert.ToInt64(Value(e, name));

    private static object? Value(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is >= 0 and var at ? e.Payload![at] : 0;
}
