using System.Text.RegularExpressions;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Chinese texts use full-width stops beside Chinese words, and call each idea by one name.</summary>
public sealed partial class ChineseTextRule : ILintRule
{
    /// <summary>The name kept for an idea, and the other names that it replaces.</summary>
    private static readonly (string Kept, Regex Other)[] Terms =
    [
        ("圣遗物", new("圣物|(?<!圣)遗物")),
        ("必杀技", new("终极技能|绝技")),
        ("一次性", new("消耗品")),
        ("同伴", new("伙伴|队友")),
        ("乡民", new("^居民$")),
        ("支线故事", new("支线任务")),
        // The satchel is the 行囊; the bag of stowed relics is a 背包.
        ("背包", new("圣遗物行囊|行囊空")),
        // The order of Wardens, which the English calls the Watch.
        ("守望团", new("守望队")),
        ("空壳军团", new("空壳大军")),
        ("边境", new("边疆")),
    ];

    public IEnumerable<string> Check() =>
        from table in Localizer.Tables.Names
        from entry in Localizer.Tables.Entries(table)
        where entry.Value.IsPerLanguage
        let text = entry.Value.WrittenIn(Locale.SimplifiedChinese)
        where text is not null
        from fault in Faults(text)
        select $"{entry.Value.File}:{entry.Value.Line}: the text '{table},{entry.Key}' {fault}";

    /// <summary>What is wrong with one Chinese text; placeholders and tags are not read.</summary>
    public static IEnumerable<string> Faults(string text)
    {
        var words = Markup().Replace(text, " ");
        if (HalfWidthStop().Match(words) is { Success: true } stop)
            yield return $"has the half-width '{stop.Groups["stop"].Value}' beside Chinese. Write it full width (，。？！：；（）、).";
        foreach (var (kept, other) in Terms)
        {
            if (other.Match(words) is { Success: true } found)
                yield return $"says '{found.Value}'. Call it '{kept}', as every other text does.";
        }
    }

    /// <summary>A format placeholder or a rich-text tag.</summary>
    [GeneratedRegex(@"\{[^{}]*(\{[^{}]*\}[^{}]*)*\}|<[^<>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(
        @"\p{IsCJKUnifiedIdeographs}\s*(?<stop>[,.?!:;()])|(?<stop>[,?!:;()])\s*\p{IsCJKUnifiedIdeographs}"
    )]
    private static partial Regex HalfWidthStop();
}
