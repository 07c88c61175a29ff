using System.Text.RegularExpressions;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

/// <summary>Every text of the shipped game, conversations included, read in English and Chinese side by side.</summary>
public sealed partial class BothLanguagesTests : PlayedTest
{
    /// <summary>Terms that no row names on its own: a text that says one in English says it so in Chinese.</summary>
    private static readonly Term[] Terms =
    [
        new(new(@"(?i)\breivers?\b"), new("劫掠者")),
        // The region; "the march" in lower case is the journey.
        new(new(@"\b[Tt]he March\b"), new("边境")),
        new(new(@"\bVelmarch\b"), new("维尔马奇")),
        // "Two of the Host" are two of its soldiers.
        new(new(@"\bHost\b"), new("军团|空壳士兵")),
        new(new(@"\bLong Patrol\b"), new("长巡")),
        // The reivers' hold, which the map names in full.
        new(new(@"\b[Tt]he Scar\b"), new("劫掠者之疤")),
    ];

    /// <summary>Names of rows that are plain words elsewhere, as in "The Open Road".</summary>
    private static readonly string[] PlainWords = ["Unbroken", "Open Road", "Wayside"];

    [Theory]
    [InlineData("Deal @damage damage.", "造成@damage点伤害。", "")]
    [InlineData(
        "Take <color=sunlight>{1}</color> for {0} gold?",
        "花费{0}金币，让<color=sunlight>{1}</color>加入？",
        ""
    )]
    [InlineData("Takes {0} {0:choose(1):day|days}", "需要{0}天", "")]
    [InlineData("Gain {0} gold", "获得金币", "{0}")]
    [InlineData("Gain @shield shield, or @shield below half", "获得@shield点护盾", "@shield")]
    [InlineData("<b><color=crimson>Playing</color></b>", "<color=crimson><b>游玩</b></color>", "<b>")]
    [InlineData("Hello, {sss}.", "你好，{name}。", "{sss}")]
    public void The_check_finds_what_one_language_fills_in_and_the_other_does_not(
        string english,
        string chinese,
        string fault
    ) => Assert.Equal(fault, Mismatch(english, chinese));

    [Fact]
    public void Every_text_fills_in_the_same_values_and_tags_in_both_languages()
    {
        var faults = (
            from text in Texts()
            let fault = Mismatch(text.English, text.Chinese)
            where fault != ""
            select $"{text.Where}: {fault} in \"{text.English}\" | \"{text.Chinese}\""
        ).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("The reivers took the bell.", "劫掠者偷走了钟。", false)]
    [InlineData("The reivers took the bell.", "掠夺者偷走了钟。", true)]
    [InlineData("A reiver until the reivers took the bell.", "她本是劫掠者，直到其他劫掠者偷走了钟。", false)]
    [InlineData("A reiver until the reivers took the bell.", "她本是劫掠者，直到掠夺者偷走了钟。", true)]
    [InlineData("Reivers! Reivers!", "劫掠\u200b者！劫\u200b掠者！", false)]
    [InlineData("The bell was taken.", "掠夺者偷走了钟。", false)]
    [InlineData("The reivers went home to the Scar.", "掠夺者回到了劫掠者之疤。", true)]
    [InlineData("The reivers went home to the Scar.", "劫掠者回到了劫掠者之疤。", false)]
    public void The_check_finds_a_use_of_a_term_that_the_Chinese_says_another_way(
        string english,
        string chinese,
        bool fault
    ) => Assert.Equal(fault, TermFaults([("here", english, chinese)], Terms).Any());

