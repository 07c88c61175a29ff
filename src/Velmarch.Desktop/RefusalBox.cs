namespace Quenbrook.Velmarch.Desktop;

/// <summary>Why the game cannot start, in a box of the system's own: it needs no content and no drawn window.</summary>
internal static class RefusalBox
{
    public static unsafe void Show(string message, SDL_MessageBoxFlags kind = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR)
    {
        if (!SDL_ShowSimpleMessageBox(kind, "Velmarch", message, null))
            Log.Warning($"The message could not be shown in a box: {SDL_GetError()}");
    }
}
