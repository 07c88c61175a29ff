namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>One text in all its languages: <c>{en: …, zh: …}</c>, or a lone value that serves every language.</summary>
public sealed class TextEntry
{
    private static readonly string[] Columns = [.. Locale.All.Select(locale => locale.Column)];

    internal TextEntry(YamlValue source) => Source = source.IsScalar ? source : source.Only(Columns);

    /// <summary>Where it was written.</summary>
    public YamlValue Source { get; }

    /// <summary>The unformatted text in that locale or in its fallback; null when neither has one.</summary>
    public string? In(Locale locale) =>
        Source.IsScalar
            ? Source.Text
            : Source[locale.Column]?.Text ?? (locale.Fallback is { } fallback ? In(fallback) : null);
}
