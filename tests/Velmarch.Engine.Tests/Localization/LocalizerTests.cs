/*
 * Checks how Localizer looks up a key for a locale, formats the text and falls back when it
 * cannot. The constructor adds two YAML files that both feed the table Language, and the tests
 * read it through Localizer or load StringTables directly. Locale and Settings are set before the
 * lookups that depend on them.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Localization;

public sealed class LocalizerTests : EngineTest
{
    public LocalizerTests()
    {
        ContentFolder.Add(
            "text/battle.yaml",
            """
            Language:
              EndTurn: {en: End Turn, zh: 结束回合}
              Draw: {en: Draw, zh: 抽牌, ko: 뽑기}
              Endless: ∞
            """
        );
        ContentFolder.Add(
            "text/camp/shop.yaml",
            """
            Language:
              Price: {en: "{0} gold, {1:0.0} off", zh: "{0}金"}
              Unknown: {en: "???", zh: "？？？"}
            """
        );
    }

    [Theory]
    [InlineData("en", "EndTurn", "End Turn")]
    [InlineData("zh-Hans", "EndTurn", "结束回合")]
    [InlineData("zh-TW", "EndTurn", "结束回合")]
    [InlineData("ko", "EndTurn", "End Turn")]
    [InlineData("ko", "Draw", "뽑기")]
    [InlineData("zh-TW", "Endless", "∞")]
    public void A_locale_gives_its_own_text_or_its_fallbacks(string locale, string key, string expected)
    {
        // EndTurn has no ko text, so ko gets the English one, while zh-Hans and zh-TW both reach
        // the text under zh.
        Localizer.Locale = Locale.Find(locale)!;

        Assert.Equal(expected, Localizer.Get("Language", key));
    }

    [Fact]
    public void A_table_is_spread_over_files_and_formats_invariantly()
    {
        Assert.Equal("30 gold, 2.5 off", Localizer.Get("Language", "Price", 30, 2.5f));
        Assert.Equal("{0} gold, {1:0.0} off", Localizer.Find("Language", "Price"));
        // Three entries come from battle.yaml and two from shop.yaml.
        Assert.Equal(5, Localizer.Tables.Entries("Language").Count);
    }

    [Theory]
    [InlineData("Unknown", "???")]
    [InlineData("Missing", "")]
    public void A_missing_or_unformattable_entry_gives_the_fallback_which_never_recurses(string fallback, string text)
    {
        Localizer.Settings = new() { Fallback = new("Language", fallback) };

        Assert.Equal(text, Localizer.Get("NoSuchTable", "EndTurn"));
        // Price has two placeholders and gets no arguments here, so it cannot be formatted and the
        // fallback entry is given instead.
        Assert.Equal(text, Localizer.Get("Language", "Price"));
    }

    [Fact]
    public void A_key_given_in_two_files_is_a_fault_naming_both()
    {
        ContentFolder.Add("text/menu.yaml", "Language: { EndTurn: Pass }");

        var fault = Assert.Throws<ContentException>(StringTables.Load);

        Assert.Contains("text/menu.yaml:1", fault.Message);
        Assert.Contains("text/battle.yaml:2", fault.Message);
    }
}
