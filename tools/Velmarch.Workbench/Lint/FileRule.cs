namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>
/// A rule that reads the files that rows, layouts and pictures name. One run of the lint hands all such rules one
/// record, so a file's fault is told once however many of them meet it.
/// </summary>
public abstract class FileRule : ILintRule
{
    /// <summary>A list: read again, a lazy sequence would meet a record that has told every fault already.</summary>
    public IEnumerable<string> Check() => [.. Check(new UnreadableFiles())];

    internal abstract IEnumerable<string> Check(UnreadableFiles files);

    /// <summary>
    /// False for a rule that reads files for a layout, a conversation's line, or every picture of a kind, and not for a
    /// row. Such rules run after the others, so that a fault of a file is told with a row that names it where one does.
    /// </summary>
    internal virtual bool TellsRows => true;
}
