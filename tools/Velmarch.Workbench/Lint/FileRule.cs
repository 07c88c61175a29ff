namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>
/// A rule that reads files that rows, conversations' lines, layouts or the code name: pictures, clips, sounds, layouts,
/// trees, conversations. One run of the lint hands every such rule one record, and the rule reads each file through
/// it: for a row with <see cref="RowFaults.Faults"/>, which heads the row's faults with the row, and otherwise with
/// <see cref="UnreadableFiles.Read"/>, <see cref="UnreadableFiles.Attempt"/> or <see cref="UnreadableFiles.When"/>. A
/// fault of a file's own content is so told once, by the first rule that meets it, and each rule checks the rest. A
/// fault of how one user meets a file, as a key that names nothing or a clip that a layout cannot play, is that user's
/// and told for each: <see cref="UnreadableFiles.When"/> tells it as the check finds it, and
/// <see cref="UnreadableFiles.Unrecorded"/> in the store's own words. <see cref="Tier"/> says who names what the rule
/// reads.
/// </summary>
public abstract class FileRule : ILintRule
{
    /// <summary>A list: read again, a lazy sequence would meet a record that has told every fault already.</summary>
    public IEnumerable<string> Check() => [.. Check(new UnreadableFiles())];

    internal abstract IEnumerable<string> Check(UnreadableFiles files);

    /// <summary>When the rule runs: a file's fault is told by the first rule that meets it.</summary>
    internal virtual ReadingTier Tier => ReadingTier.Rows;

    /// <summary>
    /// The rules in the order that they run: by tier, a rule that reads no files with the rows', and within a tier by
    /// name. Of the rows, the roles' and the rows' pictures (<see cref="FighterRule"/>, <see cref="RowAssetRule"/>) so
    /// come before the story's steps (<see cref="StoryRule"/>), which name them again.
    /// </summary>
    internal static IEnumerable<ILintRule> InReadingOrder(IEnumerable<ILintRule> rules) =>
        rules
            .OrderBy(rule => (rule as FileRule)?.Tier ?? ReadingTier.Rows)
            .ThenBy(rule => rule.GetType().Name, StringComparer.Ordinal);
}

/// <summary>Who names the files that a rule reads, so that a broken file is told with the most telling user that names it.</summary>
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

/// <summary>
/// The faults of files' own content that the rules sharing it have told. A fault that names its file and line is told
/// once for that place: each emblem drawn on a broken shape meets the shape's fault under its own name.
/// </summary>
internal sealed class UnreadableFiles
{
    private readonly HashSet<string> _told = [];

    /// <summary>
    /// What a check finds: the faults found before a file could not be read stand beside it. A check of one file each
    /// leaves the others of its row to be read.
    /// </summary>
    public List<string> Read(Func<IEnumerable<string>> check)
    {
        var faults = new List<string>();
        try
        {
            foreach (var fault in check())
                faults.Add(fault);
        }
        catch (ContentException fault)
        {
            faults.AddRange(Tell(fault));
        }
        return faults;
    }

    /// <summary>The fault, the first time that its place is met; nothing after.</summary>
    public IEnumerable<string> Tell(ContentException fault) => _told.Add(PlaceOf(fault)) ? [fault.Message] : [];

    /// <summary>What a load meets, as <see cref="Read"/> does.</summary>
    public List<string> Attempt(Action load) =>
        Read(() =>
        {
            load();
            return [];
        });

    /// <summary>The fault if the check of one file finds it, or that the file cannot be read.</summary>
    public List<string> When(Func<bool> isFault, string fault) => Read(() => isFault() ? [fault] : []);

    /// <summary>What a load meets, told again however often another check has told it.</summary>
    public static List<string> Unrecorded(Action load) => new UnreadableFiles().Attempt(load);

    private static string PlaceOf(ContentException fault) =>
        fault.NamesItsPlace ? fault.Message[..fault.Message.IndexOf(": ", StringComparison.Ordinal)] : fault.Message;
}
