using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Reads the resident size after each frame painted into the window, and at the largest notes where the memory is: the
/// sprites' rasters, the graphics device's cache, the managed heap and the C heap. Reading it costs a read of a small
/// file; the breakdown is taken only when the size passes its largest so far.
/// </summary>
internal sealed partial class PeakMemory : IDisposable
{
    private readonly SafeFileHandle? _statm = OperatingSystem.IsLinux()
        ? File.OpenHandle("/proc/self/statm", FileMode.Open, FileAccess.Read)
        : null;
    private readonly byte[] _read = new byte[256];
    private long _largest;
    private long _mostCached;
    private long _mostRasters;
    private long _mostManaged;

    /// <summary>
    /// The managed heap's committed size summed over every reading, and how many: its average moves far less between
    /// runs than the peak does, so a change to what the heap keeps shows there first.
    /// </summary>
    private long _managedSum;
    private long _managedReadings;
    private string _told = "";

    /// <summary>The largest resident size read in each half minute of the campaign, to set one run beside another.</summary>
    private readonly long[] _byHalfMinute = new long[240];

    /// <summary>The largest resident size read, in bytes.</summary>
    public long Largest => _largest;

    /// <summary>Reads the resident size; at a new largest, <paramref name="where"/> is asked where the game is.</summary>
    public void Sample(Func<string> where)
    {
        if (_statm is null)
            return;
        var length = RandomAccess.Read(_statm, _read, 0);
        var span = _read.AsSpan(0, length);
        var resident = Field(span, 1) * Environment.SystemPageSize;
        var halfMinute = Math.Clamp((int)(Clock.UnscaledTime / 30), 0, _byHalfMinute.Length - 1);
        _byHalfMinute[halfMinute] = Math.Max(_byHalfMinute[halfMinute], resident);
        _mostCached = Math.Max(_mostCached, GraphicsDevice.Current?.CacheUsage?.Bytes ?? 0);
        _mostRasters = Math.Max(_mostRasters, RasterCache.Bytes);
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        _mostManaged = Math.Max(_mostManaged, managed);
        (_managedSum, _managedReadings) = (_managedSum + managed, _managedReadings + 1);
        if (resident <= _largest)
            return;
        _largest = resident;
        _told = Breakdown(resident, Field(span, 2) * Environment.SystemPageSize, where());
    }

    /// <summary>One line for the report.</summary>
    public override string ToString() =>
        $"{_told}; over the campaign, rasters at most {Mb(_mostRasters)} MB, the device's cache at most {Mb(_mostCached)} MB, "
        + $"the managed heap at most {Mb(_mostManaged)} MB committed, "
        + $"{_managedSum / (double)Math.Max(1, _managedReadings) / (1 << 20):0.0} MB on the average, "
        + $"and the whole heap collected {GC.CollectionCount(2)} times; "
        + $"vector drawings let go of were read again {Drawings.ReadAgain.Count} times, in {Drawings.ReadAgain.Spent.TotalMilliseconds:0} ms";

    /// <summary>The largest resident size in MB in each half minute of the campaign, from its start.</summary>
    public string ByHalfMinute() =>
        string.Join(' ', _byHalfMinute.Reverse().SkipWhile(bytes => bytes == 0).Reverse().Select(Mb));

    public void Dispose() => _statm?.Dispose();

