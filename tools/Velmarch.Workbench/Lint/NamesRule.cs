using System.Text.RegularExpressions;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>A name that the game gives one thing is the title of nothing else, in either language.</summary>
public sealed partial class NamesRule : ILintRule
{
    /// <summary>Each name kept for one thing, and the texts that may repeat it because they count that thing.</summary>
    private static readonly (string Table, string Key, string[] Counts)[] Kept =
    [
        // The boss quest's rank, which a run's end counts; the endless run's report has a title of its own.
        ("Language", "zhuxianrenwu5", ["RunEnd,Deed4"]),
        // A noble's profession; the hardest difficulty is named otherwise.
        ("Language", "Lord", []),
    ];

    public IEnumerable<string> Check() =>
        from kept in Kept
        let name = Localizer.Tables.Find(kept.Table, kept.Key)
        where name is not null
        from locale in (Locale[])[Locale.English, Locale.SimplifiedChinese]
        let title = TitleOf(name.WrittenIn(locale))
        where title is not null
        from table in Localizer.Tables.Names
        from entry in Localizer.Tables.Entries(table)
        where entry.Value.IsPerLanguage && entry.Value != name && !kept.Counts.Contains($"{table},{entry.Key}")
        where TitleOf(entry.Value.WrittenIn(locale)) == title
        select $"{entry.Value.File}:{entry.Value.Line}: the text '{table},{entry.Key}' is called "
            + $"'{entry.Value.WrittenIn(locale)}', the name of '{kept.Table},{kept.Key}'. Give it a name of its own.";

    /// <summary>A text as a name, without an article before it or the plural's s: "The Reckoning", "Reckonings".</summary>
    private static string? TitleOf(string? text) =>
        text?.Trim() is { Length: > 0 } name ? ArticleOrPlural().Replace(name.ToLowerInvariant(), "") : null;

    [GeneratedRegex("^(the|a|an) |s$")]
    private static partial Regex ArticleOrPlural();
}
