/*
 * Checks how the territory screen is laid out: building names, the frame and actions of a chosen
 * building, the build list, the research tiles and prices. Most tests hand StartOnFreeMap a set-up
 * that places buildings in the saved data, open the land with CampGroup, wait for movement to end
 * and compare screen rectangles. The helpers at the end place those buildings and hold the shared
 * checks, with Holds deciding whether one rectangle lies within another. Y grows upwards here, so
 * a thing lies below another when its Top is under the other's Bottom.
 */
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;
using Quenbrook.Velmarch.Workbench.Gallery;

namespace Quenbrook.Velmarch.Game.Tests.Screens.Territory;

public sealed class TerritoryLooksTests : PlayedTest
{
    private const string List = "TerritoryUI/Scroll View";

    /// <summary>How far inside its picture's edge the frame's line stands.</summary>
    private const float FrameLineInset = 16;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_selected_building_keeps_its_name_readable_inside_the_frames_line(int level)
    {
        // The Alchemy House has the longest name of all, and stands alone on its row.
        Driver
            .StartOnFreeMap(() =>
                Get<CityBuildService>().GetCityBuildInfos().ForEach(building => building.f_BuildLevel = level)
            )
            .Click("CampGroup")
            .Click("TerritoryUI/Plot3-8")
            .Wait(1);

        var plate = Driver.Get("TerritoryUI/bg/BuildGroup/Plot3-8/Plate").ScreenRect();
        var (box, inset) = (Driver.Get("TerritoryUI/BuildSelect/Frame").ScreenRect(), new Vector2(FrameLineInset));
        var frame = new Rect(box.Min + inset, box.Size - 2 * inset);
        Assert.True(Holds(frame, plate), $"{frame} crosses {plate}");

        var name = Driver.Get("TerritoryUI/bg/BuildGroup/Plot3-8/Plate/Name").Get<Text>();
        // Only the beginning is compared, because at level 3 the name carries a numeral, as in
        // "Alchemy House III".
        Assert.StartsWith("Alchemy House", name.Value);
        Assert.InRange(name.ShownFontSize, Text.LeastShownSize, 40);
    }

    /// <summary>Chosen while the build list shows, a building is drawn smaller; the list goes and the land settles,
    /// and the frame keeps round the building all the while, as large as it is drawn.</summary>
    [Fact]
    public void The_frame_of_a_building_chosen_over_the_build_list_follows_it_as_the_land_settles()
    {
        const string plot = "TerritoryUI/bg/BuildGroup/Plot6-14";
        Driver.StartOnFreeMap(BuildOnTheLowestRow).Click("CampGroup").Click("TerritoryUI/Plot6-14").Wait(1);
        // Taken with the list closed, these are both the size to which the land must return and
        // the proportion of frame to building that must hold on the way.
        var (atRest, frameAtRest) = (
            Driver.Get(plot).ScreenRect(),
            Driver.Get("TerritoryUI/BuildSelect/Frame").ScreenRect()
        );
        Driver.Click("TerritoryUI/BuildBtn").Wait(1.5f);
        Assert.True(Driver.Get(plot).ScreenRect().Width < atRest.Width, "The land is drawn smaller over the list.");

        Driver.Click("TerritoryUI/Plot6-14");
        // Its scale is divided out of the frame's width below, so that only the fit to the
        // building is compared. If a building of 160 has a frame of 200 at rest, the ratio is
        // 1.25; drawn at 120 with the scale at 1.1 the frame should be 165, and 165 / 120 / 1.1 is
        // 1.25 again.
        var select = Driver.Get("TerritoryUI/BuildSelect");
        // Steps a thirtieth of a second at a time until the building is within one unit of its
        // full width. The limit on the counter, about two seconds, fails the test if the land
        // never settles.
        for (var settling = 0; Driver.Get(plot).ScreenRect().Width < atRest.Width - 1; settling++)
        {
            Driver.Wait(1 / 30f);
            var (building, frame) = (
                Driver.Get(plot).ScreenRect(),
                Driver.Get("TerritoryUI/BuildSelect/Frame").ScreenRect()
            );
            Assert.True(Holds(frame, Driver.Get($"{plot}/Plate").ScreenRect()), $"{frame} crosses the name");
            // As it pops in the frame is drawn larger than it stands.
            Assert.Equal(frameAtRest.Width / atRest.Width, frame.Width / building.Width / select.Scale.X, 2);
            Assert.InRange(settling, 0, 60);
        }
        Driver.Wait(1.5f);
        // Once all movement is over the frame must be exactly where it was when the building was
        // chosen without the list.
        Assert.Equal(frameAtRest, Driver.Get("TerritoryUI/BuildSelect/Frame").ScreenRect());
    }

