using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class OfferTests : CampTest
{
    [Fact]
    public void What_a_visitor_offers_shows_beside_its_own_name_clear_of_every_other_name()
    {
        CampType[] stations = [.. CampStation.All.Select(station => station.Type)];
        InCamp(() =>
        {
            var today = CommonService.Player.f_CampVisitInfo!.Find(visit => visit.f_Date == Run.f_Date)!;
            (today.f_WhoVisit, today.f_Date) = ([.. stations], Run.f_Date);
        });
        var standing = stations.Where(station => Driver.Sees($"CampTeamUI/{station}")).ToList();
        Assert.True(standing.Count >= 4);

        foreach (var station in standing)
        {
            Driver.Hover($"CampTeamUI/{station}").Frames(2);
            var (plate, offer) = (
                Driver.Get($"CampTeamUI/{station}/BGName"),
                Driver.Get($"CampTeamUI/{station}/BGName/Detail")
            );
            var tip = offer.ScreenRect();
            Assert.True(offer.Active && Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max), $"{station}");
            Assert.True(TipTests.IsNear(tip, plate.ScreenRect(), []), $"{station}");
            Assert.DoesNotContain(
                standing.Where(other => other != station),
                other => Driver.Get($"CampTeamUI/{other}/BGName").ScreenRect().Overlaps(tip)
            );
        }
    }
}
