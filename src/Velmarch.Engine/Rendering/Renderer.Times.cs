using System.Diagnostics;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What a frame's drawing spends its time on, as <see cref="Renderer.Spent"/> tells it.</summary>
public enum DrawWork
{
    /// <summary>Walking the tree and drawing what is painted already: whatever no other kind names.</summary>
    Walking,

    /// <summary>Texts: laying out and shaping their glyphs, and drawing them.</summary>
    Text,

    /// <summary>Images and sprites in the world, leaving out the painting of their pixels.</summary>
    Sprites,

    /// <summary>Every other drawable: particles, lines, texts in the world.</summary>
    OtherDrawables,

    /// <summary>Sprites painted on the game's thread where they are met, reading their pictures included.</summary>
    PaintingHere,

    /// <summary>Waiting for a frame's new sprites, painted side by side on spare cores.</summary>
    PaintingSideBySide,
}

// Where the time of a frame's drawing goes, told apart for whoever measures. The game's thread alone keeps the count:
// at each moment of a drawing one kind of work is under way, and the time until the next change is that kind's.
public sealed partial class Renderer
{
    private static readonly int Kinds = Enum.GetValues<DrawWork>().Length;

    private static DrawWork _now;

    /// <summary>The kind of work under way in the drawing that is timed, for whoever measures.</summary>
    internal static DrawWork Doing => _now;
    private static long _since;
    private static int _timedThread = -1;

    /// <summary>
    /// When set, milliseconds by <see cref="DrawWork"/> are added to it by every drawing on the game's thread; whoever
    /// set it clears it. Each drawing's own time is that of its own work, less what it called on that is told apart.
    /// </summary>
    public static double[]? Spent
    {
        get;
        set => field = value is null || value.Length >= Kinds ? value : throw new ArgumentException("Too short.");
    }

    /// <summary>Starts the count of one drawing: its time is walking until told otherwise.</summary>
    private static void BeginTiming()
    {
        if (Spent is null)
            return;
        (_now, _since, _timedThread) = (DrawWork.Walking, Stopwatch.GetTimestamp(), Environment.CurrentManagedThreadId);
    }

    private static void EndTiming()
    {
        if (_timedThread < 0)
            return;
        Switch(DrawWork.Walking);
        _timedThread = -1;
    }

    /// <summary>
    /// From here on the drawing's time is <paramref name="work"/>'s; gives the work that was under way, for
    /// <see cref="Leave"/> to go back to. Outside a drawing that is timed, or off its thread, it does nothing.
    /// </summary>
    internal static DrawWork Enter(DrawWork work) =>
        _timedThread == Environment.CurrentManagedThreadId ? Switch(work) : work;

    internal static void Leave(DrawWork resumed)
    {
        if (_timedThread == Environment.CurrentManagedThreadId)
            Switch(resumed);
    }

    private static DrawWork Switch(DrawWork work)
    {
        var now = Stopwatch.GetTimestamp();
        if (Spent is { } spent)
            spent[(int)_now] += Stopwatch.GetElapsedTime(_since, now).TotalMilliseconds;
        var was = _now;
        (_now, _since) = (work, now);
        return was;
    }

    private static DrawWork KindOf(Drawable drawable) =>
        drawable switch
        {
            Text => DrawWork.Text,
            ISpriteHolder => DrawWork.Sprites,
            _ => DrawWork.OtherDrawables,
        };
}
