using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Formatting;
using SmartFormat.Core.Parsing;
using SmartFormat.Core.Settings;
using SmartFormat.Extensions;

namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>Gives texts in the selected language. Nothing is cached, so a change of language shows at the next read.</summary>
public static class Localizer
{
    private static StringTables? _tables;
    private static SmartFormatter? _formatter;

    static Localizer() =>
        Statics.OnReset(() =>
        {
            (Changed, Missed, _tables) = (null, null, null);
            (Locale, Settings) = (Locale.English, new());
        });

    /// <summary>Another language has been selected.</summary>
    public static event Action? Changed;

    /// <summary>A text could not be given, and the fallback stood in. Players never hear of it; tools can.</summary>
    public static event Action<TextKey>? Missed;

    public static Locale Locale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke();
        }
    } = Locale.English;

    public static LocalizationSettings Settings
    {
        get;
        set => (field, _formatter) = (value, null);
    } = new();

    /// <summary>Read from the content pack on first use.</summary>
    public static StringTables Tables => _tables ??= StringTables.Load();

    /// <summary>The fallback entry's text; empty when that is missing too.</summary>
    public static string FallbackText => Settings.Fallback is var (table, key) ? TryGet(table, key) ?? "" : "";

    /// <summary>The formatted text, or <see cref="FallbackText"/>.</summary>
    public static string Get(string table, string key, params object?[]? arguments)
    {
        if (TryGet(table, key, arguments) is { } text)
            return text;
        Missed?.Invoke(new(table, key));
        return FallbackText;
    }

    /// <summary>The formatted text; null when there is no such entry or it cannot be formatted.</summary>
    public static string? TryGet(string table, string key, params object?[]? arguments) =>
        TryGetIn(Locale, table, key, arguments);

    /// <summary>The formatted text in a language that need not be the one selected.</summary>
    public static string? TryGetIn(Locale locale, string table, string key, params object?[]? arguments)
    {
        var raw = Tables.Find(table, key)?.In(locale);
        if (raw is null || !raw.Contains('{'))
            return raw;
        try
        {
            _formatter ??= CreateFormatter();
            return _formatter.Format(CultureInfo.InvariantCulture, raw, Settings.OwnArguments(raw) ?? arguments ?? []);
        }
        catch (Exception error) when (error is FormattingException or ParsingErrors)
        {
            Log.Warning($"The text '{table},{key}' cannot be formatted: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Formats a sample with a formatter of its own and lets it go, so that the formatter's code is loaded before the
    /// first text is. It touches no state of the game, so a start may call it on a spare core.
    /// </summary>
    public static void Prepare() =>
        _ = new SmartFormatter(new SmartSettings { Parser = { ConvertCharacterStringLiterals = false } })
            .AddExtensions(new DefaultSource())
            .AddExtensions(new ChooseFormatter(), new DefaultFormatter())
            .Format(CultureInfo.InvariantCulture, "{0} {1:choose(1|2):one|two}", "a", 1);

    /// <summary>The entry as written, placeholders and all; null when there is none.</summary>
    public static string? Find(string table, string key) => Tables.Find(table, key)?.In(Locale);

    private static SmartFormatter CreateFormatter()
    {
        var formatter = new SmartFormatter(new SmartSettings { Parser = { ConvertCharacterStringLiterals = false } })
            .AddExtensions(new DefaultSource())
            .AddExtensions(new ChooseFormatter(), new DefaultFormatter());
        foreach (var source in Settings.Sources)
            formatter.InsertExtension(formatter.GetSourceExtensions().Count, source);
        return formatter;
    }
}
