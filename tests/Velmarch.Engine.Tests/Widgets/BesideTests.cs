namespace Quenbrook.Velmarch.Engine.Tests.Widgets;

public sealed class BesideTests : ScreenTest
{
    /// <summary>
    /// An icon 100 square at (x, y) with a box 600 × 500 over it, as a skill above a row of talents, and a tip 300 × 200
    /// that asks for the sides in that order and must not cover the box: the tip's bottom left corner.
    /// </summary>
    [Theory]
    // Above is free of the box when the box is off to the left: the tip stands over the icon, centred.
    [InlineData(1500, 300, 400, "Above,Left", 1400, 408)]
    // The box is over the icon: above, the tip would pass it and leave the screen, so it stands to the left.
    [InlineData(1500, 300, 1300, "Above,Left", 1192, 242)]
    // At the screen's right edge: it slides inward along its side, to the gap that it keeps from the edge.
    [InlineData(1800, 20, 100, "Above,Right", 1612, 128)]
    // No side can be kept clear: on the first side, the tip covers the least of the box that it can, as far along as
    // it may go and still stand by the icon.
    [InlineData(1500, 300, 1300, "Above", 1050, 408)]
    public void A_tip_stands_beside_its_subject_clear_of_what_must_stay_seen(
        float iconX,
        float iconY,
        float boxX,
        string sides,
        float tipX,
        float tipY
    )
    {
        var icon = Box(iconX, iconY, 100, 100, name: "Icon");
        var box = Box(boxX, iconY + 150, 600, 500, name: "Box");
        var layer = Box(200, 100, 1000, 800, name: "Layer");
        var tip = Box(0, 0, 300, 200, layer, "Tip");
        tip.Pivot = new(0.5f, 1);

        tip.PlaceBeside(icon, [.. sides.Split(',').Select(Enum.Parse<Side>)], box);

        Assert.Equal(new Vector2(tipX, tipY), tip.ScreenRect().Min);
    }

    /// <summary>
    /// A note right of its subject in a column too short for it, between a face that it must leave in view and a name
    /// below: every spot covers one of them, so it covers the name, which weighs less, and hides it whole rather than
    /// cut it.
    /// </summary>
    [Fact]
    public void With_no_room_a_tip_covers_least_of_what_weighs_most_and_hides_a_name_whole_rather_than_cut_it()
    {
        var (face, name) = (new Rect(600, 520, 300, 200), new Rect(650, 300, 200, 40));

        var (spot, isClear) = Beside.Spot(
            new Rect(500, 500, 100, 100),
            new Vector2(300, 200),
            [Side.Right],
            [new Seen(face, 20), new Seen(name)],
            within: new Rect(0, 0, 1000, 800)
        );

        Assert.False(isClear);
        Assert.Equal(new Rect(608, 292, 300, 200), spot);
    }

    /// <summary>
    /// A note for a list in a screen's top left corner, on a map crowded about it, as the quests with medallions, a
    /// bar over the screen's top and a row of names across: it stands at the nearest spot of the screen that leaves
    /// them all in view, under the names, though there is room above them further off; none where it is too tall for
    /// either.
    /// </summary>
    [Theory]
    [InlineData(300, 8f, 132f)]
    [InlineData(700, null, null)]
    public void With_no_room_beside_it_a_note_stands_at_the_nearest_spot_that_leaves_all_in_view(
        float height,
        float? noteX,
        float? noteY
    )
    {
        var list = new Rect(0, 700, 300, 380);
        Rect[] medallions = [new(320, 560, 120, 120), new(460, 760, 120, 120)];
        Rect[] crowd = [list, .. medallions, new(600, 900, 1320, 180), new(0, 440, 1200, 44)];

        var spot = Beside.Anywhere(list, new Vector2(1000, height), crowd, new Rect(0, 0, 1920, 1080));

        Assert.Equal(noteX is { } x ? new Vector2(x, noteY!.Value) : null, spot?.Min);
    }

    /// <summary>
    /// A tip kept within a dialog, above or below a skill's panel near the dialog's foot, as a keyword beside a mate's
    /// skill, with the other skills and the facts at its right: above, it stands within the dialog; with a face there that it
    /// must leave in view, the dialog has no room for it, and it stands below, past the dialog's edge, rather than over
    /// the face.
    /// </summary>
    [Theory]
    [InlineData(false, 602, 475)]
    [InlineData(true, 602, 38)]
    public void A_tip_kept_within_a_dialog_stands_past_its_edge_where_the_dialog_has_no_room(
        bool face,
        float tipX,
        float tipY
    )
    {
        var skill = Box(562, 290, 420, 177, name: "Skill");
        Node[] rows = [Box(990, 246, 460, 604, name: "Rows")];
        var seen = face ? [.. rows, Box(602, 516, 226, 204, name: "Face")] : rows;
        var tip = Box(0, 0, 340, 244, name: "Tip");

        tip.PlaceBeside(skill, [Side.Above, Side.Below], seen, [], within: new Rect(410, 180, 1100, 720));

        Assert.Equal(new Vector2(tipX, tipY), tip.ScreenRect().Min);
    }

