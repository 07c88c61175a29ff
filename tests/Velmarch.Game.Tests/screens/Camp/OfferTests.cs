/*
 * Puts every station's visitor in the camp at once, the most crowded case, and hovers over each in
 * turn to see where its offer opens. An offer must lie whole on the screen, near its own name
 * plate but not over it, and clear of the other names and figures and of the Warden.
 */
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class OfferTests : CampTest
{
    [Fact]
    public void What_a_visitor_offers_shows_beside_its_own_name_clear_of_every_other_name_and_figure()
    {
        CampType[] stations = [.. CampStation.All.Select(station => station.Type)];
        InCamp(() =>
        {
            // The visit entry for the run's date must already exist, since it is changed in place.
            var today = CommonService.Player.f_CampVisitInfo!.Find(visit => visit.f_Date == Run.f_Date)!;
            (today.f_WhoVisit, today.f_Date) = ([.. stations], Run.f_Date);
        });
        // Not every station need show a figure, so only those in view are measured, and at least
        // four are required.
        var standing = stations.Where(station => Driver.Sees($"CampTeamUI/{station}")).ToList();
        Assert.True(standing.Count >= 4);

        foreach (var station in standing)
        {
            // Measured once it has popped in whole, as the player reads it.
            Driver.Hover($"CampTeamUI/{station}").Wait(0.5f);
            var (plate, offer) = (
                Driver.Get($"CampTeamUI/{station}/BGName"),
                Driver.Get($"CampTeamUI/{station}/BGName/Detail")
            );
            var tip = offer.ScreenRect();
            Assert.True(offer.Active && Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max), $"{station}");
            Assert.True(TipTests.IsNear(tip, plate.ScreenRect(), []), $"{station}");
            Assert.False(tip.Overlaps(plate.ScreenRect()), $"{station}'s offer at {tip} covers its own name.");
            // The station's own figure is left out, so its offer may cover that.
            var others = standing
                .Where(other => other != station)
                .SelectMany(other => (string[])[$"CampTeamUI/{other}", $"CampTeamUI/{other}/BGName"])
                .Append("CampTeamUI/Warden");
            foreach (var other in others)
                Assert.False(
                    tip.Overlaps(Driver.Get(other).ScreenRect()),
                    $"{station}'s offer at {tip} covers {other} at {Driver.Get(other).ScreenRect()}."
                );
        }
    }
}