    [Fact]
    public void The_way_back_to_the_map_stands_in_the_top_left_corner_below_the_hud_and_hides_while_moving()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Wait(1);
        var (back, hud) = (Driver.Get("TerritoryUI/ExitBtn").ScreenRect(), Driver.Get("StatusUI/Top").ScreenRect());
        Assert.True(back.Top <= hud.Bottom && back.Left < 120, $"{back} under {hud}");

        Driver.Click("TerritoryUI/Plot6-14").Click("TerritoryUI/BuildSelect/Move").Wait(0.5f);
        Assert.False(Driver.Sees("TerritoryUI/ExitBtn"));
        // Clicking the building's own plot ends the move where it began, and the way back has to
        // show again for the next click to find it.
        Driver.Click("TerritoryUI/Plot6-14").Click("TerritoryUI/ExitBtn").UntilGone("TerritoryUI");
    }

    [Fact]
    public void The_stores_keep_the_margin_from_the_screens_edge_that_every_panel_keeps()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Wait(1);

        var stores = Driver.Get("TerritoryUI/Image").ScreenRect();
        // The inspector names a side that stands too near the screen's edge, so null means that
        // the margin is kept.
        Assert.Null(PanelInspector.SideAgainstTheEdge(stores));
    }

    [Fact]
    public void What_keeps_a_research_locked_stands_on_its_band_clear_of_its_picture_and_name()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Click("TerritoryUI/ResearchBtn").Wait(1);

        var tile = "CityBuildTechUI/CardPanel/TechGroups/AstrologyTech";
        var note = Driver.Get($"{tile}/LimitText").ScreenRect();
        // A rectangle can be measured whether or not its node is visible, so being seen is checked
        // separately.
        Assert.True(Driver.Sees($"{tile}/LimitText"));
        Assert.True(Holds(Driver.Get($"{tile}/Lock/Band").ScreenRect(), note), $"{note} is off its band");
        Assert.False(note.Overlaps(Driver.Get($"{tile}/Name").ScreenRect()));
        Assert.False(note.Overlaps(Driver.Get($"{tile}/Icon").ScreenRect()));
    }

    [Fact]
    public void The_button_that_begins_a_research_stands_below_its_picture_above_its_name()
    {
        var tile = "CityBuildTechUI/CardPanel/TechGroups/FarmTech";
        Driver.StartOnFreeMap().Click("CampGroup").Click("TerritoryUI/ResearchBtn").Wait(1).Click(tile).Wait(0.5f);

        var button = Driver.Get($"{tile}/UpButton").ScreenRect();
        Assert.True(Driver.Sees($"{tile}/UpButton"));
        Assert.False(button.Overlaps(Driver.Get($"{tile}/Icon").ScreenRect()), "over the picture");
        Assert.False(button.Overlaps(Driver.Get($"{tile}/Name").ScreenRect()), "over the name");

        // Choosing another research must give the first tile its resting look again; HouseTech,
        // which was never chosen, supplies the size to compare with.
        Driver.Click("CityBuildTechUI/CardPanel/TechGroups/SawmillTech").Wait(0.5f);
        Assert.Equal(
            Driver.Get("CityBuildTechUI/CardPanel/TechGroups/HouseTech/Icon").Size,
            Driver.Get($"{tile}/Icon").Size
        );
    }

    [Fact]
    public void The_land_rises_while_the_build_list_shows_drawn_smaller_where_the_hud_leaves_too_little_room_so_that_no_building_hides_and_settles_after()
    {
        Driver.StartOnFreeMap(BuildOnTheLowestRow).Click("CampGroup").Wait(1);
        var plot = Driver.Get("TerritoryUI/bg/BuildGroup/Plot6-14");
        var rest = plot.ScreenRect();

        Driver.Click("TerritoryUI/BuildBtn").Wait(1.5f);
        var list = Driver.Get(List).ScreenRect();
        // The lowest edge of any name in view. It must clear the list's top, which also puts every
        // other name above the list.
        var lowest = NodeQuery
            .All("TerritoryUI/bg/BuildGroup/*/Plate")
            .Where(plate => plate.ActiveInHierarchy)
            .Min(plate => plate.ScreenRect().Bottom);
        Assert.True(lowest > list.Top, $"a name at {lowest} hides under the list, whose top is at {list.Top}");
        // FreedomTime is measured beside its parent because a child may reach outside its parent's
        // rectangle.
        var hud = new[] { "StatusUI/Top", "StatusUI/Top/FreedomTime" }.Select(path => Driver.Get(path).ScreenRect());
        var buildings = NodeQuery
            .All("TerritoryUI/bg/BuildGroup/*/Icon")
            .Append(Driver.Get("TerritoryUI/bg/MainCityBtn"))
            .Where(building => building.ActiveInHierarchy);
        foreach (var building in buildings.Select(building => building.ScreenRect()))
        foreach (var cover in hud.Append(list))
            Assert.False(building.Overlaps(cover), $"a building at {building} hides under {cover}");

        // The same button closes the list, and the plot must return to exactly its earlier place.
        Driver.Click("TerritoryUI/BuildBtn").Wait(1.5f);
        Assert.Equal(rest, plot.ScreenRect());
    }

    [Fact]
    public void Names_on_the_land_shrink_with_it_over_the_build_list_no_further_than_the_least_readable_size()
    {
        Driver.StartOnFreeMap(BuildOnTheLowestRow).Click("CampGroup").Wait(1);
        var names = NodeQuery
            .All("TerritoryUI/bg/BuildGroup/*/Plate/Name")
            .Append(Driver.Get("TerritoryUI/bg/HallName/Plate/Name"))
            .Where(name => name.ActiveInHierarchy)
            .Select(name => name.Get<Text>())
            .ToList();
        // The sizes are copied now. Left as a lazy query, they would be read again after the land
        // had shrunk and would compare equal to themselves.
        var rest = names.Select(name => name.ShownFontSize).ToList();
        Assert.Contains("Alchemy House", names.Select(name => name.Value)); // the longest name, set smallest

        Driver.Click("TerritoryUI/BuildBtn").Wait(1.5f);
        Assert.True(Driver.Get("TerritoryUI/bg/BuildGroup").WorldScale.X < 1.3f, "the land is drawn at full size");
        var shown = names.Select(name => name.ShownFontSize).ToList();
        // A name may neither grow nor fall below the least shown size; the hundredth either way
        // allows for rounding.
        for (var i = 0; i < names.Count; i++)
            Assert.InRange(shown[i], Text.LeastShownSize - 0.01f, rest[i] + 0.01f);
        // At least one name has to lose more than a point, since the range above would also accept
        // names that had not shrunk at all.
        Assert.Contains(names, name => name.ShownFontSize < rest[names.IndexOf(name)] - 1);

        Driver.Click("TerritoryUI/BuildBtn").Wait(1.5f);
        Assert.Equal(rest, names.Select(name => name.ShownFontSize));
    }

    [Fact]
    public void The_names_of_neighbours_stand_apart_and_a_name_takes_one_line_again_once_its_neighbour_has_gone()
    {
        Driver.StartOnFreeMap(LongNamesUnderTheHall).Click("CampGroup").Wait(1);
        Node Plate(string plot) => Driver.Get($"TerritoryUI/bg/BuildGroup/{plot}/Plate");
        var row = new[] { "Plot4-9", "Plot4-10", "Plot4-11" }.Select(Plate).ToList();
        Assert.Equal(
            ["Water Wheel", "Alchemy House III", "Tavern III"],
            row.Select(plate => plate.Get<Text>("Name").Value)
        );
        // Compares each plate with the one on its left, so the order of the columns matters.
        for (var i = 1; i < row.Count; i++)
            Assert.True(row[i - 1].ScreenRect().Right < row[i].ScreenRect().Left, $"{row[i - 1]} crosses {row[i]}");
        Assert.All(row, plate => Assert.InRange(plate.Get<Text>("Name").ShownFontSize, Text.LeastShownSize, 40));
        Assert.All(row, plate => Assert.False(plate.Get<Text>("Name").Overflows, $"{plate} runs over"));
        var oneLine = row[2].Size.Y; // "Tavern III" shrinks a little rather than take two lines
        // A plate grows with its lines, so being taller than the one-line tavern shows that Water
        // Wheel has been broken in two.
        Assert.True(row[0].Size.Y > oneLine, "Water Wheel keeps one line beside its neighbour");

        // Chooses the Alchemy House, starts a move and sets it down on a free plot, which leaves
        // the wheel without a neighbour on its right.
        Driver
            .Click("TerritoryUI/Plot4-10")
            .Click("TerritoryUI/BuildSelect/Move")
            .Click("TerritoryUI/Plot5-13")
            .Wait(0.5f);
        Assert.Equal("Alchemy House III", Plate("Plot5-13").Get<Text>("Name").Value);
        // The plate is looked up again after the move and must now have the height of a single
        // line.
        Assert.Equal(oneLine, Plate("Plot4-9").Size.Y);
    }

    /// <summary>The Star Tower, set on a narrow plate between two neighbours, breaks no word at any level.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_name_set_beside_its_neighbours_breaks_no_word(int level)
    {
        // Placed from left to right on columns 9, 10 and 11 of row 7, which puts the Star Tower in
        // the middle.
        CityBuildType[] row = [CityBuildType.WaterWheel, CityBuildType.Astrology, CityBuildType.IronSmith];
        Driver
            .StartOnFreeMap(() =>
            {
                var city = Get<CityBuildService>();
                city.GetCityBuildInfos();
                for (var i = 0; i < row.Length; i++)
                {
                    var building = BG_CityBuildInfo.NewEntity(city.GetCityBuildData());
                    (building.f_BuildType, building.f_BuildLevel) = (row[i], level);
                    (building.f_PosX, building.f_PosY) = (7, 9 + i);
                }
            })
            .Click("CampGroup")
            .Wait(1);

        var names = NodeQuery
            .All("TerritoryUI/bg/BuildGroup/Plot7-*/Plate/Name")
            .Where(name => name.ActiveInHierarchy)
            .Select(name => name.Get<Text>())
            .ToList();
        // Guards the checks below, which would pass on an empty list, and shows that nothing else
        // with a name stands on the row.
        Assert.Equal(row.Length, names.Count);
        Assert.All(names, name => Assert.False(name.BreaksWord, $"{name.Value} breaks a word"));
        Assert.All(names, name => Assert.InRange(name.ShownFontSize, Text.LeastShownSize, 40));
    }

    /// <summary>The chosen building stands in a crowd, every plot round it built on; in English the names beside it take
    /// two lines. The tavern also shows Enter.</summary>
    [Theory]
    [InlineData("en", "Plot5-11")]
    [InlineData("en", "Plot6-14")]
    [InlineData("zh-Hans", "Plot5-11")]
    [InlineData("zh-Hans", "Plot6-14")]
    public void The_frame_and_actions_of_a_building_chosen_among_neighbours_leave_every_name_on_the_land_in_view(
        string language,
        string chosen
    )
    {
        Driver.StartOnFreeMap(CrowdRoundTwoPlots);
        // The language is set after the map has started but before the territory opens, so that
        // its names are laid out in that language from the start.
        Localizer.Locale = Locale.Find(language)!;
        Driver.Click("CampGroup").Wait(1).Click($"TerritoryUI/{chosen}").Wait(1);

        var names = NodeQuery.All("TerritoryUI/bg/BuildGroup/*/Plate").Where(plate => plate.ActiveInHierarchy).ToList();
        // Makes sure that the crowd is really there, since the overlap checks would prove little
        // with few names.
        Assert.True(names.Count > 9, $"{names.Count} names");
        var actions = NodeQuery
            .All("TerritoryUI/BuildSelect/*")
            .Where(part => part.ActiveInHierarchy && part.Find<Button>() is not null)
            .ToList();
        // The tavern at 6-14 has Enter as a fourth action; other buildings have three.
        Assert.Equal(chosen == "Plot6-14" ? 4 : 3, actions.Count);
        foreach (var action in actions)
        foreach (var name in names)
        {
            Assert.False(
                action.ScreenRect().Overlaps(name.ScreenRect()),
                $"{action.Name} at {action.ScreenRect()} covers {name.Parent?.Name}'s name at {name.ScreenRect()}"
            );
        }

        var (box, inset) = (Driver.Get("TerritoryUI/BuildSelect/Frame").ScreenRect(), new Vector2(FrameLineInset));
        var line = new Rect(box.Min + inset, box.Size - 2 * inset);
        // The chosen building's own name is left out because it has to lie inside the line, while
        // all others must stay off it.
        foreach (var name in names.Where(plate => plate.Parent?.Name != chosen))
            Assert.False(
                line.Overlaps(name.ScreenRect()),
                $"the frame's line {line} crosses {name.Parent?.Name}'s name"
            );
        Assert.True(Holds(line, Driver.Get($"TerritoryUI/bg/BuildGroup/{chosen}/Plate").ScreenRect()));
        if (chosen == "Plot6-14")
            AssertTheFrameHoldsTheEnterMark(chosen);
    }

    /// <summary>The tavern, moved to a corner of the land, where its row of actions would run under the stores or
    /// the screen's own buttons, and where Enter would take a click meant for Build; a mill stands in the middle.</summary>
    [Theory]
    [InlineData("en", 7, 15)]
    [InlineData("en", 3, 15)]
    [InlineData("en", 4, 15)]
    [InlineData("en", 7, 7)]
    [InlineData("zh-Hans", 7, 15)]
    [InlineData("zh-Hans", 3, 15)]
    [InlineData("zh-Hans", 4, 15)]
    [InlineData("zh-Hans", 7, 7)]
    public void The_actions_of_a_building_at_a_corner_of_the_land_stay_clear_of_the_stores_and_the_screens_buttons(
        string language,
        int row,
        int column
    )
    {
        var chosen = $"Plot{row}-{column}";
        Driver.StartOnFreeMap(() =>
        {
            CommonService.systemData.f_TeachingEnable = false;
            var city = Get<CityBuildService>();
            city.GetCityBuildInfos();
            // The tavern is taken from its usual plot to the corner under test.
            city.MoveCityBuildInfo(new(6, 14), new(row, column), out _, out _);
            var mill = BG_CityBuildInfo.NewEntity(city.GetCityBuildData());
            (mill.f_BuildType, mill.f_BuildLevel, mill.f_PosX, mill.f_PosY) = (CityBuildType.Mill, 1, 5, 11);
        });
        Localizer.Locale = Locale.Find(language)!;
        // A building that cannot be entered first, whose row is one button shorter.
        Driver.Click("CampGroup").Wait(1).Click("TerritoryUI/Plot5-11").Wait(0.5f);
        // The choice passes from the mill to the tavern, so the row must be placed anew for four
        // buttons; a place worked out for three could run under something at the corner.
        Driver.Click($"TerritoryUI/{chosen}").Wait(1);

        var actions = NodeQuery
            .All("TerritoryUI/BuildSelect/Actions/*")
            .Where(action => action.ActiveInHierarchy && action.Find<Button>() is not null)
            .Select(action => action.ScreenRect())
            .ToList();
        Assert.Equal(4, actions.Count);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        string[] own = ["Image", "BuildBtn", "ResearchBtn", "ExitBtn"];
        foreach (var action in actions)
        {
            // No slack here: even a fraction beyond the screen fails.
            Assert.True(Holds(screen, action, slack: 0), $"{action} runs off the screen");
            foreach (var part in own)
                Assert.False(
                    action.Overlaps(Driver.Get($"TerritoryUI/{part}").ScreenRect()),
                    $"an action at {action} covers {part}"
                );
            foreach (var name in NodeQuery.All("TerritoryUI/bg/*/*/Plate").Where(plate => plate.ActiveInHierarchy))
                Assert.False(action.Overlaps(name.ScreenRect()), $"an action at {action} covers {name.Parent?.Name}");
        }
        AssertTheFrameHoldsTheEnterMark(chosen);
    }

    [Fact]
    public void The_halls_name_is_drawn_over_the_roofs_and_marks_of_the_buildings_below_it()
    {
        Driver.StartOnFreeMap(LongNamesUnderTheHall).Click("CampGroup").Wait(1);
        var name = Driver.Get("TerritoryUI/bg/HallName/Plate");
        // The nodes in the order in which they are drawn, so a higher index lies over a lower one.
        var drawn = Driver.Get("TerritoryUI").SelfAndDescendants().ToList();

        var below = NodeQuery
            .All("TerritoryUI/bg/BuildGroup/Plot4-*/*")
            .Where(part => part.ActiveInHierarchy && part.ScreenRect().Overlaps(name.ScreenRect()))
            .ToList();
        // Without a part that overlaps the name, the check of the order would have nothing to
        // compare and would pass.
        Assert.NotEmpty(below);
        Assert.All(below, part => Assert.True(drawn.IndexOf(part) < drawn.IndexOf(name), $"{part} covers the name"));
    }

    [Fact]
    public void Either_end_of_the_build_list_shows_whole_kinds()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Click("TerritoryUI/BuildBtn").Wait(1);
        AssertNoKindIsCut();

        var list = Driver.Get(List).ScreenRect();
        // Half the list's width, so each drag runs from its right edge to its left. Two drags,
        // each with time to come to rest, bring the list to its end, which the last kind's right
        // edge then confirms.
        var sweep = new Vector2(list.Size.X / 2, 0);
        Driver.Drag(list.Center + sweep, list.Center - sweep).Wait(2);
        Driver.Drag(list.Center + sweep, list.Center - sweep).Wait(2);

        Assert.True(Driver.Get($"{List}/Viewport/Content").Children[^1].ScreenRect().Right <= list.Right);
        AssertNoKindIsCut();
    }

    [Fact]
    public void A_price_that_cannot_be_paid_stands_out_on_parchment_from_its_headings()
    {
        // Iron is 5 short of the 10 asked, so its price is the one that must take the warning
        // colour.
        Driver.StartOnFreeMap(() => CommonService.BasicData.f_Iron = 5);
        var canvas = new Node("Sheet").Add<Canvas>().Node;
        var costs = AssetStore.Load<Template>("free/costs").Instantiate(canvas);
        // The template is added to the content by the test and must be there before the next line
        // loads it; it supplies the heading colour that the price may not share.
        ContentFolder.Add("templates/ParchmentHeading.yaml", "style: ink-heading");
        var heading = AssetStore.Load<Template>("ParchmentHeading").Instantiate(canvas).Get<Text>();

        costs.Get<CostList>().Show(coin: 0, wood: 10, iron: 10, gems: 0);

        Rgba ColourOf(string name) => costs.Get<Text>($"{name}/CostRes").Color;
        Assert.Equal(Rgba.Parse("too-dear-on-parchment"), ColourOf("Iron"));
        Assert.Equal(Rgba.Parse("ink"), ColourOf("Wood"));
        Assert.NotEqual(heading.Color, ColourOf("Iron"));
    }

    /// <summary>A water wheel on the lowest row, which the list would cover.</summary>
    private void BuildOnTheLowestRow()
    {
        var city = Get<CityBuildService>();
        city.GetCityBuildInfos();
        // The research is recorded at level 1 before the wheel is built, so that the building has
        // its technology.
        var research = BG_CityBuildTech.NewEntity(city.GetCityBuildData());
        (research.f_BuildType, research.f_TechLevel) = (CityBuildType.WaterWheel, 1);
        city.BuildCityLevelUp(new(7, 9), CityBuildType.WaterWheel, level: 1);
    }

    /// <summary>Buildings on every plot round 5-11 and round the tavern at 6-14, of long names.</summary>
    private void CrowdRoundTwoPlots()
    {
        CommonService.systemData.f_TeachingEnable = false;
        var city = Get<CityBuildService>();
        city.GetCityBuildInfos();
        CityBuildType[] kinds =
        [
            CityBuildType.WaterWheel,
            CityBuildType.Astrology,
            CityBuildType.Mill,
            CityBuildType.IronSmith,
            CityBuildType.House,
        ];
        (int Row, int Column)[] middles = [(5, 11), (6, 14)];
        // Two blocks of three by three: rows 4 to 6 with columns 10 to 12, and rows 5 to 7 with
        // columns 13 to 15. Of these 18 cells the tavern's own and those already built on are left
        // out.
        var cells = middles
            .SelectMany(middle =>
                Enumerable
                    .Range(-1, 3)
                    .SelectMany(
                        row => Enumerable.Range(-1, 3),
                        (row, column) => (middle.Row + row, middle.Column + column)
                    )
            )
            .Distinct()
            .Where(cell =>
                cell is not (6, 14)
                && city.GetCityBuildInfos()
                    .All(building => CityCell.Of(building) != new CityCell(cell.Item1, cell.Item2))
            );
        var i = 0;
        // The query runs as the loop goes, so each cell is checked against the buildings as they
        // stand at that moment, including those just added.
        foreach (var (row, column) in cells)
        {
            // The five kinds are dealt out in turn, so the sixth cell starts again with a water
            // wheel, and level 3 gives the longer names.
            var building = BG_CityBuildInfo.NewEntity(city.GetCityBuildData());
            (building.f_BuildType, building.f_BuildLevel) = (kinds[i++ % kinds.Length], 3);
            (building.f_PosX, building.f_PosY) = (row, column);
        }
    }

    /// <summary>The longest names side by side on the row under the hall: Water Wheel, Alchemy House III, Tavern III.</summary>
    private void LongNamesUnderTheHall()
    {
        BuildOnTheLowestRow();
        var city = Get<CityBuildService>();
        city.MoveCityBuildInfo(new(7, 9), new(4, 9), out _, out _);
        city.MoveCityBuildInfo(new(3, 8), new(4, 10), out _, out _);
        city.MoveCityBuildInfo(new(6, 14), new(4, 11), out _, out _);
        // Must follow the moves, because it goes by column: the Alchemy House comes from column 8
        // and would be missed before. The wheel on column 9 keeps its level, and so its name
        // without a numeral.
        foreach (var building in city.GetCityBuildInfos().Where(building => building.f_PosY > 9))
            building.f_BuildLevel = 3;
    }

    /// <summary>The mark pulses inside the frame's line, wherever the line passes.</summary>
    private void AssertTheFrameHoldsTheEnterMark(string chosen)
    {
        var frame = Driver.Get("TerritoryUI/BuildSelect/Frame").ScreenRect();
        var line = new Rect(frame.Min + new Vector2(FrameLineInset), frame.Size - new Vector2(2 * FrameLineInset));
        var mark = Driver.Get($"TerritoryUI/bg/BuildGroup/{chosen}/Enter").ScreenRect();
        // Without slack, because the mark has to stay wholly within the line.
        Assert.True(Holds(line, mark, slack: 0), $"the enter mark at {mark} crosses the frame's line {line}");
    }

    private void AssertNoKindIsCut()
    {
        var viewport = Driver.Get($"{List}/Viewport").ScreenRect();
        foreach (var kind in Driver.Get($"{List}/Viewport/Content").Children)
        {
            var rect = kind.ScreenRect();
            // A kind may be wholly in view or wholly out of it; one that only partly overlaps the
            // viewport is cut.
            Assert.True(Holds(viewport, rect) || !rect.Overlaps(viewport), $"{kind.Name} is cut at {rect}");
        }
    }

    /// <summary>
    /// Each side of the inner rectangle may pass the outer one by the slack, so with the default of
    /// 1 a right edge at 100.6 still fits within 100. A slack of 0 makes the check strict.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner, float slack = 1) =>
        inner.Left >= outer.Left - slack
        && inner.Right <= outer.Right + slack
        && inner.Bottom >= outer.Bottom - slack
        && inner.Top <= outer.Top + slack;
}
