namespace Quenbrook.Velmarch.Engine.Input;

/// <summary>
/// Where the host hands in what the player does, in virtual pixels. It takes effect in order, from the next frame on.
/// </summary>
public static class InputFeed
{
    private static readonly Queue<(Action Apply, bool EndsFrame)> Waiting = [];

    static InputFeed()
    {
        Statics.OnReset(Waiting.Clear);
        GameLoop.Add(FramePhase.Input, Dispatch);
    }

    /// <summary>True when all that was handed in has taken effect.</summary>
    public static bool IsEmpty => Waiting.Count == 0;

    public static void MovePointer(Vector2 position) => Add(() => Pointer.MoveTo(position));

    public static void Press(PointerButton button = PointerButton.Left) => SetButton(button, held: true);

    public static void Release(PointerButton button = PointerButton.Left) => SetButton(button, held: false);

    /// <summary>Away from the player is positive.</summary>
    public static void TurnWheel(float notches) => Add(() => Pointer.Turn(notches));

    /// <summary>Also for each repeat of a held key.</summary>
    public static void Press(Key key) => Add(() => Keyboard.Press(key));

    public static void Release(Key key) => Add(() => Keyboard.Release(key));

    public static void Type(string text) => Add(() => Keyboard.Type(text));

    /// <summary>Shows an input method's unfinished text.</summary>
    public static void Compose(string text) => Add(() => Keyboard.Compose(text));

    private static void Dispatch()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (Waiting.TryDequeue(out var input))
        {
            input.Apply();
            if (input.EndsFrame)
                break;
        }
        PointerRouter.Route();
    }

    private static void Add(Action apply) => Waiting.Enqueue((apply, false));

    // One change of a button a frame: code that polls must see even the quickest click go down, and where it did.
    private static void SetButton(PointerButton button, bool held) =>
        Waiting.Enqueue((() => Pointer.Set(button, held), true));
}
