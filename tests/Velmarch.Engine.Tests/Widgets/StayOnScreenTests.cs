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

    /// <summary>A list 240 wide stands over the screen's left edge, from 200 to 700 up, marked to be kept clear.</summary>
    [Theory]
    [InlineData(-50, 500, 248, 400)] // slid in from the edge, then past the list's right side
    [InlineData(100, 650, 50, 708)] // nearer above the list than beside it
    [InlineData(900, 500, 850, 400)] // far from the list: only the edge counts
    public void A_name_slides_off_a_part_kept_clear(float placeX, float placeY, float nameX, float nameY)
    {
        Box(0, 200, 240, 500, name: "List").Add<KeepClear>();
        var place = Box(placeX, placeY, 200, 200);
        var tag = Box(-50, -100, 300, 100, place, "Tag");
        var board = Box(0, 0, 300, 100, tag, "Board");
        tag.Add(new StayOnScreen { Target = board, Top = 100 });

        RunFrames(2);

        Assert.Equal(new Vector2(nameX, nameY), board.ScreenRect().Min);
    }

    [Fact]
    public void A_name_that_something_else_hid_stays_hidden_and_one_hidden_at_the_edge_comes_back()
    {
        var (hidden, kept) = (Box(900, 500, 200, 200), Box(300, 500, 200, 200));
        var (hiddenBoard, keptBoard) = (Label(hidden), Label(kept));
        RunFrames(2);
        hiddenBoard.Active = false;

        foreach (var x in (float[])[-600, 900])
        {
            hidden.AnchoredPosition = kept.AnchoredPosition = new(x, 600);
            RunFrames(2);
        }

        Assert.False(hiddenBoard.Active);
        Assert.True(keptBoard.Active);

        Node Label(Node place)
        {
            var tag = Box(-50, -100, 300, 100, place, "Tag");
            var board = Box(0, 0, 300, 100, tag, "Board");
            tag.Add(new StayOnScreen { Target = board });
            return board;
        }
    }
}
