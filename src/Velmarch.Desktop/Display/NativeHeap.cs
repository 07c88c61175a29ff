using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The C heap that Skia and a software OpenGL keep pictures and textures in. By default glibc serves a freed large
/// block's size from its main heap ever after, where the holes that evicted pictures leave are never given back; a fixed
/// threshold maps each large block alone, so that freeing it returns its memory at once.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    /// <summary>Blocks from this size on are mapped alone: a few rows of a screen's pixels.</summary>
    private const int LargeBlock = 256 << 10;

    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && IsGlibc())
            _ = SetOption(MmapThreshold, LargeBlock);
    }

    private static bool IsGlibc()
    {
        try
        {
            return NativeLibrary.TryGetExport(NativeLibrary.Load("libc.so.6"), "mallopt", out _);
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
