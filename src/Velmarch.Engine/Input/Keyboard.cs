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

/// <summary>The keys as they stand in this frame.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Down = [];
    private static readonly HashSet<Key> Up = [];

    static Keyboard() =>
        Statics.OnReset(() =>
        {
            Focus = null;
            Held.Clear();
            BeginFrame();
        });

    /// <summary>Who is being typed to. The host keeps text input switched on while there is someone.</summary>
    public static ITextReceiver? Focus { get; set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WentDown(Key key) => Down.Contains(key);

    public static bool WentUp(Key key) => Up.Contains(key);

    internal static void BeginFrame()
    {
        Down.Clear();
        Up.Clear();
    }

    internal static void Press(Key key)
    {
        if (Held.Add(key))
            Down.Add(key);
        Focus?.OnKey(key);
    }

    internal static void Release(Key key)
    {
        if (Held.Remove(key))
            Up.Add(key);
    }
}
