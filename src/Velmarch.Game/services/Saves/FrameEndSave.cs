namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// The auto-save that a frame has asked for, made as the frame ends: once, however many screens and stories asked.
/// </summary>
internal static class FrameEndSave
{
    private static SaveLoadService? _asked;

    static FrameEndSave()
    {
        GameLoop.Add(FramePhase.EndOfFrame, Make);
        Statics.OnReset(() => _asked = null);
    }

    public static void Ask(SaveLoadService saves) => _asked = saves;

    /// <summary>Makes the save now, if one was asked for: before the state or the files that it goes to change.</summary>
    public static void Make()
    {
        if (_asked is not { } saves)
            return;

        _asked = null;
        saves.Write(SaveFamily.AutoSlot);
    }

    /// <summary>An auto-save that has just been made stands for the one asked for.</summary>
    public static void Drop() => _asked = null;
}
