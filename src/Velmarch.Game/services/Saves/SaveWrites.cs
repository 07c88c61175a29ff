namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Where a save's files go: to the disk at once, or, for the auto-save that a frame asks for, to a spare core.</summary>
internal static class SaveWrites
{
    /// <summary>The writes of the save being made beside, while one is.</summary>
    private static List<Task>? _beside;

    static SaveWrites() => Statics.OnReset(() => _beside = null);

    public static bool IsBeside => _beside is not null;

    public static void Write(string file, byte[] bytes)
    {
        if (_beside is { } beside)
            beside.Add(Host.Data.WriteBytesBeside(file, bytes));
        else
            Host.Data.WriteBytes(file, bytes);
    }

    /// <summary>Makes a save whose files are written on a spare core, and gives the writes, in the order made.</summary>
    public static IReadOnlyList<Task> Beside(Action save)
    {
        var beside = _beside = [];
        try
        {
            save();
        }
        finally
        {
            _beside = null;
        }
        return beside;
    }
}
