using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The recorded drawings of vector pictures that are still held, for whoever measures where memory goes.</summary>
internal static class Drawings
{
    private static readonly ConditionalWeakTable<SKPicture, object?> Held = new();

    /// <summary>Drawings recorded from others, as a figure's cut-out from its parts' pictures.</summary>
    private static readonly ConditionalWeakTable<SKPicture, object?> Composed = new();

    /// <summary>Notes a drawing, which stays counted until it is disposed or collected.</summary>
    public static SKPicture Noted(SKPicture drawing)
    {
        Held.AddOrUpdate(drawing, null);
        return drawing;
    }

    /// <summary>As <see cref="Noted"/>, for a drawing recorded from others.</summary>
    public static SKPicture NotedComposed(SKPicture drawing)
    {
        Composed.AddOrUpdate(drawing, null);
        return drawing;
    }

    /// <summary>How many are held, and what Skia reckons they take.</summary>
    public static (int Count, long Bytes) Census() => Census(Held);

    /// <summary>As <see cref="Census()"/>, for the drawings recorded from others.</summary>
    public static (int Count, long Bytes) ComposedCensus() => Census(Composed);

    private static (int Count, long Bytes) Census(ConditionalWeakTable<SKPicture, object?> drawings)
    {
        var (count, bytes) = (0, 0L);
        foreach (var (drawing, _) in drawings)
        {
            if (drawing.Handle == 0)
                continue;
            count++;
            bytes += drawing.ApproximateBytesUsed;
        }
        return (count, bytes);
    }
}
