using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Whether a picture in memory hides all that lies under it.</summary>
internal static class OpaquePixels
{
    /// <summary>The opacity byte of a pixel, red or blue first alike.</summary>
    private const uint Opaque = 0xFF000000;

    /// <summary>Stops at the first row that is not, which for most pictures, clear at the corners, is row 0.</summary>
    public static bool All(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return true;
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return false;
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * pixels.RowBytes, pixels.Width * 4));
            if (!IsOpaque(row))
                return false;
        }
        return true;
    }

    private static bool IsOpaque(ReadOnlySpan<uint> row)
    {
        var all = Vector<uint>.AllBitsSet;
        var wide = MemoryMarshal.Cast<uint, Vector<uint>>(row);
        foreach (var pixels in wide)
            all &= pixels;
        var each = uint.MaxValue;
        for (var i = wide.Length * Vector<uint>.Count; i < row.Length; i++)
            each &= row[i];
        for (var i = 0; i < Vector<uint>.Count; i++)
            each &= all[i];
        return (each & Opaque) == Opaque;
    }
}
