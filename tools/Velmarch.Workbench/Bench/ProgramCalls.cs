using System.Diagnostics;
using System.Runtime.InteropServices;
using static Quenbrook.Velmarch.Workbench.Bench.GlCalls;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Stands between Skia and the window's OpenGL for the calls that make, use and delete programs: how many were made
/// and let go, what linking them took of the C heap and of the game's thread, how many a painted frame used at most,
/// and when and where each was last used. With VELMARCH_BENCH_SHADERS naming a folder, each program's shaders are
/// written there as it is linked, one file a program, so that programs that differ by a little can be told apart.
/// </summary>
internal static class ProgramCalls
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable("VELMARCH_BENCH_SHADERS");

    private static readonly Dictionary<uint, string> Sources = [];
    private static readonly Dictionary<uint, List<uint>> Attached = [];
    private static readonly HashSet<uint> UsedInFrame = [];
    private static readonly Dictionary<uint, Use> Uses = [];
    private static readonly List<Use> LetGo = [];
    private static OneName? _link;
    private static OneName? _use;
    private static OneName? _delete;
    private static TwoNames? _attach;
    private static ShaderSource? _source;
    private static (int Made, long Bytes, double Milliseconds, double Longest) _linked;
    private static (int Count, string Where) _mostInFrame = (0, "");

    /// <summary>Must be called before the window is made.</summary>
    public static void Watch() => GlCalls.Watch(StandIn);

    /// <summary>Ends a painted frame: which programs it used.</summary>
    public static void FrameEnded(Func<string> where)
    {
        if (UsedInFrame.Count == 0)
            return;
        var place = where();
        if (UsedInFrame.Count > _mostInFrame.Count)
            _mostInFrame = (UsedInFrame.Count, place);
        foreach (var program in UsedInFrame)
        {
            if (!Uses.TryGetValue(program, out var use))
                Uses[program] = use = new Use(program, Clock.UnscaledTime, place);
            use.Frames++;
            (use.Last, use.LastWhere) = (Clock.UnscaledTime, place);
        }
        UsedInFrame.Clear();
    }

    /// <summary>One line for the report.</summary>
    public static string Tell() =>
        $"Programs made {_linked.Made}, let go {LetGo.Count}; linking them took {_linked.Bytes >> 10} KB of the C heap "
        + $"and {_linked.Milliseconds:0} ms, at most {_linked.Longest:0.0} ms; a painted frame used at most "
        + $"{_mostInFrame.Count}, in {_mostInFrame.Where}; each by its name: "
        + string.Join(
            "; ",
            Uses.Values.Concat(LetGo)
                .OrderBy(use => use.Name)
                .Select(use =>
                    $"{use.Name} first used {use.First:0.0} s in {use.FirstWhere}, last {use.Last:0.0} s in {use.LastWhere}, in {use.Frames} painted frames"
                )
        );

    private static Delegate? StandIn(string name, nint address) =>
        name switch
        {
            "glLinkProgram" => Stand(out _link, address, (OneName)Link),
            "glUseProgram" => Stand(out _use, address, (OneName)UseProgram),
            "glDeleteProgram" => Stand(out _delete, address, (OneName)Delete),
            "glAttachShader" when Folder is not null => Stand(out _attach, address, (TwoNames)Attach),
            "glShaderSource" when Folder is not null => Stand(out _source, address, (ShaderSource)Source),
            _ => null,
        };

    private static void Link(uint program)
    {
        var before = CHeapInUse();
        var started = Stopwatch.GetTimestamp();
        _link!(program);
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        _linked = (
            _linked.Made + 1,
            _linked.Bytes + CHeapInUse() - before,
            _linked.Milliseconds + milliseconds,
            Math.Max(_linked.Longest, milliseconds)
        );
        if (Folder is not null && Attached.Remove(program, out var shaders))
            File.WriteAllText(
                Path.Combine(Folder, $"{_linked.Made:000}-{program}.glsl"),
                string.Join("\n// ----\n", shaders.Select(shader => Sources.GetValueOrDefault(shader, "")))
            );
    }

    private static void UseProgram(uint program)
    {
        UsedInFrame.Add(program);
        _use!(program);
    }

    private static void Delete(uint program)
    {
        if (Uses.Remove(program, out var use))
            LetGo.Add(use);
        _delete!(program);
    }

    private static void Attach(uint program, uint shader)
    {
        if (!Attached.TryGetValue(program, out var shaders))
            Attached[program] = shaders = [];
        shaders.Add(shader);
        _attach!(program, shader);
    }

    private static void Source(uint shader, int count, nint strings, nint lengths)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < count; i++)
        {
            var pointer = Marshal.ReadIntPtr(strings, i * nint.Size);
            var length = lengths == 0 ? -1 : Marshal.ReadInt32(lengths, i * sizeof(int));
            text.Append(length < 0 ? Marshal.PtrToStringUTF8(pointer) : Marshal.PtrToStringUTF8(pointer, length));
        }
        Sources[shader] = text.ToString();
        _source!(shader, count, strings, lengths);
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapInfo MallInfo();

    /// <summary>In use in all of glibc's heaps, and in the blocks that it mapped alone.</summary>
    private static long CHeapInUse()
    {
        var info = MallInfo();
        return (long)(info.InUse + info.MappedAlone);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        private readonly nuint _arena,
            _ordinaryBlocks,
            _smallBlocks,
            _mappedBlocks;
        public readonly nuint MappedAlone;
        private readonly nuint _unused,
            _smallFree;
        public readonly nuint InUse;
        private readonly nuint _free,
            _atTop;
    }

    /// <summary>A program's use: its name, and when and where it was first and last used.</summary>
    private sealed class Use(uint name, float first, string firstWhere)
    {
        public uint Name => name;
        public float First => first;
        public string FirstWhere => firstWhere;
        public float Last { get; set; }
        public string LastWhere { get; set; } = "";
        public int Frames { get; set; }
    }
}
