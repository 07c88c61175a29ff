using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// Finds, without reading them, the pictures that a drawing would read and that are not read yet, so that they can be
/// read side by side: the drawing is played over a canvas that keeps nothing, and each such picture that it meets notes
/// its reading instead of drawing.
/// </summary>
internal static class UnreadPictures
{
    /// <summary>While a drawing on this thread is played to find them: each reading, by what it reads, listed once.</summary>
    [ThreadStatic]
    private static Dictionary<object, Action>? _found;

    /// <summary>True while a drawing on this thread is played only to find what it reads.</summary>
    public static bool AreSought => _found is not null;

    /// <summary>Notes one more picture to read, once.</summary>
    public static void Note(object picture, Action read) => _found?.TryAdd(picture, read);

    /// <summary>The readings that a drawing would make; nothing is read, and a fault is left for the drawing to meet.</summary>
    public static List<Action> Of(Action<SKCanvas> draw, SKSizeI size)
    {
        var found = new Dictionary<object, Action>();
        _found = found;
        try
        {
            using var nowhere = new SKNoDrawCanvas(Math.Max(1, size.Width), Math.Max(1, size.Height));
            draw(nowhere);
        }
        catch (Exception)
        {
            // Met again, and told, by the drawing.
        }
        finally
        {
            _found = null;
        }
        return [.. found.Values];
    }
}
