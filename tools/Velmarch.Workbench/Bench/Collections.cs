using System.Diagnostics.Tracing;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Listens to the runtime's collection events for the life of a campaign and tells each long pause: its generation,
/// whether it was blocking or in the background, why it ran, how long suspending the threads took, and what it
/// promoted, finalised and found pinned. The runtime hands its events over late, on a thread of its own, so a pause is
/// placed in the campaign by the clock, against the frames' starts. It also tells what the runtime compiled on the
/// game's thread, by class; all that it compiled on any thread, by how and by class; and the types that it loaded.
/// Listening has its own cost in the process that it measures, so it listens only where
/// <c>VELMARCH_BENCH_COLLECTIONS=1</c> is set.
/// </summary>
internal sealed class Collections : EventListener
{
    /// <summary>A pause shorter than this is only counted.</summary>
    private const double Told = 15;

    /// <summary>Null unless asked for.</summary>
    public static Collections? IfAsked() =>
        Environment.GetEnvironmentVariable("VELMARCH_BENCH_COLLECTIONS") == "1" ? new Collections() : null;

    private const long GcKeyword = 0x1;
    private const long JitKeyword = 0x10;
    private const long TypeKeyword = 0x8000000000;

    private readonly Lock _lock = new();
    private readonly List<(DateTime At, double Campaign)> _frames = [];
    private readonly List<Collection> _done = [];
    private Collection? _current;
    private DateTime _suspending;

    /// <summary>Why the runtime last stopped the threads: for a collection, to get ready for one, or for other work.</summary>
    private int _suspendedFor;

    private const int ForCollection = 1;
    private const int BeforeCollection = 6;

    /// <summary>
    /// The times that the runtime stopped the threads for something other than a collection, as to swap in code
    /// compiled again: when, for how long, and why, by the runtime's own number.
    /// </summary>
    private readonly List<(DateTime At, double Ms, int Reason)> _otherPauses = [];
    private double _suspended;
    private long _gameThread;
    private readonly Dictionary<long, (DateTime At, string Name)> _jitting = [];
    private readonly Dictionary<string, (int Count, double Ms)> _jitted = [];

    /// <summary>Every method compiled on any thread, by how it was compiled and by kind: how many, and their code.</summary>
    private readonly Dictionary<(string Tier, string Kind), (int Count, long Bytes)> _loaded = [];

    /// <summary>The types that the runtime loaded, by kind.</summary>
    private readonly Dictionary<string, int> _types = [];

    /// <summary>The runtime's samples of what was made, about one for each 100 KB, by type and by thread.</summary>
    private readonly Dictionary<(string Type, bool OnGameThread), long> _made = [];

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int gettid();

