namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// The auto-save that a frame has asked for, made as the frame ends: once, however many screens and stories asked.
/// </summary>
internal static class FrameEndSave
{
    private static SaveLoadService? _asked;

    /// <summary>The saves whose files a spare core is writing, in the order made.</summary>
    private static readonly List<(SaveLoadService Saves, IReadOnlyList<Task> Writes)> Writing = [];

    static FrameEndSave()
    {
        GameLoop.Add(FramePhase.EndOfFrame, Make);
        GameLoop.Add(FramePhase.Input, TellEnded);
        Statics.OnReset(() =>
        {
            _asked = null;
            Writing.Clear();
        });
    }

    public static void Ask(SaveLoadService saves) => _asked = saves;

    /// <summary>Makes the save now, if one was asked for: before the state or the files that it goes to change.</summary>
    public static void Make()
    {
        if (_asked is not { } saves)
            return;

        _asked = null;
        Writing.Add((saves, saves.SaveBeside()));
    }

    /// <summary>The first frame after a save's writes end tells what the disk refused of them.</summary>
    private static void TellEnded()
    {
        while (Writing is [var (saves, writes), ..] && writes.All(write => write.IsCompleted))
        {
            Writing.RemoveAt(0);
            saves.TellRefusals(writes);
        }
    }

    /// <summary>An auto-save that has just been made stands for the one asked for.</summary>
    public static void Drop() => _asked = null;
}
