namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>A fault in the content pack. The message names the file, the line and, where it can, the cure.</summary>
public sealed class ContentException : Exception
{
    /// <summary>The messages told, on the game's thread: a file that stays malformed is met again at each use.</summary>
    private static readonly HashSet<string> Told = [];

    static ContentException() => Statics.OnReset(Told.Clear);

    public ContentException(string message, Exception? cause = null)
        : base(message, cause) { }

    public ContentException(string file, int line, string problem, Exception? cause = null)
        : base($"{file}:{line}: {problem}", cause) => NamesItsPlace = true;

    /// <summary>True when the message begins with the file and the line of the fault.</summary>
    public bool NamesItsPlace { get; }

    /// <summary>Logs it as an error the first time that its message is met, for a fault that play goes on past.</summary>
    public void TellOnce()
    {
        if (Told.Add(Message))
            Log.Error(Message);
    }
}
