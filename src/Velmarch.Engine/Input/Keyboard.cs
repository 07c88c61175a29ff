namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>Takes what is typed while it is the keyboard's <see cref="Keyboard.Focus"/>.</summary>
public interface ITextReceiver
{
    /// <summary>The place on the screen beside which an input method shows its candidates.</summary>
    Rect InputArea { get; }

    void OnText(string text);

    /// <summary>The input method's unfinished text; empty when there is none.</summary>
    void OnComposition(string text);

    /// <summary>Comes again and again while the key is held.</summary>
    void OnKey(Key key);
}

/// <summary>
/// The keys as they stand in this frame. A component that asks finds no key held, pressed or let go, and a receiver is
/// typed nothing, while a filter over its node keeps input off (<see cref="InputReach"/>).
/// </summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Down = [];
    private static readonly HashSet<Key> Up = [];

    static Keyboard() =>
        Statics.OnReset(() =>
        {
            (Focus, InputReach.Asker) = (null, null);
            Held.Clear();
            BeginFrame();
        });

    /// <summary>Who is being typed to. The host keeps text input switched on while there is someone.</summary>
    public static ITextReceiver? Focus { get; set; }

    public static bool IsHeld(Key key) => Held.Contains(key) && InputReach.ReachesAsker;

    public static bool WentDown(Key key) => Down.Contains(key) && InputReach.ReachesAsker;

    public static bool WentUp(Key key) => Up.Contains(key) && InputReach.ReachesAsker;

    /// <summary>The focus, while the keys reach it.</summary>
    private static ITextReceiver? Receiver => Focus is Component focus && !InputReach.Reaches(focus) ? null : Focus;

    internal static void BeginFrame()
    {
        Down.Clear();
        Up.Clear();
    }

    internal static void Press(Key key)
    {
        if (Held.Add(key))
            Down.Add(key);
        Receiver?.OnKey(key);
    }

    internal static void Type(string text) => Receiver?.OnText(text);

    internal static void Compose(string text) => Receiver?.OnComposition(text);

    internal static void Release(Key key)
    {
        if (Held.Remove(key))
            Up.Add(key);
    }
}
