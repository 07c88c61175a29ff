/*
 * Production runs in two steps: CalcCityResProduce turns the standing buildings into one period's
 * yield without paying anything, and UpdateResProduce credits a yield to the run once per elapsed
 * period. The caller carries the result from one to the other, so all overdue periods are paid at
 * the same rate. The city's f_LastRefreshTime marks the day up to which payment has been made.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

// What the buildings yield, and its payment to the run.
public sealed partial class CityBuildService
{
    private const int DaysPerPeriod = 30;

    /// <summary>The yield of one period.</summary>
    public CityResProduce CalcCityResProduce()
    {
        var buildings = Buildings;
        var produce = new CityResProduce();
        var bonusPercent = 0;
        foreach (var building in buildings)
        {
            if (YieldOf(building) is not { } result)
                continue;

            var neighbours = CalcCellResCount(building.f_PosX, building.f_PosY, buildings);
            switch (building.f_BuildType)
            {
                case CityBuildType.Farm:
                    produce.IconProduce += result;
                    break;
                case CityBuildType.WaterWheel:
                    // The wheel earns a percentage of what surrounds it, rounded down: a farm
                    // yielding 20 and one house make 21, which at 50 percent gives 10.
                    produce.IconProduce += neighbours * result / 100;
                    break;
                case CityBuildType.Sawmill:
                    produce.WoodProduce += result;
                    break;
                case CityBuildType.Mine:
                    produce.IronProduce += result;
                    break;
                case CityBuildType.House:
                    bonusPercent += result;
                    break;
                case CityBuildType.Mill:
                    bonusPercent += neighbours + result;
                    break;
                case CityBuildType.Astrology:
                    produce.CardProduce = neighbours + result;
                    break;
            }
        }

        // Applied after the loop, so the bonus covers the whole sum whatever the order of the
        // buildings. Each division rounds down: 15 coins at 10 percent become 16.
        if (bonusPercent > 0)
        {
            produce.IconProduce += produce.IconProduce * bonusPercent / 100;
            produce.WoodProduce += produce.WoodProduce * bonusPercent / 100;
            produce.IronProduce += produce.IronProduce * bonusPercent / 100;
        }
        return produce;
    }

    /// <summary>What stands around a cell: a farm counts its yield, any other building 1.</summary>
    public int CalcCellResCount(int x, int y, List<BG_CityBuildInfo> buildings) =>
        new CityCell(x, y)
            .Neighbours()
            .Select(cell => BuildingOn(cell, buildings))
            .OfType<BG_CityBuildInfo>()
            .Sum(neighbour => neighbour.f_BuildType == CityBuildType.Farm ? YieldOf(neighbour) ?? 0 : 1);

    /// <summary>Pays the yield for every period that has passed; <see cref="CityBuildCode.Unavailable"/> when none has.</summary>
    public int UpdateResProduce(CityResProduce produce)
    {
        if (CommonService.GetPlayer() is null)
            return CityBuildCode.Unavailable;

        var city = GetCityBuildData();
        // Negative amounts become 0, since Credit would otherwise take them from the run.
        var periodYield = new CityResources(
            Math.Max(0, produce.IconProduce),
            Math.Max(0, produce.WoodProduce),
            Math.Max(0, produce.IronProduce),
            Math.Max(0, produce.GemProduce)
        );
        var outcome = CityBuildCode.Unavailable;
        // The comparison is strict: counting from 0, day 30 pays nothing and day 31 pays once. On
        // day 75 it pays twice and stops at 60, so the 15 days left over count toward the next
        // period.
        while (city.f_LastRefreshTime + DaysPerPeriod < CommonService.GetPlayerCurDay())
        {
            periodYield.Credit();
            city.f_LastRefreshTime += DaysPerPeriod;
            outcome = CityBuildCode.Done;
        }
        return outcome;
    }

    private int? YieldOf(BG_CityBuildInfo building) =>
        GetBuildInfoConfig(building.f_BuildType, building.f_BuildLevel)?.f_Result;
}
