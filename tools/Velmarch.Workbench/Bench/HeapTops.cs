using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// The free space at the top of each heap that the other threads share, which a trim does not give back: only a block
/// freed into such a heap shrinks it, and then only down to what the heap is set to keep there. Each heap begins with
/// its own account, whose first word is its arena; the arena's record holds the top block after its lock, its flags
/// and its ten lists of small blocks, and a block's size follows the word before it. The top is read only where it
/// lies within the heap's usable part, so a record laid out otherwise tells nothing rather than something wrong.
/// </summary>
internal static class HeapTops
{
    private const long Largest = 64L << 20;
    private const int TopInArena = 96;

    /// <summary>The heaps found, and the free bytes at their tops, summed.</summary>
    public static (int Heaps, long Free) Others()
    {
        var (heaps, free) = (0, 0L);
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            var (start, end) = (Convert.ToInt64(range[0], 16), Convert.ToInt64(range[1], 16));
            var path = fields.Length > 5 ? fields[5].Trim() : "";
            if (
                path.Length != 0
                || fields[1] != "rw-p"
                || start % Largest != 0
                || end - start > Largest
                || Marshal.ReadInt64((nint)start, 24) != end - start
            )
                continue;
            var arena = Marshal.ReadInt64((nint)start);
            if (arena < start || arena >= end - TopInArena - 8)
                continue;
            var top = Marshal.ReadInt64((nint)(arena + TopInArena));
            if (top < start || top + 16 > end)
                continue;
            var size = Marshal.ReadInt64((nint)(top + 8)) & ~7L;
            if (top + size > end)
                continue;
            heaps++;
            free += size;
        }
        return (heaps, free);
    }
}
