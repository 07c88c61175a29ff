namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every text that is written per language is written in each that borrows from no other.</summary>
public sealed class TranslationRule : ILintRule
{
    public IEnumerable<string> Check() =>
        from table in Localizer.Tables.Names
        from entry in Localizer.Tables.Entries(table)
        let text = entry.Value
        where text.IsPerLanguage
        from locale in Locale.All.Where(locale => locale.Fallback is null)
        where text.WrittenIn(locale) is null or ""
        select $"{text.File}:{text.Line}: the text '{table},{entry.Key}' has no {locale.Column}. Add it.";
}