    [Fact]
    public void A_term_said_in_English_is_said_as_its_row_or_the_glossary_says_it_in_Chinese()
    {
        var texts = Texts();
        var names = (
            from name in Names()
            where !PlainWords.Contains(name.English)
            select new Term(new($@"\b{Regex.Escape(name.English)}\b"), new(Regex.Escape(name.Chinese)))
        ).ToList();
        Assert.Contains(names, term => texts.Any(text => term.English.IsMatch(text.English)));
        var unused = Terms.Where(term => !texts.Any(text => term.English.IsMatch(text.English))).ToList();
        Assert.True(unused.Count == 0, $"No text says {string.Join(", ", unused.Select(term => term.English))}");

        var faults = TermFaults(texts, [.. Terms, .. names]).ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A term and its renderings in Chinese.</summary>
    private sealed record Term(Regex English, Regex Chinese);

    /// <summary>
    /// Each text that says a term in English more often than its Chinese says the term's rendering, neither counted
    /// inside another term that holds it (the reivers in the Reivers' Scar). A pronoun in place of a second use counts
    /// as a fault: say the rendering again.
    /// </summary>
    private static IEnumerable<string> TermFaults(
        IEnumerable<(string Where, string English, string Chinese)> texts,
        IReadOnlyList<Term> terms
    ) =>
        from text in texts
        let chinese = text.Chinese.Replace("\u200b", "")
        from term in terms
        let said = Uses(term.English, text.English, terms.Select(other => other.English))
        where said > 0 && Uses(term.Chinese, chinese, terms.Select(other => other.Chinese)) < said
        select $"{text.Where}: \"{text.English}\" says '{term.English}' {said} times, but \"{text.Chinese}\" says '{term.Chinese}' fewer";

    /// <summary>How often a text says a term, outside the longer terms whose words hold it.</summary>
    private static int Uses(Regex term, string text, IEnumerable<Regex> others)
    {
        foreach (var other in others)
            text = other.Replace(text, match => Holds(match.Value) ? new string(' ', match.Length) : match.Value);
        return term.Matches(text).Count;

        bool Holds(string words) => term.Match(words) is { Success: true } inner && inner.Length < words.Length;
    }

    /// <summary>Empty when both fill in the same values and tags; else the first mark where they part.</summary>
    private static string Mismatch(string english, string chinese)
    {
        var (a, b) = (Marks(english), Marks(chinese));
        return Difference([.. a.Arguments.Order()], [.. b.Arguments.Order()])
            ?? Difference(a.Numbers, b.Numbers)
            ?? Difference(a.Tags, b.Tags)
            ?? "";
    }

    /// <summary>The first mark where two lists part, or null when they are the same.</summary>
    private static string? Difference(List<string> a, List<string> b)
    {
        var at = Enumerable
            .Range(0, Math.Max(a.Count, b.Count))
            .FirstOrDefault(i => i >= a.Count || i >= b.Count || a[i] != b[i], -1);
        return at < 0 ? null
            : at < a.Count ? a[at]
            : b[at];
    }

    /// <summary>
    /// The arguments of a text's format (<c>{0}</c>, <c>{sss}</c>, whatever options a choice gives), the numbers that
    /// a card fills in step by step, sorted, and its rich-text tags in order, since they nest.
    /// </summary>
    private static (HashSet<string> Arguments, List<string> Numbers, List<string> Tags) Marks(string text)
    {
        var arguments = new HashSet<string>();
        for (var (at, depth, start) = (0, 0, 0); at < text.Length; at++)
        {
            if (text[at] == '{' && depth++ == 0)
                start = at + 1;
            else if (text[at] == '}' && depth > 0 && --depth == 0)
                arguments.Add($"{{{text[start..at].Split(':')[0]}}}");
        }
        var numbers = CardNumber().Matches(text).Select(match => match.Value).Order().ToList();
        var tags = Tag().Matches(text).Select(match => match.Value).ToList();
        return (arguments, numbers, tags);
    }

    /// <summary>
    /// Every text of the string tables and of both sets of conversations, which must be there to be read: a set that
    /// failed to load would leave its lines unchecked.
    /// </summary>
    private static List<(string Where, string English, string Chinese)> Texts()
    {
        var texts = (
            from table in Localizer.Tables.Names
            from entry in Localizer.Tables.Entries(table)
            where entry.Value.IsPerLanguage
            let english = entry.Value.WrittenIn(Locale.English)
            let chinese = entry.Value.WrittenIn(Locale.SimplifiedChinese)
            where english is not null && chinese is not null
            select (Where: $"{entry.Value.File}:{entry.Value.Line} {table},{entry.Key}", english, chinese)
        ).ToList();
        Assert.All(
            new[] { "text/", "tables/", "dialogue/Chapter", "dialogue/RPG_" },
            folder => Assert.Contains(texts, text => text.Where.StartsWith(folder, StringComparison.Ordinal))
        );
        return texts;
    }

    /// <summary>The statuses, relics, places and people as their rows name them.</summary>
    private static IEnumerable<(string English, string Chinese)> Names() =>
        from name in BG_KeyWords
            .FindEntities()
            .Select(row => row.f_Name)
            .Concat(BG_Buff.FindEntities().Select(row => row.f_BuffName))
            .Concat(BG_HolyRelic.FindEntities().Select(row => row.f_RelicName))
            .Concat(BG_Map.FindEntities().Select(row => row.f_CityName))
            .Concat(BG_RPGMap.FindEntities().Select(row => row.f_Name))
            .Concat(BG_Role.FindEntities().Select(row => row.f_RoleName))
        let key = TextKey.Parse(name?.value)
        where key is not null
        let entry = Localizer.Tables.Find(key.Value.Table, key.Value.Key)
        let english = entry?.WrittenIn(Locale.English)
        let chinese = entry?.WrittenIn(Locale.SimplifiedChinese)
        where english is not null && chinese is not null
        select (english, chinese);

    [GeneratedRegex("@[A-Za-z]+")]
    private static partial Regex CardNumber();

    [GeneratedRegex("</?[A-Za-z]+(=[^<>]*)?>")]
    private static partial Regex Tag();
}
