using System.Runtime.InteropServices;
using Quenbrook.Velmarch.Engine.Assets;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The C library's heap, where pictures are painted on spare cores and a software OpenGL keeps its textures. Left as it
/// comes, glibc gives each new thread a heap of its own, up to eight a core, each keeping its own free space, and serves
/// large blocks from a heap once such blocks have been freed, where the holes that pictures leave are seldom given back.
/// So the threads share two heaps, blocks of a megabyte and more are mapped alone, and the free pages go back each time
/// a scene's loading has let go of its assets.
/// </summary>
internal static partial class CHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static bool _isSettled;

    /// <summary>Before the process starts the threads that read and paint; again, it does nothing.</summary>
    public static void Settle()
    {
        if (_isSettled || !OperatingSystem.IsLinux() || !IsGlibc())
            return;
        _isSettled = true;
        _ = SetOption(ArenaMax, 2);
        _ = SetOption(MmapThreshold, 1 << 20);
        _ = SetOption(TrimThreshold, 256 << 10);
        AssetStore.Unloaded += () => Trim(0);
    }

    private static bool IsGlibc() =>
        NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
