namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every text that is written per language is written in each that borrows from no other.</summary>
public sealed class TranslationRule : ILintRule
{
    public IEnumerable<string> Check() =>
        from table in Localizer.Tables.Names
        from entry in Localizer.Tables.Entries(table)
        let source = entry.Value.Source
        where source.IsMap
        from locale in Locale.All.Where(locale => locale.Fallback is null)
        where source[locale.Column]?.Text is null or ""
        select $"{source.File}:{source.Line}: the text '{table},{entry.Key}' has no {locale.Column}. Add it.";
}
