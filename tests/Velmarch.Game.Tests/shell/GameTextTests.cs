/*
 * Checks how a reference becomes text, against a small table that the constructor adds before each
 * test. A reference is a group and a key parted by a comma; names in braces are looked up in turn,
 * and a failed lookup gives the text of Language_160. A LocalizedText keeps its label in step with
 * the language.
 */
namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class GameTextTests : GameTest
{
    public GameTextTests()
    {
        const string Texts = """
            Language:
              Language_160: Unknown
              Keep: "{0:choose(True):the Keep|Vane's Keep}"
              Order: { en: "{name_Bram} takes {buff_Burn} to {place_Keep}", zh: "{name_Bram}出发" }
              Story: "{sss}, {RM:Odile} spoke of {DM:Language_7} {odd_one} {0}."
              Lost: "{name_Nobody} waits"
              Echo: "{place_Echo}"
            RoleLocalzation: { Bram: { en: Bram, zh: 布拉姆 } }
            Bufflocalzation: { Burn: Burning }
            """;
        ContentFolder.Add("text/test.yaml", Texts);
        Localizer.Locale = Locale.English;
    }

    /// <summary>
    /// Order draws Bram from RoleLocalzation, Burn from Bufflocalzation and Keep from Language.
    /// Echo names itself, so filling it in would never end; it gives the fallback, as does Lost
    /// with its unknown name.
    /// </summary>
    [Theory]
    [InlineData(" Language , Order ", "Bram takes Burning to Vane's Keep")]
    [InlineData("Language,Story", "{sss}, {RM:Odile} spoke of {DM:Language_7} {odd_one} {0}.")]
    [InlineData("Language,Lost", "Unknown")]
    [InlineData("Language,Echo", "Unknown")]
    [InlineData("Language,Absent", "Unknown")]
    [InlineData("Language,Order,Order", "Unknown")]
    [InlineData("Order", "Unknown")]
    [InlineData(null, "Unknown")]
    public void A_reference_gives_its_text_with_names_filled_in_or_else_the_fallback(string? reference, string text) =>
        Assert.Equal(text, new MyLocalizationString(reference).LocalizedValue);

    [Fact]
    public void A_choice_of_name_follows_the_accounts_flag_and_not_the_callers_arguments()
    {
        Account.f_Abbreviation = true;

        Assert.Equal("the Keep", GameText.Get("Keep", false));
    }

    [Fact]
    public void A_label_follows_the_language_even_when_hidden_until_code_writes_over_it()
    {
        var label = new Node("Label").Add<Text>();
        label.Node.Add<LocalizedText>().Set("Language", "Order");

        label.Node.Active = false;
        Localizer.Locale = Locale.SimplifiedChinese;
        label.Node.Active = true;
        Assert.Equal("布拉姆出发", label.Value);

        // Writing Value cuts the label loose from its reference, so the next change of language
        // leaves 12 standing.
        label.Value = "12";
        Localizer.Locale = Locale.English;
        Assert.Equal("12", label.Value);
    }
}
