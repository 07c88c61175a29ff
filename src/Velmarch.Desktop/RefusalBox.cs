namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// Tells the player why the game cannot start, in a box of the system's own: it needs nothing of the content pack, nor a
/// window that can draw.
/// </summary>
internal static class RefusalBox
{
    public static unsafe void Show(string message)
    {
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Velmarch", message, null))
            Console.Error.WriteLine($"The message could not be shown in a box: {SDL_GetError()}");
    }
}
