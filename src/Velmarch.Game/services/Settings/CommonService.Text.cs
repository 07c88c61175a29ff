using System.Text;

namespace Quenbrook.Velmarch.Game.Project.Services;

// The language, and texts in it.
public static partial class CommonService
{
    private const string ActorTable = "ActorTable";
    private const string PlayerNamePlaceholder = "{sss}";
    private const string ActorColor = "#82cf78";
    private const string TermColor = "#52abd4";

    private static readonly char[] BraceChars = ['{', '}'];

    private static bool isLanguageChosen;

    public static MainLanguage language { get; private set; }

    /// <summary>The language of conversations; empty for the one they are written in.</summary>
    public static string DialogueLanguage { get; private set; } = "";

    /// <summary>A language without texts of its own is remembered, but leaves the texts as they are.</summary>
    public static void SetGameLanguage(int index)
    {
        language = (MainLanguage)index;
        isLanguageChosen = true;
        (DialogueLanguage, Localizer.Locale) = language switch
        {
            MainLanguage.CN => ("", Locale.SimplifiedChinese),
            MainLanguage.EN => ("EN", Locale.English),
            MainLanguage.TW => ("TW", Locale.TraditionalChinese),
            MainLanguage.KR => ("KR", Locale.Korean),
            _ => (DialogueLanguage, Localizer.Locale),
        };
    }

    public static int GetGameLanguage() => (int)language;

    public static MainLanguage GetMainLanguage() => language;

    public static string GetLanguageString() => KnownOr(language, MainLanguage.CN).ToString();

    public static string GetLocalizedValue(string tableName, string entryName, params object?[]? vs) =>
        Localizer.Get(tableName, entryName, vs ?? []);

    /// <summary>
    /// Expands <c>{RM:key}</c> to an actor's name and <c>{DM:key}</c> to a term, in colour when they stand in a story.
    /// Any other braces are dropped.
    /// </summary>
    public static string AbbreviationString(string str, bool isStory)
    {
        if (!str.Contains('{'))
            return str;
        var expanded = new StringBuilder(str.Length);
        var at = 0;
        while (str.IndexOfAny(BraceChars, at) is var brace and >= 0)
        {
            expanded.Append(str, at, brace - at);
            var next = str[brace] == '{' ? str.IndexOfAny(BraceChars, brace + 1) : -1;
            if (next >= 0 && str[next] == '}')
            {
                expanded.Append(ExpandToken(str[(brace + 1)..next], isStory));
                at = next + 1;
            }
            else
                at = brace + 1; // A brace that closes nothing, or opens nothing that closes, is dropped.
        }
        return expanded.Append(str, at, str.Length - at).ToString();
    }

    private static string ExpandToken(string token, bool isStory)
    {
        return token.Split(':') switch
        {
            [var kind, var key, ..] when kind.Contains("RM") => Tinted(ActorName(key), ActorColor),
            [var kind, var key, ..] when kind.Contains("DM") => Tinted(GameText.Get(key), TermColor),
            _ => token,
        };

        string Tinted(string text, string color) => isStory ? $"<color={color}>{text}</color>" : text;
    }

    private static string ActorName(string key) =>
        GetLocalizedValue(ActorTable, key).Replace(PlayerNamePlaceholder, GetPlayerBasicData()?.f_PlayerName);
}
