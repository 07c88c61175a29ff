using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class FreeMapTests : PlayedTest
{
    [Fact]
    public void The_territorys_build_list_is_dragged_sideways_to_its_last_kind()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Click("TerritoryUI/BuildBtn").Wait(1);
        var last = Driver.Get("TerritoryUI/Scroll View/Viewport/Content").Children[^1];
        Assert.Null(Aim.At(last));

        var list = Driver.Get("TerritoryUI/Scroll View").ScreenRect();
        var sweep = new Vector2(list.Size.X / 3, 0);
        Driver.Drag(list.Center + sweep, list.Center - sweep).Wait(1);

        Assert.NotNull(Aim.At(last));
    }
}