    private static string Breakdown(long resident, long fromFiles, string where)
    {
        var rasters = RasterCache.Census();
        var managed = GC.GetGCMemoryInfo();
        var device = GraphicsDevice.Current?.CacheUsage is { } usage
            ? $"the device's cache {usage.Resources} resources of {Mb(usage.Bytes)} MB, its limit {Mb(usage.Limit)} MB"
                + $" (with the sprites': {DeviceDump.Of(GraphicsDevice.Current)})"
            : "no device's cache";
        var drawings = Drawings.Census();
        return $"{Mb(resident)} MB resident ({Mb(resident - fromFiles)} anonymous, {Mb(fromFiles)} from files), "
            + $"{Clock.UnscaledTime:0.0} s into the campaign, in {where}; "
            + $"rasters {Mb(RasterCache.Bytes)} MB of {Mb(RasterCache.Budget)}: {rasters.Rasters} of {rasters.Sprites} sprites, "
            + $"{rasters.Several} at several magnifications ({Mb(rasters.SeveralBytes)} MB), "
            + $"{Mb(rasters.InMemory)} MB in memory ({Mb(rasters.ReadBack)} read back), {Mb(rasters.OnDevice)} MB as textures, {Mb(rasters.Opacity)} MB opacity, "
            + $"{Mb(rasters.Idle)} MB undrawn for {RasterCache.IdleSeconds:0} s, {Mb(rasters.Lately)} MB drawn in the last second, "
            + $"{Mb(rasters.SeveralUndrawn)} MB of the several magnifications not; "
            + $"{rasters.Ahead} painted ahead ({Mb(rasters.AheadBytes)} MB, {rasters.AheadPainted} of them done; {RasterCache.Undrawn(8)}{Listing()}); branch pictures {Mb(BranchPicture.AllBytes)} MB; "
            + $"{drawings.Count} vector drawings of {Mb(drawings.Bytes)} MB ({HeldDrawings()}); {device}; "
            + $"Skia's glyphs {Mb(SKGraphics.GetFontCacheUsed())} MB of {Mb(SKGraphics.GetFontCacheLimit())} ({SKGraphics.GetFontCacheCountUsed()} sizes), "
            + $"its other caches {Mb(SKGraphics.GetResourceCacheTotalBytesUsed())} MB of {Mb(SKGraphics.GetResourceCacheTotalByteLimit())}; "
            + $"managed {Mb(managed.TotalCommittedBytes)} MB committed, {Mb(managed.HeapSizeBytes)} MB heap ({Generations(managed)}); {CHeap()}";
    }

    /// <summary>
    /// Of the vector drawings, those that can be read again and are held, by kind, with how much of each no painting has
    /// drawn from for a while, and the pictures read ahead that no sprite has taken yet.
    /// </summary>
    private static string HeldDrawings()
    {
        var ahead = SvgSprite.AheadCensus();
        var composed = Drawings.ComposedCensus();
        return $"held: {Drawings.HeldCensus(3 * Clock.FramesPerSecond, 10 * Clock.FramesPerSecond, 30 * Clock.FramesPerSecond)}; "
            + $"{ahead.Count} read ahead for no sprite yet, of {ahead.Bytes >> 10} KB; "
            + $"{composed.Count} composed, of {composed.Bytes >> 10} KB with the pictures that they refer to";
    }

    /// <summary>
    /// Set to 1, the breakdown lists the rasters held too. Listing them at each new largest allocates enough, right as
    /// the memory is highest, to raise the campaign's peak by several megabytes, so it is left out unless asked for.
    /// </summary>
    private static readonly bool ListsRasters = Environment.GetEnvironmentVariable("VELMARCH_BENCH_RASTERS") == "1";

    private static string Listing() => ListsRasters ? $"; {RasterCache.Listing(30)}" : "";

    /// <summary>What each generation held after the last collection, and how much of that was free space within it.</summary>
    private static string Generations(GCMemoryInfo managed)
    {
        var names = new[] { "young", "middle", "old", "large", "pinned" };
        var generations = managed.GenerationInfo;
        var told = new List<string>();
        for (var i = 0; i < Math.Min(names.Length, generations.Length); i++)
            told.Add(
                $"{names[i]} {Mb(generations[i].SizeAfterBytes)} ({Mb(generations[i].FragmentationAfterBytes)} free)"
            );
        return $"after the last collection, of generation {managed.Generation}, {(managed.Compacted ? "compacting" : "sweeping")}: "
            + string.Join(", ", told);
    }

    private static string CHeap()
    {
        if (!OperatingSystem.IsLinux())
            return "no C heap read";
        try
        {
            var heap = MallocInfo();
            var (main, others) = HeapsResident();
            var tops = HeapTops.Others();
            return $"C heap {Mb((long)heap.Arena)} MB ({Mb((long)heap.InUse)} in use, {Mb((long)heap.Free)} free; {Heaps()}), "
                + $"of which resident {Mb(main)} MB of the main heap and {Mb(others)} MB of the others, "
                + $"{tops.Free >> 10} KB free at the tops of {tops.Heaps} of those, "
                + $"{Mb((long)heap.Mapped)} MB mapped alone";
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no C heap read";
        }
    }

