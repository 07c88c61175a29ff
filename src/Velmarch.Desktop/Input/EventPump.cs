/*
 * Drains SDL's event queue and feeds the engine's pointer, wheel, keys and text from it. Each pump
 * first matches SDL's text input to the engine's keyboard focus, then dispatches events one by one
 * until the queue is empty. Mouse positions go from window units through pixels to virtual pixels;
 * the typing area goes the other way, from virtual pixels to window units. The last area told to
 * SDL is the only state kept between pumps.
 */
using static SDL.SDL_EventType;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>Hands what happens to the window on to the engine, in virtual pixels.</summary>
internal sealed unsafe class EventPump(GameWindow window, Action onClose)
{
    private static readonly Vector2 OffScreen = -Screen.Size;

    /// <summary>
    /// In window units, and null while nothing is typed to. It is taken after the letterbox, so a
    /// resized window counts as a change and SDL is told again.
    /// </summary>
    private Rect? _typingArea;

    public void Pump()
    {
        FollowKeyboardFocus();
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            Dispatch(happening);
    }

    private void Dispatch(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                onClose();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Host.Pause();
                break;
            // While a button is held the pointer keeps its last place, so that a drag across the
            // window's edge isn't thrown off the screen.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !Pointer.IsHeld():
                InputFeed.MovePointer(OffScreen);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(happening.motion.x, happening.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(happening.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(happening.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN:
                OnKeyDown(happening.key);
                break;
            // A release may come without a press, since OnKeyDown keeps F11, Alt+Enter and a
            // pasting V to itself. Keys that the map lacks are dropped.
            case SDL_EVENT_KEY_UP when KeyMap.Find(happening.key.key) is { } key:
                InputFeed.Release(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(happening.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(happening.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// With two pixels to a unit, (100, 50) in a window of 800 by 600 becomes pixel (200, 100) of
    /// 1600 by 1200 before the letterbox is undone.
    /// </summary>
    private void MovePointer(float x, float y) =>
        InputFeed.MovePointer(ToScreen(new(x, y), window.Size, window.PixelSize));

    /// <summary>
    /// Through the letterbox that frames are drawn with, which is laid in pixels: laid again in a dense display's fewer
    /// units, its bars round apart and the pointer lands up to a virtual pixel astray.
    /// </summary>
    internal static Vector2 ToScreen(Vector2 point, Vector2 size, Vector2 pixels) =>
        size.X > 0 && size.Y > 0 ? Screen.FromWindow(point * pixels / size, pixels) : Screen.FromWindow(point, size);

    private void OnButton(SDL_MouseButtonEvent click)
    {
        if (click.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
            return;
        var button = click.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Left : PointerButton.Right;
        // Moved first, so that the press or release lands where the click was, not where the last
        // motion ended.
        MovePointer(click.x, click.y);
        if (click.down)
            InputFeed.Press(button);
        else
            InputFeed.Release(button);
    }

    private void OnKeyDown(SDL_KeyboardEvent stroke)
    {
        bool With(SDL_Keymod modifiers) => (stroke.mod & modifiers) != 0;

        // Special cases come first: Enter without Alt and V without Ctrl or GUI fall through to
        // the last one as plain presses.
        switch (KeyMap.Find(stroke.key))
        {
            case Key.F11:
            case Key.Enter when With(SDL_Keymod.SDL_KMOD_ALT):
                // A held key repeats its down event, which would flip the window back and forth;
                // the repeat is swallowed.
                if (!stroke.repeat)
                    window.IsFullScreen = !window.IsFullScreen;
                break;
            case Key.V when With(SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI):
                InputFeed.Type(SDL_GetClipboardText() ?? "");
                break;
            case { } key:
                InputFeed.Press(key);
                break;
        }
    }

    /// <summary>Text input, and with it the input method, is on only while something is being typed to.</summary>
    private void FollowKeyboardFocus()
    {
        var area = Keyboard.Focus?.InputArea is { } onScreen
            ? onScreen.Transform(Screen.Letterbox(window.Size))
            : (Rect?)null;
        if (area == _typingArea)
            return;
        _typingArea = area;
        if (area is not { } box)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var place = new SDL_Rect
        {
            x = (int)box.X,
            y = (int)box.Y,
            w = (int)box.Width,
            h = (int)box.Height,
        };
        SDL_SetTextInputArea(window.Handle, &place, cursor: 0);
        // Going from one field to another only moves the area, as text input is already on.
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }
}
