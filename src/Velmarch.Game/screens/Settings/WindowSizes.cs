namespace Quenbrook.Velmarch.Game.Project;

/// <summary>The sizes of the window on offer, and the player's choice among them.</summary>
public static class WindowSizes
{
    private const string ChoiceKey = "WindowsSet";

    private static readonly WindowMode[] Modes =
    [
        new(1920, 1080, IsFullScreen: true),
        new(1920, 1080, IsFullScreen: false),
        new(1600, 900, IsFullScreen: false),
        new(1280, 720, IsFullScreen: false),
    ];

    public static int Stored => Host.Preferences.GetInt(ChoiceKey);

    /// <summary>The choice that the window has now; null for a size of the player's own.</summary>
    public static int? Current =>
        Host.Device.Window is { IsFullScreen: false } window
            ? Array.FindLastIndex(Modes, mode => mode.Height == window.Height) is >= 0 and var index
                ? index
                : null
            : 0;

    public static IReadOnlyList<string> Names =>
        [
            .. Modes.Select(mode =>
                mode.IsFullScreen ? Localizer.Get("Settings", "FullScreen") : $"{mode.Width} × {mode.Height}"
            ),
        ];

    public static void Choose(int index)
    {
        if (index >= 0 && index < Modes.Length)
            Host.Device.Window = Modes[index];
        Host.Preferences.SetInt(ChoiceKey, index);
    }

    /// <summary>Applies the stored choice, if the player has ever made one.</summary>
    public static void Restore()
    {
        if (Host.Preferences.Has(ChoiceKey))
            Choose(Stored);
    }
}
