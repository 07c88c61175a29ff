using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The recorded drawings of vector pictures that are still held, for whoever measures where memory goes.</summary>
internal static class Drawings
{
    private static readonly ConditionalWeakTable<SKPicture, object?> Held = new();

    /// <summary>Notes a drawing, which stays counted until it is disposed or collected.</summary>
    public static SKPicture Noted(SKPicture drawing)
    {
        Held.AddOrUpdate(drawing, null);
        return drawing;
    }

    /// <summary>How many are held, and what Skia reckons they take.</summary>
    public static (int Count, long Bytes) Census()
    {
        var (count, bytes) = (0, 0L);
        foreach (var (drawing, _) in Held)
        {
            if (drawing.Handle == 0)
                continue;
            count++;
            bytes += drawing.ApproximateBytesUsed;
        }
        return (count, bytes);
    }
}
