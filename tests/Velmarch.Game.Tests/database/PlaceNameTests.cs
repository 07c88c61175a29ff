using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Database;

/// <summary>The names of the free mode's towns, on the plates of one width that the map gives them.</summary>
public sealed class PlaceNameTests : PlayedTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Every_town_reads_its_name_at_full_size_on_its_plate(string language)
    {
        Driver.StartOnFreeMap();
        Localizer.Locale = Locale.Find(language)!;
        Driver.Frames(1);
        var towns = SceneTree.Get("Citys");
        List<string> wrong = [];

        foreach (var town in BG_RPGMap.FindEntities(town => town is { f_Res: not null, f_Name: not null }))
        {
            // The name of a town out of view is put away, and follows the language again once it is shown.
            var name = towns.Get<WorldText>($"{town.f_ID}/name/text");
            name.Node.Active = true;
            var (table, key) = TextKey.Parse(town.f_Name!.value)!.Value;
            var named = Localizer.Get(table, key);
            if (name.PlainText != named)
                wrong.Add($"{town.f_ID} shows \"{name.PlainText}\" for \"{named}\"");
            else if (name.FittedFontSize < name.FontSize)
                wrong.Add($"\"{named}\" shrinks to {name.FittedFontSize:0.#} px");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