    /// <summary>Called as each frame starts, with the campaign's own time.</summary>
    public void FrameStarts(double campaign)
    {
        lock (_lock)
            _frames.Add((DateTime.UtcNow, campaign));
        if (_gameThread == 0 && OperatingSystem.IsLinux())
            _gameThread = gettid();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(GcKeyword | JitKeyword | TypeKeyword));
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (_lock)
            switch (e.EventName)
            {
                case "MethodJittingStarted_V1" when e.OSThreadId == _gameThread:
                    _jitting[e.OSThreadId] = (e.TimeStamp, $"{Value(e, "MethodNamespace")}::{Value(e, "MethodName")}");
                    break;
                case "MethodLoadVerbose_V1" or "MethodLoadVerbose_V2":
                    Count(e);
                    if (_jitting.Remove(e.OSThreadId, out var jit))
                    {
                        var kind = Kind(jit.Name);
                        var (count, ms) = _jitted.GetValueOrDefault(kind);
                        _jitted[kind] = (count + 1, ms + (e.TimeStamp - jit.At).TotalMilliseconds);
                    }
                    break;
                case "TypeLoadStop":
                    var type = Convert.ToString(Value(e, "TypeName")) ?? "";
                    var typeKind = TypeKind(type);
                    _types[typeKind] = _types.GetValueOrDefault(typeKind) + 1;
                    break;
                case { } name when name.StartsWith("GCAllocationTick", StringComparison.Ordinal):
                    var made = (Convert.ToString(Value(e, "TypeName")) ?? "", e.OSThreadId == _gameThread);
                    _made[made] =
                        _made.GetValueOrDefault(made)
                        + Math.Max(
                            Convert.ToInt64(Value(e, "AllocationAmount64")),
                            Convert.ToInt64(Value(e, "AllocationAmount"))
                        );
                    break;
                case "GCSuspendEEBegin_V1":
                    _suspending = e.TimeStamp;
                    _suspendedFor = Convert.ToInt32(Value(e, "Reason"));
                    break;
                case "GCSuspendEEEnd_V1":
                    _suspended = (e.TimeStamp - _suspending).TotalMilliseconds;
                    break;
                case "GCStart_V2":
                    _current = new Collection
                    {
                        At = e.TimeStamp,
                        Suspending = _suspending,
                        SuspendMs = _suspended,
                        Generation = Convert.ToInt32(Value(e, "Depth")),
                        Kind = Convert.ToInt32(Value(e, "Type")) switch
                        {
                            0 => "blocking",
                            1 => "background",
                            _ => "blocking during a background one",
                        },
                        Reason = Convert.ToInt32(Value(e, "Reason")) switch
                        {
                            0 => "small allocation",
                            1 => "induced",
                            2 => "low memory",
                            3 => "empty",
                            4 => "large allocation",
                            5 => "out of space (small)",
                            6 => "out of space (large)",
                            7 => "induced, not forced",
                            8 => "stress",
                            9 => "low memory, induced",
                            10 => "induced, compacting",
                            var other => $"reason {other}",
                        },
                    };
                    break;
                case "GCMarkWithType" when _current is { } current:
                    var root = Convert.ToInt32(Value(e, "Type")) switch
                    {
                        0 => "stacks",
                        1 => "finaliser queue",
                        2 => "handles",
                        3 => "older objects",
                        4 => "sized refs",
                        5 => "overflow",
                        6 => "dependent handles",
                        7 => "new finaliser queue",
                        var other => $"kind {other}",
                    };
                    current.Marks.Add(
                        $"{root} {Mb(Value(e, "Bytes")):0.0} MB by {(e.TimeStamp - current.At).TotalMilliseconds:0.0} ms"
                    );
                    break;
                case "GCEnd_V1" when _current is { } current:
                    current.Ended = e.TimeStamp;
                    break;
                case "GCHeapStats_V2" when _current is { } current:
                    current.Promoted = [.. new[] { 0, 1, 2, 3 }.Select(g => Mb(Value(e, $"TotalPromotedSize{g}")))];
                    current.Sizes = [.. new[] { 0, 1, 2, 3 }.Select(g => Mb(Value(e, $"GenerationSize{g}")))];
                    current.Finalised = Convert.ToInt64(Value(e, "FinalizationPromotedCount"));
                    current.Pinned = Convert.ToInt64(Value(e, "PinnedObjectCount"));
                    current.Handles = Convert.ToInt64(Value(e, "GCHandleCount"));
                    break;
                case "GCRestartEEEnd_V1"
                    when _current is null && _suspendedFor is not (ForCollection or BeforeCollection):
                    _otherPauses.Add((_suspending, (e.TimeStamp - _suspending).TotalMilliseconds, _suspendedFor));
                    break;
                case "GCRestartEEEnd_V1" when _current is { } current:
                    current.PauseMs = (e.TimeStamp - current.Suspending).TotalMilliseconds;
                    _done.Add(current);
                    _current = null;
                    break;
            }
    }

    /// <summary>The pauses of at least <see cref="Told"/> ms, each with where in the campaign it came.</summary>
    public void Tell(TextWriter to)
    {
        lock (_lock)
        {
            var counted = _done.GroupBy(c => (c.Generation, c.Kind));
            to.WriteLine("Collections over the run:");
            foreach (var group in counted.OrderBy(g => g.Key.Generation))
                to.WriteLine(
                    $"  gen{group.Key.Generation} {group.Key.Kind}: {group.Count()}, pauses in all {group.Sum(c => c.PauseMs):0} ms, the longest {group.Max(c => c.PauseMs):0.0} ms"
                );
            to.WriteLine(
                $"Other pauses of every thread: {_otherPauses.Count}, in all {_otherPauses.Sum(p => p.Ms):0} ms"
                    + string.Concat(
                        _otherPauses
                            .OrderByDescending(p => p.Ms)
                            .Take(5)
                            .Select(p => $"; {p.Ms:0.0} ms at {CampaignAt(p.At):0.0} s, for reason {p.Reason}")
                    )
            );
            to.WriteLine("Compiled on the game's thread, by kind:");
            foreach (var (kind, (count, ms)) in _jitted.OrderByDescending(j => j.Value.Ms).Take(12))
                to.WriteLine($"  {ms, 6:0.0} ms, {count, 4} methods: {kind}");
            to.WriteLine("Compiled over the run on any thread, by how:");
            foreach (var tier in _loaded.GroupBy(l => l.Key.Tier).OrderByDescending(g => g.Sum(l => l.Value.Bytes)))
                to.WriteLine(
                    $"  {tier.Key}: {tier.Sum(l => l.Value.Count)} methods, {Mb(tier.Sum(l => l.Value.Bytes)):0.0} MB of code"
                );
            to.WriteLine("Compiled over the run on any thread, the most code by how and kind:");
            foreach (var ((tier, kind), (count, bytes)) in _loaded.OrderByDescending(l => l.Value.Bytes).Take(40))
                to.WriteLine($"  {bytes / 1024.0, 7:0} KB, {count, 5} methods, {tier}: {kind}");
            to.WriteLine($"Types loaded over the run: {_types.Values.Sum()}; the most by kind:");
            foreach (var (kind, count) in _types.OrderByDescending(t => t.Value).Take(60))
                to.WriteLine($"  {count, 6} {kind}");
            to.WriteLine("Made over the run, by type, as the runtime sampled it:");
            foreach (var ((type, onGameThread), bytes) in _made.OrderByDescending(m => m.Value).Take(20))
                to.WriteLine($"  {Mb(bytes), 7:0} MB {(onGameThread ? "on the game's thread" : "beside it")}: {type}");
            to.WriteLine($"The pauses of {Told} ms or more:");
            foreach (var c in _done.Where(c => c.PauseMs >= Told))
                to.WriteLine(
                    $"  {c.PauseMs, 5:0.0} ms at {CampaignAt(c.At):0.0} s: gen{c.Generation} {c.Kind}, {c.Reason}; suspending {c.SuspendMs:0.0} ms, "
                        + $"collecting {(c.Ended - c.At).TotalMilliseconds:0.0} ms; promoted {string.Join("/", c.Promoted.Select(p => p.ToString("0.0")))} MB, "
                        + $"after {string.Join("/", c.Sizes.Select(p => p.ToString("0.0")))} MB; {c.Finalised} to finalise, {c.Pinned} pinned, {c.Handles} handles; marked {string.Join(", ", c.Marks)}"
                );
        }
    }

    /// <summary>Counts a compiled method and its code by how it was compiled and by kind.</summary>
    private void Count(EventWrittenEventArgs e)
    {
        var flags = Convert.ToInt64(Value(e, "MethodFlags"));
        var tier = ((flags >> 7) & 0x1f) switch
        {
            1 => "minimal",
            2 => "optimised",
            3 => "quick",
            4 => "tier 1",
            5 => "tier 1 from inside a loop",
            6 => "ahead",
            var other => $"tier {other}",
        };
        if ((flags & 1) != 0)
            tier += ", generated";
        if ((flags & 4) != 0)
            tier += ", shared";
        var type = Convert.ToString(Value(e, "MethodNamespace")) ?? "";
        var open = type.IndexOf('[');
        var key = (tier, Kind($"{type}::{Value(e, "MethodName")}") + (open < 0 ? "" : Whose(type[open..])));
        var (count, bytes) = _loaded.GetValueOrDefault(key);
        _loaded[key] = (count + 1, bytes + Convert.ToInt64(Value(e, "MethodSize")));
    }

    /// <summary>A type's namespace, or a generic type's definition and whose its arguments are.</summary>
    private static string TypeKind(string type)
    {
        var open = type.IndexOfAny(['[', '<']);
        if (open > 0)
            return type[..open] + Whose(type[open..]);
        var dot = type.LastIndexOf('.');
        return dot > 0 ? type[..dot] : type;
    }

    /// <summary>Whether a generic type's arguments are the game's own, the framework's, or another library's.</summary>
    private static string Whose(string arguments) =>
        arguments.Contains("Quenbrook", StringComparison.Ordinal) ? " over the game's"
        : arguments.Contains("System.", StringComparison.Ordinal) ? " over the framework's"
        : " over others'";

    /// <summary>A method's namespace and class, or for generated code its own name, with generic arguments cut.</summary>
    private static string Kind(string name)
    {
        var (type, method) = (
            name[..name.IndexOf("::", StringComparison.Ordinal)],
            name[(name.IndexOf("::", StringComparison.Ordinal) + 2)..]
        );
        if (type is "dynamicClass" or "")
            return $"generated {method.Split('_', '(')[0]}";
        var cut = type.IndexOfAny(['[', '`']);
        return cut > 0 ? type[..cut] : type;
    }

    private double CampaignAt(DateTime at)
    {
        var index = _frames.BinarySearch(
            (at, 0),
            Comparer<(DateTime At, double)>.Create((a, b) => a.At.CompareTo(b.At))
        );
        index = index < 0 ? ~index - 1 : index;
        return index < 0 ? 0 : _frames[index].Campaign;
    }

    private static object? Value(EventWrittenEventArgs e, string name) =>
        e.PayloadNames?.IndexOf(name) is >= 0 and var at ? e.Payload![at] : 0;

    private static double Mb(object? bytes) => Convert.ToDouble(bytes) / (1 << 20);

    private sealed class Collection
    {
        public DateTime At;
        public DateTime Suspending;
        public DateTime Ended;
        public double SuspendMs;
        public double PauseMs;
        public int Generation;
        public string Kind = "";
        public string Reason = "";
        public double[] Promoted = [];
        public double[] Sizes = [];
        public long Finalised;
        public long Pinned;
        public long Handles;
        public List<string> Marks = [];
    }
}
