using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Quenbrook.Velmarch.Engine.Assets;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The C heap that Skia and a software OpenGL keep textures and pictures in. By default glibc raises the size from
/// which it maps a block alone to that of each such block freed, so that textures and screens of pixels soon come from
/// its main heap, where the holes that evicted ones leave are never given back. Here blocks from a megabyte on stay
/// mapped alone, and a sprite's texture from a smaller size; the heap's free pages are given back whenever a scene's
/// loading has let go of its assets, on the game's thread once a frame has been shown and the process has grown a little
/// since they were last given back, and from a thread of its own whenever it has grown by a larger step.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// Heaps that the threads share: the game's thread's own, and one for all the others, unless the runtime's threads
    /// took more before the program began; the runtime's six each take one, so that every thread made later shares
    /// those seven. By default glibc gives each new thread a heap of its own, up to eight for each core, and each heap
    /// keeps free space of its own: a campaign's painting and reading threads left some seventy heaps holding more than
    /// twice what was in use in them (55 MB resident, 22 MB in use). With a heap for each core they held 46 MB; with
    /// one for each of the half of the cores that paint side by side, 35 MB. A heap made beyond the runtime's, for the
    /// painting threads, raised the campaign's peak by some 8 MB.
    /// </summary>
    private const int Heaps = 2;

    /// <summary>
    /// A texture of 512 × 512 pixels. Smaller blocks, among them those that the driver takes and frees in every frame,
    /// stay pooled: mapping each from 256 KB on faulted in fresh pages every frame and slowed it by milliseconds.
    /// </summary>
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// A texture of 128 × 128 pixels: from this size on a sprite's texture, which lives as long as the sprite is kept
    /// and is freed in no particular order, is mapped alone, so that the holes left by evicted sprites go back to the
    /// system at once instead of staying in the heap.
    /// </summary>
    private const int SpriteBlock = 64 << 10;

    /// <summary>
    /// What a heap keeps free at its top before a block freed into it shrinks it. A trim gives back the free pages
    /// between the other threads' blocks but not those at the top of their heaps, which only such a free gives back: at
    /// twice the large block, glibc's own rule, each of those heaps kept up to 2 MB free and resident at its top, in all
    /// some 8 MB at the camp's largest readings, and 1 MB at 256 KB. The campaign's peak came 351 to 357 MB in nine
    /// campaigns at 256 KB, 353 on the average, against 357 to 361 in six at 2 MB, 359 on the average; the empty
    /// window's is the same, and a battle's frames take as long. At 128 KB with nothing kept beyond it the peak was no
    /// lower. The game's own heap is trimmed after shown frames anyway.
    /// </summary>
    private const int KeptAtTop = 256 << 10;

    /// <summary>
    /// Growth of the resident memory that has the freed pages given back. Textures that come and go leave holes of tens
    /// of megabytes between loadings; giving them back holds the heap for a few milliseconds, at worst some thirty, so
    /// it is not done for less.
    /// </summary>
    private const long Step = 32L << 20;

    /// <summary>How often the resident memory is looked at: reading it costs some microseconds.</summary>
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>The least time between two trims, each of which holds the heap for some milliseconds.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(2);

    private static bool _isSet;

    /// <summary>The process's resident memory as the game's thread reads it, once a frame has been shown.</summary>
    private static SafeFileHandle? _statm;

    private static readonly byte[] StatmText = new byte[128];

    /// <summary>What the process held when the game's thread last gave the free pages back, or the least since.</summary>
    private static long _shownFloor = long.MaxValue;

    /// <summary>What the trims after shown frames did, for whoever measures.</summary>
    internal static (int Count, TimeSpan Total, TimeSpan Longest, int FiveMsOrMore, long GivenBack) ShownTrims
    {
        get;
        private set;
    }

    /// <summary>Once for the process, before the window's first textures.</summary>
    public static void ReturnFreedMemory()
    {
        if (_isSet || !OperatingSystem.IsLinux() || !IsGlibc())
            return;
        _isSet = true;
        _ = SetOption(ArenaMax, Heaps);
        _ = SetOption(MmapThreshold, LargeBlock);
        _ = SetOption(TrimThreshold, KeptAtTop);
        AssetStore.Unloaded += () => Trim(0);
        SafeFileHandle statm;
        try
        {
            statm = File.OpenHandle("/proc/self/statm");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Freed memory is given back only between scenes: {fault.Message}");
            return;
        }
        _statm = statm;
        GameWindow.Presented += AfterShown;
        new Thread(() => KeepTrimmed(statm)) { IsBackground = true, Name = "Heap trimmer" }.Start();
    }

    /// <summary>
    /// Runs <paramref name="upload"/>, which makes a sprite's texture, with blocks of <see cref="SpriteBlock"/> and up
    /// mapped alone: only here, as the driver's own blocks taken and freed in every frame must stay pooled.
    /// </summary>
    public static T AsSprite<T>(Func<T> upload)
    {
        if (!_isSet)
            return upload();
        _ = SetOption(MmapThreshold, SpriteBlock);
        try
        {
            return upload();
        }
        finally
        {
            _ = SetOption(MmapThreshold, LargeBlock);
        }
    }

    /// <summary>
    /// On a thread of its own, so that the game's thread waits only if it asks the heap for memory meanwhile: holes
    /// left between scenes' loadings are given back once the process has grown by a <see cref="Step"/> over what it
    /// held when they were last given back, or over the lowest it has held since.
    /// </summary>
    private static void KeepTrimmed(SafeFileHandle statm)
    {
        var text = new byte[128];
        var pageSize = Environment.SystemPageSize;
        var floor = long.MaxValue;
        while (true)
        {
            Thread.Sleep(LookEvery);
            var resident = Resident(statm, text) * pageSize;
            if (resident < floor)
                floor = resident;
            else if (resident > floor + Step)
            {
                _ = Trim(0);
                floor = Resident(statm, text) * pageSize;
                Thread.Sleep(Rest);
            }
        }
    }

    /// <summary>
    /// On the game's thread, once a frame has reached the screen and the driver has freed its blocks for the frame's
    /// drawing: the free pages go back whenever the process has grown at all since they last did. The busiest screens
    /// leave ten to twenty megabytes of those blocks' pages resident, of which the next frame takes only part again:
    /// giving them back after every shown frame that grew the process held the heap's resident part some 10 MB lower
    /// after each frame, and the campaign's peak, which comes within a frame's drawing, 9 to 16 MB lower in four
    /// campaigns. Waiting for a megabyte of growth took a third as many trims but lowered the peak by 5 MB on the
    /// average of five campaigns, by 12 in two of them and not at all in the others; waiting for 4 MB, for half a
    /// second between trims, or for a frame that left most of its time free did not lower it. A trim takes about a
    /// millisecond, seldom more than five, and comes while the game's thread would sleep until the next frame is due;
    /// threads that paint beside the game wait meanwhile if they ask the heap for memory.
    /// </summary>
    private static void AfterShown()
    {
        var pageSize = Environment.SystemPageSize;
        var resident = Resident(_statm!, StatmText) * pageSize;
        if (resident <= _shownFloor)
        {
            _shownFloor = resident;
            return;
        }
        var started = Stopwatch.GetTimestamp();
        _ = Trim(0);
        var took = Stopwatch.GetElapsedTime(started);
        _shownFloor = Resident(_statm!, StatmText) * pageSize;
        var trims = ShownTrims;
        ShownTrims = (
            trims.Count + 1,
            trims.Total + took,
            took > trims.Longest ? took : trims.Longest,
            trims.FiveMsOrMore + (took.TotalMilliseconds >= 5 ? 1 : 0),
            trims.GivenBack + Math.Max(0, resident - _shownFloor)
        );
    }

    /// <summary>The process's resident pages, read without allocating: the file's second number.</summary>
    private static long Resident(SafeFileHandle statm, byte[] text)
    {
        var length = RandomAccess.Read(statm, text, fileOffset: 0);
        var at = Array.IndexOf(text, (byte)' ', 0, length) + 1;
        var pages = 0L;
        for (; at < length && text[at] is >= (byte)'0' and <= (byte)'9'; at++)
            pages = pages * 10 + (text[at] - '0');
        return pages;
    }

    private static bool IsGlibc()
    {
        try
        {
            return NativeLibrary.TryGetExport(NativeLibrary.Load("libc.so.6"), "malloc_trim", out _);
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    /// <summary>Gives the heap's free pages back to the system, keeping <paramref name="pad"/> bytes at its top.</summary>
    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
