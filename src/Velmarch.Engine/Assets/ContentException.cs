namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>A fault in the content pack. The message names the file, the line and, where it can, the cure.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message, Exception? cause = null)
        : base(message, cause) { }

    public ContentException(string file, int line, string problem, Exception? cause = null)
        : base($"{file}:{line}: {problem}", cause) => NamesItsPlace = true;

    /// <summary>True when the message begins with the file and the line of the fault.</summary>
    public bool NamesItsPlace { get; }
}
