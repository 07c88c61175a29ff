/*
 * Raises the tavern's research to its top level before the territory opens, then checks that the
 * build list still counts one tavern of one and that the alert gives the matching text.
 */
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens.Territory;

public sealed class TerritoryLimitTests : PlayedTest
{
    /// <summary>No level of Hospitality lets a second tavern stand, which is what the full tavern's card says.</summary>
    [Fact]
    public void Hospitality_researched_to_the_end_still_allows_one_tavern_and_the_full_card_says_so()
    {
        Driver
            .StartOnFreeMap(() =>
            {
                var city = Get<CityBuildService>();
                city.GetCityBuildInfos();
                var hospitality = city.GetBuildTechInfos().Single(tech => tech.f_BuildType == CityBuildType.Tavern);
                // Climbs until the service itself reports the top, so the test holds no level
                // number that a change of the data would break.
                while (!city.IsTopTechLevel(CityBuildType.Tavern, hospitality.f_TechLevel))
                    hospitality.f_TechLevel++;
            })
            .Click("CampGroup")
            .Click("BuildBtn")
            .Click("Scroll View/Tavern")
            .Wait(0.3f);

        Assert.Equal("1/1", Driver.Get("Scroll View/Tavern/Count").Get<Text>().Value);
        Assert.Equal(GameText.Get("Jiuguankeji1"), Driver.Get("AlertPop/BG/Text").Get<Text>().Value);
    }
}
