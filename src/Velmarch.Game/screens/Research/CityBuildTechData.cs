/*
 * Fills the research panel from the configuration of one building type at the given level.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Tells what the selected research does, costs and takes.</summary>
public sealed class CityBuildTechData : Component
{
    public required Text TechName { get; set; }
    public required Text TechDesc { get; set; }
    public required Text TechResult { get; set; }
    public required Image Picture { get; set; }
    public required CostList Costs { get; set; }
    public required Text Duration { get; set; }

    public void Show(CityBuildType type, int level, CityBuildService city)
    {
        // Without a configuration for this level the panel keeps what it showed before.
        if (city.GetBuildTechConfig(type, level) is not { } tech)
            return;

        (TechName.Value, Picture.Sprite) = (tech.f_Name.Or(""), tech.f_TechIcon);
        (TechDesc.Value, TechResult.Value) = (tech.f_Descriptive.Or(""), tech.f_MaxCountLevel.Or(""));
        Costs.Show(tech.f_CostCoin, tech.f_CostWood, tech.f_CostIron, tech.f_CostGem);
        Duration.Value = GameText.Get("Research_Takes", tech.f_Time);
        // At the top level there is nothing further to pay or wait for, so both are hidden, while
        // the name and the texts stay.
        Costs.Node.Active = Duration.Node.Active = !city.IsTopTechLevel(type, level);
    }
}
