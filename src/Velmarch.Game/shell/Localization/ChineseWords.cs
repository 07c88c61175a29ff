using Quenbrook.Velmarch.Project.Database;

namespace Quenbrook.Velmarch.Game.Project;

/// <summary>
/// The Chinese terms and names that a line keeps whole: the terms that tips explain, the buffs, the roles' names, part
/// by part, and the places; and a few more words that no row names, listed in a content file.
/// </summary>
public static class ChineseWords
{
    private const string ListFile = "text/whole-words.txt";

    /// <summary>What parts a name into words a line may break between.</summary>
    private static readonly char[] NameParts = ['·', ' ', '\u200b'];

    /// <summary>Hands the words to the line breaker. Read after the texts and the tables.</summary>
    public static void Keep() => WholeWords.Keep(All());

    public static IEnumerable<string> All()
    {
        var names = BG_KeyWords
            .FindEntities()
            .Select(row => row.f_Name)
            .Concat(BG_Buff.FindEntities().Select(row => row.f_BuffName))
            .Concat(BG_Role.FindEntities().Select(row => row.f_RoleName))
            .Concat(BG_BasicRole.FindEntities().Select(row => row.f_RoleName))
            .Concat(BG_Map.FindEntities().Select(row => row.f_CityName));
        return names
            .Select(name =>
                TextKey.Parse(name?.value) is var (table, key)
                    ? Localizer.TryGetIn(Locale.SimplifiedChinese, table, key)
                    : null
            )
            .OfType<string>()
            .SelectMany(name => name.Split(NameParts, StringSplitOptions.RemoveEmptyEntries))
            .Concat(Listed());
    }

    /// <summary>The list: words parted by blanks, a line of them at a time; a line that begins with '#' says why.</summary>
    private static IEnumerable<string> Listed()
    {
        var file = ContentFolder.At(ListFile) ?? throw new ContentException($"'{ListFile}' is missing. Restore it.");
        return file.ReadText()
            .Split('\r', '\n')
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
