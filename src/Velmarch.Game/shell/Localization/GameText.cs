namespace Quenbrook.Velmarch.Game.Project;

/// <summary>The game's rules for localised text.</summary>
public static class GameText
{
    /// <summary>The table of general terms and of most screens' texts.</summary>
    public const string GeneralTable = "Language";

    /// <summary>Marks an entry that chooses between the short and the full form of a name.</summary>
    private const string NameChoice = "choose(True)";

    private const string FallbackKey = "Language_160";

    /// <summary>Puts the rules in force. The tables themselves are read on first use.</summary>
    public static void Load() =>
        Localizer.Settings = new LocalizationSettings
        {
            Fallback = new TextKey(GeneralTable, FallbackKey),
            Sources = [new ReplaceString()],
            OwnArguments = raw => raw.Contains(NameChoice) ? [BG_SystemData.GetEntity(0).f_Abbreviation] : null,
        };

    /// <summary>An entry of the general table.</summary>
    public static string Get(string key, params object?[] arguments) => Localizer.Get(GeneralTable, key, arguments);

    /// <summary>Texts one after another, parted as the language parts a list.</summary>
    public static string List(IEnumerable<string> items) => string.Join(Get("Mark_List"), items);

    /// <summary>A skill's name and then its level, parted as the language parts them.</summary>
    public static string NameAndLevel(string name, string level) => $"{name}{Get("Mark_Level")}{level}";

    /// <summary>
    /// True when the text is the entry of the general table in any language, as a default name stored while another
    /// language was chosen.
    /// </summary>
    public static bool IsInAnyLanguage(string text, string key, params object?[] arguments) =>
        Locale.All.Any(locale => Localizer.TryGetIn(locale, GeneralTable, key, arguments) == text);

    /// <summary>The text that "Table,Key" refers to; the fallback for a reference of any other shape.</summary>
    public static string Resolve(string? reference) =>
        TextKey.Parse(reference) is var (table, key) ? Localizer.Get(table, key) : Localizer.FallbackText;
}
