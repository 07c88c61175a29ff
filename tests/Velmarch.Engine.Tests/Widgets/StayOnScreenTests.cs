namespace Quenbrook.Velmarch.Engine.Tests.Widgets;

public sealed class StayOnScreenTests : ScreenTest
{
    /// <summary>A place 200 wide whose name, 300 wide, hangs under it; a bar 100 high stands over the screen's top.</summary>
    [Theory]
    [InlineData(900, 500, 850, 400, true)]
    [InlineData(-50, 500, 0, 400, true)]
    [InlineData(1800, 500, 1620, 400, true)]
    [InlineData(900, 1000, 850, 880, true)]
    [InlineData(900, -130, 850, 0, true)]
    [InlineData(-400, 500, 0, 0, false)]
    public void A_name_slides_inward_from_an_edge_and_hides_with_its_place(
        float placeX,
        float placeY,
        float nameX,
        float nameY,
        bool shown
    )
    {
        var place = Box(placeX, placeY, 200, 200);
        var tag = Box(-50, -100, 300, 100, place, "Tag");
        var board = Box(0, 0, 300, 100, tag, "Board");
        tag.Add(new StayOnScreen { Target = board, Top = 100 });

        RunFrames(2);

        Assert.Equal(shown, board.Active);
        if (shown)
            Assert.Equal(new Vector2(nameX, nameY), board.ScreenRect().Min);
    }
}
