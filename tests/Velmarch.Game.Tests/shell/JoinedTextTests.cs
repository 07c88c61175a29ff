/*
 * Sets the language, joins table entries and names of that language as code would, and compares
 * each result with the exact marks expected, in English and in simplified Chinese.
 */
namespace Quenbrook.Velmarch.Game.Tests.Shell;

/// <summary>The marks between texts that code puts together, in the shipped tables.</summary>
public sealed class JoinedTextTests : PlayedTest
{
    [Theory]
    [InlineData("en", "Relic,Card", "Cleave. Lv. 1", "EXP:", "(Bram)", "LV.3")]
    [InlineData("zh-Hans", "圣遗物、卡牌", "劈砍 1级", "经验：", "（布拉姆）", "3级")]
    public void Texts_that_code_joins_are_parted_as_their_language_writes(
        string language,
        string list,
        string skill,
        string experience,
        string aside,
        string roleLevel
    )
    {
        Localizer.Locale = Locale.Find(language)!;
        string[] kinds = language == "en" ? ["Relic", "Card"] : ["圣遗物", "卡牌"];

        Assert.Equal(list, GameText.List(kinds));
        Assert.Equal(skill, GameText.NameAndLevel(language == "en" ? "Cleave" : "劈砍", GameText.Get("Language_8", 1)));
        Assert.Equal(experience, GameText.Get("jingyan") + GameText.Get("Mark_Colon"));
        Assert.Equal(aside, GameText.Get("Mark_Aside", language == "en" ? "Bram" : "布拉姆"));
        // The order differs as well as the mark: 3 comes last in LV.3 and first in 3级, so the
        // number goes in as an argument.
        Assert.Equal(roleLevel, GameText.Get("Mark_RoleLevel", 3));
    }
}
