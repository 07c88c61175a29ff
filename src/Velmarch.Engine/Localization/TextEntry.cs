namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>One text in all its languages: <c>{en: …, zh: …}</c>, or a lone value that serves every language.</summary>
/// <remarks>
/// Only the texts and where they were written are kept, not the parsed map that held them: the game holds every
/// text of the pack for as long as it runs, and the map took several times the room of the text itself.
/// </remarks>
public sealed class TextEntry
{
    private static readonly string[] Columns = [.. Locale.All.Select(locale => locale.Column)];

    /// <summary>
    /// The lone value, or the text of each of <see cref="Locale.All"/> up to the last written, null where it has none.
    /// </summary>
    private readonly object? _texts;

    internal TextEntry(YamlValue source)
    {
        (File, Line) = (source.File, source.Line);
        if (source.IsScalar)
        {
            _texts = source.Text;
            return;
        }
        var map = source.Only(Columns);
        var texts = Array.ConvertAll(Columns, column => map[column]?.Text);
        // Most texts are written in the first two languages alone, and the columns after the last written are left off.
        _texts = texts[..(Array.FindLastIndex(texts, text => text is not null) + 1)];
        IsPerLanguage = true;
    }

    /// <summary>The file that it was written in.</summary>
    public string File { get; }

    public int Line { get; }

    /// <summary>True when it was written as a map of languages, false for a lone value.</summary>
    public bool IsPerLanguage { get; }

    /// <summary>The unformatted text in that locale or in its fallback; null when neither has one.</summary>
    public string? In(Locale locale) =>
        _texts as string ?? WrittenIn(locale) ?? (locale.Fallback is { } fallback ? In(fallback) : null);

    /// <summary>The text written for that locale itself, without its fallback; the lone value serves every one.</summary>
    public string? WrittenIn(Locale locale) =>
        _texts is string[] texts
            ? Array.IndexOf(Columns, locale.Column) is var column and >= 0 && column < texts.Length
                ? texts[column]
                : null
            : _texts as string;
}
