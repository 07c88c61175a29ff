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
    [InlineData(150, 500, 248, 400)] // past the list's right side, its place less than half under it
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

    /// <summary>
    /// The same list, and a second part kept clear from 240 to 300 across: a place more than half under them, on what
    /// of it the screen shows, hides its name rather than leave it beside nothing. A place of no size names its picture.
    /// </summary>
    [Theory]
    [InlineData(-50, 500, false)] // what shows of it lies wholly under the list
    [InlineData(100, 500, false)] // 140 of 200 under the list
    [InlineData(280, 500, true)] // 20 of 200 under the other part, and a name over more
    [InlineData(180, 500, false)] // 60 under the list and 60 under the other part
    [InlineData(100, 800, true)] // above the list
    public void A_name_whose_place_lies_mostly_under_parts_kept_clear_hides(float placeX, float placeY, bool shown)
    {
        Box(0, 200, 240, 500, name: "List").Add<KeepClear>();
        Box(240, 200, 60, 500, name: "Other").Add<KeepClear>();
        Box(150, 550, 300, 100, name: "Label").Add(new KeepClear { LabelsOnly = true }); // names do not count
        var root = Box(placeX, placeY, 0, 0);
        var picture = Box(0, 0, 200, 200, root, "Picture");
        var tag = Box(-50, -100, 300, 40, root, "Tag");
        var board = Box(0, 0, 300, 40, tag, "Board");
        tag.Add(
            new StayOnScreen
            {
                Target = board,
                Place = picture,
                Top = 100,
            }
        );

        RunFrames(2);

        Assert.Equal(shown, board.Active);
    }

    /// <summary>
    /// Two pennants 80 high with 4 between them stand at the left edge, and a name lies across the gap: stepping off
    /// either by the nearest way lands on the other, so the name goes past both at once.
    /// </summary>
    [Fact]
    public void A_name_between_two_parts_kept_clear_goes_clear_of_both()
    {
        Box(0, 600, 300, 80, name: "Upper").Add<KeepClear>();
        Box(0, 516, 300, 80, name: "Lower").Add<KeepClear>();
        var place = Box(100, 676, 200, 200);
        var tag = Box(-50, -100, 300, 40, place, "Tag");
        var board = Box(0, 0, 300, 40, tag, "Board");
        tag.Add(new StayOnScreen { Target = board, Top = 100 });

        RunFrames(3);

        Assert.Equal(new Vector2(50, 468), board.ScreenRect().Min);
    }

    /// <summary>
    /// The list again, and a name whose left edge touches its right side; then the list reaches a rounding into the
    /// name, or a rounding short of it: the name stays where it stands, rather than step a gap aside, and the spot reads
    /// as clear.
    /// </summary>
    [Theory]
    [InlineData(240)]
    [InlineData(240.0001f)]
    [InlineData(239.9999f)]
    public void A_name_that_touches_a_part_kept_clear_stays_through_a_rounding(float listWidth)
    {
        Box(0, 200, listWidth, 500, name: "List").Add<KeepClear>();
        var place = Box(290, 500, 200, 200);
        var tag = Box(-50, -100, 300, 100, place, "Tag");
        var board = Box(0, 0, 300, 100, tag, "Board");
        tag.Add(new StayOnScreen { Target = board, Top = 100 });

        RunFrames(2);

        Assert.Equal(new Vector2(240, 400), board.ScreenRect().Min);
        Assert.True(KeepClear.IsClear(board.ScreenRect())); // as a toast asks where it may stand
    }

    /// <summary>
    /// A part over a label's top right corner, as far past its right side as past its top: the ways off left and down
    /// tie, and a rounding either way does not flip the label from one to the other.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-0.0001f, 0)]
    [InlineData(0, -0.0001f)]
    [InlineData(0.0001f, 0)]
    [InlineData(0, 0.0001f)]
    public void Ways_off_a_part_that_tie_within_a_rounding_keep_one_order(float dx, float dy)
    {
        var (label, open) = (new Rect(100, 100, 100, 100), new Rect(0, 0, 1920, 1080));

        var way = StayOnScreen.WayOff(label, open, [new Rect(190 + dx, 190 + dy, 100, 100)]);

        Assert.Equal(0, way.X);
        Assert.Equal(-18, way.Y, 0.001f);
    }

    /// <summary>A panel covers the right part of the screen from 100 up to 700, under a bar 100 high.</summary>
    [Theory]
    [InlineData(1500, 400, false)] // under the panel
    [InlineData(1500, 850, false)] // above it, below the bar
    [InlineData(1250, 400, true)] // beside it, its name slid out from under it
    public void A_name_whose_place_lies_under_a_covering_panel_hides(float placeX, float placeY, bool shown)
    {
        var panel = Box(1300, 100, 620, 600, name: "Panel");
        panel.Add(new KeepClear { Covers = true });
        var place = Box(placeX, placeY, 0, 0);
        var tag = Box(-150, -50, 300, 40, place, "Tag");
        var board = Box(0, 0, 300, 40, tag, "Board");
        tag.Add(new StayOnScreen { Target = board, Top = 100 });

        RunFrames(2);

        Assert.Equal(shown, board.Active);
        if (shown)
            Assert.False(board.ScreenRect().Overlaps(panel.ScreenRect()));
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

    /// <summary>Names ask where the parts kept clear stand in every frame, so an idle map must not allocate for it.</summary>
    [Fact]
    public void A_name_kept_off_parts_allocates_nothing_in_a_frame()
    {
        Box(0, 200, 240, 500, name: "List").Add<KeepClear>();
        Box(1400, 200, 400, 600, name: "Offer").Add(new KeepClear { Covers = true });
        var place = Box(-50, 500, 200, 200);
        var tag = Box(-50, -100, 300, 100, place, "Tag");
        tag.Add(new StayOnScreen { Target = Box(0, 0, 300, 100, tag, "Board"), Top = 100 });
        RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(3);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
