namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Chinese words that no line breaks inside: the game's terms and names (<see cref="Keep"/>), a short tinted
/// or linked stretch, as a speaker's name, and every word of a text that marks where its words part, as a long name
/// does. "灼烧" split as "灼" and "烧" reads as two other words.</summary>
public static class WholeWords
{
    /// <summary>A tinted stretch longer than this is a phrase, which breaks as any text does.</summary>
    private const int LongestMarked = 8;

    /// <summary>Each word by its first character, longest first; replaced whole, never changed in place.</summary>
    private static Dictionary<int, int[][]> _byFirst = [];

    static WholeWords() => Statics.OnReset(() => _byFirst = []);

    /// <summary>The words kept whole from now on, in place of those before. Words without two Chinese characters
    /// change nothing and are left out.</summary>
    public static void Keep(IEnumerable<string> words) =>
        _byFirst = words
            .Select(word => word.EnumerateRunes().Select(rune => rune.Value).ToArray())
            .Where(word => word.Count(BreakRules.IsIdeographic) >= 2)
            .DistinctBy(Spelt)
            .GroupBy(word => word[0])
            .ToDictionary(group => group.Key, group => group.OrderByDescending(word => word.Length).ToArray());

    /// <summary>The words kept whole, as text.</summary>
    public static IEnumerable<string> All => _byFirst.Values.SelectMany(words => words).Select(Spelt);

    private static string Spelt(int[] word) => string.Concat(word.Select(char.ConvertFromUtf32));

    /// <summary>
    /// For each letter, true when no line may begin with it because it goes on a word begun before it.
    /// </summary>
    internal static bool[] JoinsOf(IReadOnlyList<Letter> letters)
    {
        int[] codePoints = [.. letters.Select(letter => letter.CodePoint)];
        var joins = new bool[codePoints.Length];
        JoinKeptWords(codePoints, joins);
        if (codePoints.Contains(BreakRules.WordMark))
            JoinCharacters(codePoints, joins, 0, codePoints.Length);
        JoinMarkedStretches(letters, codePoints, joins);
        return joins;
    }

    private static void JoinKeptWords(int[] codePoints, bool[] joins)
    {
        var byFirst = _byFirst;
        for (var start = 0; start < codePoints.Length; start++)
        {
            foreach (var word in byFirst.GetValueOrDefault(codePoints[start], []))
            {
                if (!codePoints.AsSpan(start).StartsWith(word))
                    continue;
                Array.Fill(joins, true, start + 1, word.Length - 1);
                break;
            }
        }
    }

    /// <summary>Joins the Chinese characters of each short stretch that is tinted or linked alike.</summary>
    private static void JoinMarkedStretches(IReadOnlyList<Letter> letters, int[] codePoints, bool[] joins)
    {
        for (int start = 0, end; start < letters.Count; start = end)
        {
            end = start + 1;
            var style = letters[start].Style;
            if (style.Color is null && style.Link is null)
                continue;
            while (end < letters.Count && letters[end].Style == style)
                end++;
            if (end - start <= LongestMarked)
                JoinCharacters(codePoints, joins, start, end);
        }
    }

    /// <summary>Joins each Chinese character from <paramref name="start"/> up to <paramref name="end"/> to the one
    /// before it.</summary>
    private static void JoinCharacters(int[] codePoints, bool[] joins, int start, int end)
    {
        for (var i = start + 1; i < end; i++)
            joins[i] |= BreakRules.IsIdeographic(codePoints[i - 1]) && BreakRules.IsIdeographic(codePoints[i]);
    }
}
