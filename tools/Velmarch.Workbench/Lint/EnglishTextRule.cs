using System.Text.RegularExpressions;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>English texts call each idea by one name, as the Chinese ones do.</summary>
public sealed class EnglishTextRule : ILintRule
{
    /// <summary>The name kept for an idea, and the other names that it replaces.</summary>
    private static readonly (string Kept, Regex Other)[] Terms =
    [
        ("mate", new(@"\b[Cc]ompanion")),
        ("Leader", new(@"\bHero\b")),
        // Enemies' moves aim at the player's side, which the formation calls the band.
        ("band member", new(@"\bhero(es)?\b")),
        ("Favour", new(@"\b[Gg]oodwill\b")),
        ("Timber", new("^Wood$")),
        ("Mates", new("^Friends$")),
        ("Folk", new("^Townsfolk$")),
        ("boss", new(@"(?i)\b(nemesis|champions?|chieftains?)\b")),
        ("enemy", new(@"(?i)\bfoes?\b")),
        // A story's ally who joins the band for a while; cards call everyone on the player's side an ally.
        ("Guests", new("^Allies$")),
    ];

    public IEnumerable<string> Check() =>
        from table in Localizer.Tables.Names
        from entry in Localizer.Tables.Entries(table)
        where entry.Value.IsPerLanguage
        let text = entry.Value.WrittenIn(Locale.English)
        where text is not null
        from term in Terms
        let found = term.Other.Match(text)
        where found.Success
        select $"{entry.Value.File}:{entry.Value.Line}: the text '{table},{entry.Key}' says '{found.Value}'. "
            + $"Call it '{term.Kept}', as every other text does.";
}
