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

    /// <summary>When the rule runs: a file's fault is told by the first rule that meets it.</summary>
    internal virtual ReadingTier Tier => ReadingTier.Rows;
}

/// <summary>
/// The order in which the rules that share a record of faults run, so that a broken file is told with the most telling
/// user that names it. Within a tier, rules run in the order of their names: of the rows, the roles' and the rows'
/// pictures (<see cref="FighterRule"/>, <see cref="RowAssetRule"/>) come before the story's steps
/// (<see cref="StoryRule"/>), which name them again.
/// </summary>
internal enum ReadingTier
{
    /// <summary>Rules that read files for a row, and every rule that does not read files.</summary>
    Rows,

    /// <summary>Rules that read files for a conversation's line, a layout or a screen.</summary>
    Users,

    /// <summary>
    /// Rules that read files whoever names them: every picture, clip or sound of a kind, and those that the code names
    /// by key alone.
    /// </summary>
    Kinds,
}
