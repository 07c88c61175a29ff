using System.Runtime.InteropServices;
using Quenbrook.Velmarch.Engine.Assets;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The C library's heap, where pictures are painted and a software OpenGL keeps its textures: as glibc comes, each
/// thread's heap keeps the holes that pictures leave, so the threads share two and free pages go back on unloading.
/// </summary>
internal static partial class CHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    private static bool _isSettled;

    /// <summary>Before the threads that read and paint start; a second time does nothing.</summary>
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
