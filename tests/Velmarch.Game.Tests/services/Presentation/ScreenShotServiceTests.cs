/*
 * Checks that a height of 200.7 is cut down to 200, not rounded to 201, and that the pivot is
 * zero.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class ScreenShotServiceTests : GameTest
{
    [Fact]
    public void AShotHasWholePixelsAndItsPivotAtTheBottomLeft()
    {
        var shot = ScreenShotService.GetMaoboliScreenShot(new Rect(10, 20, 300, 200.7f));

        Assert.Equal((new Vector2(300, 200), Vector2.Zero), (shot.Size, shot.Pivot));
    }
}
