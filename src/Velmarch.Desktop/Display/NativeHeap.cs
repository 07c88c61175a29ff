using System.Runtime.InteropServices;
using Quenbrook.Velmarch.Engine.Assets;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The C heap that Skia and a software OpenGL keep textures and pictures in. By default glibc raises the size from
/// which it maps a block alone to that of each such block freed, so that textures and screens of pixels soon come from
/// its main heap, where the holes that evicted ones leave are never given back. Here blocks from a megabyte on stay
/// mapped alone, and the heap's free pages are given back whenever a scene's loading has let go of its assets.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>
    /// A texture of 512 × 512 pixels. Smaller blocks, among them those that the driver takes and frees in every frame,
    /// stay pooled: mapping each from 256 KB on faulted in fresh pages every frame and slowed it by milliseconds.
    /// </summary>
    private const int LargeBlock = 1 << 20;

    /// <summary>What glibc keeps free at the heap's top before it shrinks it: twice the large block, as its own rule.</summary>
    private const int KeptAtTop = 2 * LargeBlock;

    private static bool _isSet;

    /// <summary>Once for the process, before the window's first textures.</summary>
    public static void ReturnFreedMemory()
    {
        if (_isSet || !OperatingSystem.IsLinux() || !IsGlibc())
            return;
        _isSet = true;
        _ = SetOption(MmapThreshold, LargeBlock);
        _ = SetOption(TrimThreshold, KeptAtTop);
        AssetStore.Unloaded += () => Trim(0);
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
