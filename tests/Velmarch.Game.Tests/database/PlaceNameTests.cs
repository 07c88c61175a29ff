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

        // A plate out of view is put away, so the towns are found from the map's own node.
        var towns = SceneTree.Get("Citys");
        var names = BG_RPGMap
            .FindEntities(town => town is { f_Res: not null, f_Name: not null })
            .Select(town => towns.Get<WorldText>($"{town.f_ID}/name/text"))
            .ToList();

        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(name.FittedFontSize >= name.FontSize, $"{name.PlainText} shrinks"));
    }
}