    [Fact]
    public void At_the_side_a_tip_rises_over_a_band_below_where_that_is_nearer_than_passing_it()
    {
        var icon = Box(1500, 100, 100, 100, name: "Icon");
        var band = Box(200, 0, 1200, 260, name: "Band");
        var tip = Box(0, 0, 300, 200, name: "Tip");

        tip.PlaceBeside(icon, [Side.Left], band);

        Assert.Equal(new Vector2(1192, 268), tip.ScreenRect().Min);
    }

    /// <summary>
    /// A socket under the screen's top with a wide plate below it that is marked to be kept clear, as a relic's card over
    /// a mate's skill plate: below, the tip would have to pass the plate by more than its own height, so it stands
    /// at the right, just past the plate, though nobody named it.
    /// </summary>
    [Fact]
    public void A_tip_passes_a_part_marked_to_be_kept_clear_and_takes_the_next_side_rather_than_stand_far_off()
    {
        var socket = Box(300, 1000, 60, 60, name: "Socket");
        Box(150, 500, 400, 400, name: "Plate").Add(new KeepClear { LabelsOnly = true });
        var tip = Box(0, 0, 280, 392, name: "Tip");

        tip.PlaceBeside(socket, [Side.Below, Side.Right]);

        Assert.Equal(new Vector2(558, 680), tip.ScreenRect().Min);
    }

    /// <summary>
    /// Under the gap between a bar's two halves, as a relic's card under the middle of a battle's top bar: it passes a
    /// banner marked to be kept clear that hangs there, and stands in the lane between two figures that it must leave
    /// in view.
    /// </summary>
    [Fact]
    public void Beside_a_place_that_no_part_fills_a_tip_passes_what_is_marked_there_and_keeps_to_the_lane()
    {
        Box(800, 950, 320, 130, name: "Banner").Add(new KeepClear());
        Rect[] figures = [new(600, 500, 240, 300), new(1080, 500, 240, 300)];
        var tip = Box(0, 0, 224, 314, name: "Tip");

        tip.PlaceBeside(new Rect(800, 1000, 320, 80), [Side.Below], figures);

        Assert.Equal(new Vector2(848, 628), tip.ScreenRect().Min);
    }

    /// <summary>
    /// A card on a screen over another, and a part of the screen beneath marked to be kept clear beside the card: with
    /// a veil over the whole screen under the card, the part is out of view, so the tip stands next to the card over
    /// it; with none, or with the part on a screen drawn above, the tip passes it.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1088)]
    [InlineData(false, false, 1308)]
    [InlineData(true, true, 1308)]
    public void Over_a_veil_a_tip_leaves_in_view_only_what_is_drawn_over_the_veil(bool veiled, bool above, float tipX)
    {
        var beneath = Box(1100, 400, 200, 400, name: "Beneath").Add(new KeepClear { LabelsOnly = true }).Node;
        var dialog = Box(0, 0, 1920, 1080, name: "Dialog");
        var veil = Panel(0, 0, 1920, 1080, dialog, "Veil");
        veil.Active = veiled;
        var card = Box(800, 400, 280, 392, dialog, "Card");
        var tip = Box(0, 0, 300, 200, dialog, "Tip");
        if (above)
            beneath.BringToFront();

        tip.PlaceBeside(card, [Side.Right]);

        Assert.Equal(tipX, tip.ScreenRect().Min.X);
    }

    /// <summary>
    /// A card 100 wide at x 900 in a row of cards 110 apart, whose names the tip would rather leave seen, as in a tight
    /// grid: the tip, 300 wide, passes a name where that keeps it within half its width of the card, else covers the next.
    /// </summary>
    [Theory]
    // One card to the right: passing its name keeps the tip near.
    [InlineData(1, 0, 1118)]
    // Cards all along the row: past them the tip would stand far off, so it stands at the card's side.
    [InlineData(9, 8, 1008)]
    public void In_a_tight_row_a_tip_stays_by_its_card_over_a_name_it_would_rather_leave_seen(
        int right,
        int left,
        float tipX
    )
    {
        var card = Box(900, 500, 100, 100, name: "Card");
        Node[] names =
        [
            .. Enumerable.Range(1, right).Select(n => Box(900 + 110 * n, 500, 100, 100, name: $"Right{n}")),
            .. Enumerable.Range(1, left).Select(n => Box(900 - 110 * n, 500, 100, 100, name: $"Left{n}")),
        ];
        var tip = Box(0, 0, 300, 200, name: "Tip");

        tip.PlaceBeside(card, [Side.Right, Side.Left], [card], names);

        Assert.Equal(tipX, tip.ScreenRect().Min.X);
    }
}