    /// <summary>
    /// The game's thread takes from the main heap and the other threads share the rest: glibc's own account of each,
    /// read as text since it gives no other.
    /// </summary>
    private static string Heaps()
    {
        var stream = OpenMemoryStream(out var text, out var length);
        if (stream == 0)
            return "no account of the heaps";
        string account;
        try
        {
            _ = MallocAccount(0, stream);
        }
        finally
        {
            _ = CloseStream(stream);
            account = Marshal.PtrToStringUTF8(text, (int)length);
            Free(text);
        }
        var heaps = HeapPattern()
            .Matches(account)
            .Select(heap =>
            {
                var free = FreePattern().Matches(heap.Value).Sum(total => long.Parse(total.Groups[1].Value));
                var held = long.Parse(HeldPattern().Match(heap.Value).Groups[1].Value);
                return (Held: held, InUse: held - free);
            })
            .ToList();
        if (heaps.Count == 0)
            return "no account of the heaps";
        var others = heaps.Skip(1).ToList();
        return $"the main heap {Mb(heaps[0].Held)} MB ({Mb(heaps[0].InUse)} in use), "
            + $"{others.Count} others {Mb(others.Sum(heap => heap.Held))} MB ({Mb(others.Sum(heap => heap.InUse))} in use)";
    }

    /// <summary>
    /// How much of the heaps the system holds in memory: what is in use, and the free space that was not given back.
    /// The main heap is the mapping that the system names so; each other one starts at a multiple of its largest size,
    /// 64 MB, with its own account, whose fourth word is the size of the mapping made usable.
    /// </summary>
    private static (long Main, long Others) HeapsResident()
    {
        const long Largest = 64L << 20;
        var page = Environment.SystemPageSize;
        var (main, others) = (0L, 0L);
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            var (start, end) = (Convert.ToInt64(range[0], 16), Convert.ToInt64(range[1], 16));
            var path = fields.Length > 5 ? fields[5].Trim() : "";
            var isMain = path == "[heap]";
            var isOther =
                path.Length == 0
                && fields[1] == "rw-p"
                && start % Largest == 0
                && end - start <= Largest
                && Marshal.ReadInt64((nint)start, 24) == end - start;
            if (!isMain && !isOther)
                continue;
            var pages = new byte[(end - start + page - 1) / page];
            if (InMemory((nint)start, (nuint)(end - start), pages) != 0)
                continue;
            var resident = pages.Count(flags => (flags & 1) != 0) * (long)page;
            if (isMain)
                main += resident;
            else
                others += resident;
        }
        return (main, others);
    }

    [DllImport("libc.so.6", EntryPoint = "mincore")]
    private static extern int InMemory(nint start, nuint length, byte[] pages);

    [GeneratedRegex("<heap nr=\"\\d+\">.*?</heap>", RegexOptions.Singleline)]
    private static partial Regex HeapPattern();

    [GeneratedRegex("<total type=\"(?:fast|rest)\" count=\"\\d+\" size=\"(\\d+)\"/>")]
    private static partial Regex FreePattern();

    [GeneratedRegex("<system type=\"current\" size=\"(\\d+)\"/>")]
    private static partial Regex HeldPattern();

    /// <summary>The whole number in the space-separated field of that index.</summary>
    internal static long Field(ReadOnlySpan<byte> line, int index)
    {
        for (var i = 0; i < index; i++)
            line = line[(line.IndexOf((byte)' ') + 1)..];
        var end = line.IndexOfAny((byte)' ', (byte)'\n');
        return long.Parse(end < 0 ? line : line[..end]);
    }

    private static long Mb(long bytes) => bytes >> 20;

    [StructLayout(LayoutKind.Sequential)]
    internal readonly struct MallocTotals
    {
        public readonly nuint Arena;
        private readonly nuint _chunks;
        private readonly nuint _fastChunks;
        private readonly nuint _mappedBlocks;
        public readonly nuint Mapped;
        private readonly nuint _unused;
        private readonly nuint _fastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        private readonly nuint _topmost;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    internal static extern MallocTotals MallocInfo();

    [DllImport("libc.so.6", EntryPoint = "open_memstream")]
    private static extern nint OpenMemoryStream(out nint text, out nuint length);

    [DllImport("libc.so.6", EntryPoint = "malloc_info")]
    private static extern int MallocAccount(int options, nint stream);

    [DllImport("libc.so.6", EntryPoint = "fclose")]
    private static extern int CloseStream(nint stream);

    [DllImport("libc.so.6", EntryPoint = "free")]
    private static extern void Free(nint block);
}
