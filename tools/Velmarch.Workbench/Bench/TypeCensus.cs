using System.Diagnostics.Tracing;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Writes down every type that the runtime loads over a campaign, with the campaign's time, and every assembly, with
/// the stack that loaded it, into the file that <c>VELMARCH_BENCH_TYPES</c> names. The types' descriptions live in the
/// runtime's own heaps for as long as the process does, a kilobyte or so each, so this tells what the game's code
/// makes the runtime hold beyond an empty window's and where. Every method that the run-time compiler compiles is written
/// down too, with the thread that asked: what the image holds compiled ahead costs no compiler and no code of its own. The runtime hands its events over late, on a thread of
/// its own, so a type's time is when it was told, a little after it was loaded; listening costs memory of its own.
/// </summary>
internal sealed class TypeCensus : EventListener
{
    private const long TypeKeyword = 0x8000000000;
    private const long CompilerKeyword = 0x10;

    private readonly Lock _lock = new();
    private readonly List<string> _lines = [];
    private readonly HashSet<long> _seen = [];
    private readonly string _file;

    private TypeCensus(string file)
    {
        _file = file;
        AppDomain.CurrentDomain.AssemblyLoad += Loaded;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            Add($"assembly\t{Clock.UnscaledTime:0.0}\t{assembly.GetName().Name}\tbefore the campaign");
    }

    /// <summary>Null unless asked for.</summary>
    public static TypeCensus? IfAsked() =>
        Environment.GetEnvironmentVariable("VELMARCH_BENCH_TYPES") is { Length: > 0 } file
            ? new TypeCensus(file)
            : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(TypeKeyword | CompilerKeyword));
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == "MethodJittingStarted_V1")
        {
            Add(
                $"compiled\t{Clock.UnscaledTime:0.0}\t{e.OSThreadId}\t{Value(e, "MethodNamespace")}::"
                    + $"{Value(e, "MethodName")} {Value(e, "MethodSignature")}\t{Value(e, "MethodILSize")}"
            );
            return;
        }
        if (e.EventName != "TypeLoadStop")
            return;
        var id = Convert.ToInt64(Value(e, "TypeID"));
        lock (_lock)
            if (_seen.Add(id))
                _lines.Add($"type\t{Clock.UnscaledTime:0.0}\t{Value(e, "TypeName")}");
    }

    private void Loaded(object? sender, AssemblyLoadEventArgs e) =>
        Add(
            $"assembly\t{Clock.UnscaledTime:0.0}\t{e.LoadedAssembly.GetName().Name}\t"
                + Environment.StackTrace.Replace('\n', '|')
        );

    private void Add(string line)
    {
        lock (_lock)
            _lines.Add(line);
    }

    public override void Dispose()
    {
        AppDomain.CurrentDomain.AssemblyLoad -= Loaded;
        base.Dispose();
        lock (_lock)
            File.WriteAllLines(_file, [.. _lines, .. Resident()]);
    }

    /// <summary>The resident size of each mapped file and of the anonymous memory, the largest first, in kB.</summary>
    private static IEnumerable<string> Resident()
    {
        if (!OperatingSystem.IsLinux())
            return [];
        var sizes = new Dictionary<string, long>();
        var mapping = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                sizes[mapping] =
                    sizes.GetValueOrDefault(mapping)
                    + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            else if (
                line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries) is [var range, _, _, _, _, ..] fields
                && range.Contains('-')
                && !range.EndsWith(':')
            )
                mapping = fields.Length == 6 ? fields[5].Trim() : "[anonymous]";
        }
        return sizes.OrderByDescending(pair => pair.Value).Select(pair => $"resident\t{pair.Value}\t{pair.Key}");
    }

    private static object? Value(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is >= 0 and var at ? e.Payload![at] : 0;
}
