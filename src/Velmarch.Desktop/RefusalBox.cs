namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// Tells the player why the game cannot start, in a box of the system's own: it needs nothing of the content pack, nor a
/// window that can draw.
/// </summary>
internal static class RefusalBox
{
    public static unsafe void Show(string message, SDL_MessageBoxFlags kind = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR)
    {
        if (!SDL_ShowSimpleMessageBox(kind, "Velmarch", message, null))
            Console.Error.WriteLine($"The message could not be shown in a box: {SDL_GetError()}");
    }
}
