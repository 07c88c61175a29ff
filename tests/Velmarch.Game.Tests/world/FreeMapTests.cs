/*
 * Checks the free mode's map and the screens opened from it: towns with their names and event
 * markers, the offer panel, the event list, the territory and the band. A test starts the map
 * through Driver, places events in towns, and then taps, clicks or moves the camera. It reads the
 * result from the scene tree, the shared CommonService data or the screen rectangles. Changes to
 * the date, place or settings that the map must open with go into the start callback, and window
 * tests clear the frames seen while opening before the step they judge.
 */
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.World;
using Quenbrook.Velmarch.Game.World.Behaviours;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;
using Quenbrook.Velmarch.Workbench.Gallery;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class FreeMapTests : PlayedTest
{
    /// <summary>
    /// The offer of a single event; tests wait for this path and append the names of its parts to
    /// it.
    /// </summary>
    private const string Panel = "FreedomTaskUI/RightPanel";

    [Fact]
    public void An_event_in_the_town_where_the_token_stands_begins_at_once_even_among_others()
    {
        var town = BG_RPGMap.GetEntity("Thornwick")!;
        // Standing the token on the town's own position leaves no way to walk, so the event can
        // begin straight from the button.
        Driver.StartOnFreeMap(() => CommonService.BasicData.f_CurrentLocation = new(town.f_Position, 0));
        Driver.PlaceEvents(("BramErrand", "Thornwick"), ("WaysideInn", "Thornwick"));
        // Subscribed before the button is pressed, since the list receives only what is published
        // afterwards.
        var begun = Heard<SideStory>();

        Driver.TapTown("Thornwick").Click("LeftPanel/BramErrand").Until(Panel);
        Assert.Equal(GameText.Get("RPG_EventList_Days", 30), Driver.TextOf($"{Panel}/Introduction/time"));
        Driver.Click("BtnGotoBattle").Frames(2);

        // Comparing the whole list also catches a story that begins twice, or the other event in
        // the town beginning with it.
        Assert.Equal(["BramErrand"], begun.Select(story => story.Event?.f_name));
        Assert.False(FreeShortcuts.IsWalking);
    }

    /// <summary>Late in a run the chapter rates the events otherwise, and their markers take other looks.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1200)]
    public void In_a_window_the_markers_that_a_refresh_brings_come_painted(int date)
    {
        var window = new WindowFrames(Driver);
        Driver.StartOnFreeMap(() => CommonService.BasicData.f_Date = date).Wait(1);
        window.Amiss.Clear(); // of the map's opening
        // Events of each kind, as a refresh brings them while the token walks.
        Driver.PlaceEvents(
            ("BramErrand", "Thornwick"),
            ("WaysideInn", "Thornwick"),
            ("CairnRobbers", "Kingsmeet"),
            ("TimberRaid", "Millford")
        );
        Driver.Wait(1);
        // Makes sure that a marker has really come up; without it, an empty Amiss could mean that
        // nothing was drawn.
        Assert.True(
            SceneTree
                .Get($"Citys/{BG_RPGMap.GetEntity("Kingsmeet")!.f_ID}/{MapPointManager.MarkerName}/other")
                .ActiveInHierarchy
        );
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void In_a_window_the_choice_between_a_towns_events_lists_its_pennants_painted()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("BramErrand", "Thornwick"), ("WaysideInn", "Thornwick"), ("HarvestFair", "Thornwick"));
        // Starts watching after the events are placed, waits out their markers, and clears the
        // frames, so that Amiss holds only what the choice list brings.
        var window = new WindowFrames(Driver);
        Driver.Wait(1);
        window.Amiss.Clear(); // of the map and its markers

        Driver.TapTown("Thornwick").Until("LeftPanel/BramErrand").Wait(1);
        // The portrait must be the right one as well as painted, so its sprite is checked by name.
        Assert.Equal(
            "Bram_Head",
            Driver.Get("LeftPanel/BramErrand").Get<Image>("Frame/PortraitMask/Portrait").Sprite?.Name
        );
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void In_a_window_the_event_list_lays_its_entries_painted()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(
            ("BramErrand", "Thornwick"),
            ("WaysideInn", "Thornwick"),
            ("CairnRobbers", "Kingsmeet"),
            ("TimberRaid", "Millford"),
            ("Wreck", "GullLight")
        );
        var window = new WindowFrames(Driver);
        Driver.Wait(1);
        window.Amiss.Clear(); // of the map and its markers

        // The extra second lets the entries that follow the first awaited one be laid too, so that
        // their frames are judged.
        Driver.Click("TaskGroup").Until("FreedomEventUI/Wreck").Wait(1); // laid one by one
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void In_a_window_a_walk_over_the_sea_finds_the_towns_the_isle_and_the_boat_painted()
    {
        Driver.StartOnFreeMap(() => CommonService.systemData.f_TeachingEnable = false);
        Driver.PlaceEvents(("Wreck", "GullLight"));
        var window = new WindowFrames(Driver);
        Driver.Wait(1);
        window.Amiss.Clear(); // of the map and its markers

        // Gull Light stands out of view, on an isle over the sea.
        Driver.Click("TaskGroup").Until("FreedomEventUI/Wreck").Click("FreedomEventUI/Wreck").Click("BtnGoto");
        // UntilTokenStands covers the whole walk, so every frame on the way counts for the check
        // of Amiss below.
        Driver.Until(Panel).Click("BtnGotoBattle").UntilTokenStands();
        // The token still shows its boat on arrival, which proves that the way led over the sea.
        Assert.True(SceneTree.Get("Player/Figure/Boat").ActiveInHierarchy);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void A_name_stands_whole_below_the_huds_bar_wherever_the_camera_looks_or_hides_with_its_town()
    {
        Driver.StartOnFreeMap().Wait(1);
        // With the follow node off, nothing draws the camera back to the token, and it stays where
        // the loop below puts it.
        SceneTree.Get("follow").Active = false;
        // The part of the screen that is free for names: it starts at the bottom left and ends
        // UnderTheBar short of the top.
        var screen = new Rect(Vector2.Zero, Screen.Size - new Vector2(0, MapPointManager.UnderTheBar));
        foreach (var look in (Vector2[])[new(0, 0), new(-2.6f, 0.4f), new(2.6f, -2.3f), new(1.7f, 2.3f)])
        {
            UIManager.MainCamera.Node.WorldPosition = look;
            // The names are placed as frames pass, so the new camera position needs some before it
            // can be judged.
            Driver.Frames(2);
            foreach (var town in BG_RPGMap.FindEntities(row => row is { IsTown: true, f_Name: not null }))
            {
                var name = SceneTree.Get($"Citys/{town.f_ID}/name");
                var plate = name.Get<SpriteRenderer>("plate");
                // Whether the map counts the town's position as open decides whether the name
                // shows, and the two must agree in both directions.
                var seen = SceneTree.Get("Citys").Get<MapPointManager>().IsOpen(town.f_Position);
                Assert.Equal(seen, plate.Node.Active);
                if (!seen)
                    continue;
                // Bounds are in world units, while the free area is in pixels, so both corners are
                // converted before they are compared.
                var (low, high) = (
                    UIManager.MainCamera.WorldToScreen(plate.Bounds.Min),
                    UIManager.MainCamera.WorldToScreen(plate.Bounds.Max)
                );
                Assert.True(screen.Contains(low) && screen.Contains(high), $"{town.f_ID} at {look}: {low} {high}");
                // Not every town has a marker. Where there is one, the name's upper edge may not
                // rise above the marker's lower edge, save for a thousandth of a unit for float
                // error.
                if (SceneTree.Get($"Citys/{town.f_ID}").Find<EventMarker>(MapPointManager.MarkerName) is { } marker)
                    Assert.True(
                        plate.Bounds.Max.Y <= marker.Bottom + 0.001f,
                        $"{town.f_ID} at {look}: under its marker"
                    );
            }
        }
    }

    [Fact]
    public void The_offer_panel_ends_the_map_at_its_left_edge_for_names_and_markers()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("BramErrand", "Thornwick"), ("WaysideInn", "Thornwick"), ("CairnRobbers", "Kingsmeet"));
        Driver.TapTown("Thornwick").Click("LeftPanel/BramErrand").Until(Panel).Wait(1);
        // The panel stands at the right, so its left edge is where the open map ends.
        var edge = Driver.Get(Panel).ScreenRect().Left;

        var kingsmeet = SceneTree.Get($"Citys/{BG_RPGMap.GetEntity("Kingsmeet")!.f_ID}");
        // A premise, not the result: if Kingsmeet stood clear of the panel, its hidden name would
        // prove nothing.
        Assert.True(
            UIManager.MainCamera.WorldToScreen(kingsmeet.WorldPosition).X > edge,
            "Kingsmeet lies under the panel"
        );
        Assert.False(kingsmeet.Get("name/plate").Active);
        var marker = kingsmeet.FindAll<EventMarker>().Single().Node;
        // Neither the marker's other part nor its own renderer may show, as either could leave
        // something visible under the panel.
        Assert.False(marker.Get("other").Active || marker.Get<SpriteRenderer>().Enabled);
        // Every name still showing has to end left of the panel. A plate's grandparent is its
        // town, which the failure message names.
        foreach (
            var plate in SceneTree
                .Get("Citys")
                .FindAll<SpriteRenderer>()
                .Where(sprite => sprite.Node is { Name: "plate", ActiveInHierarchy: true })
        )
            Assert.True(
                UIManager.MainCamera.WorldToScreen(plate.Bounds.Max).X <= edge,
                plate.Node.Parent!.Parent!.Name
            );
    }

    /// <summary>Where the town stands on the screen, in pixels from the middle.</summary>
    [Theory]
    [InlineData(0, 330, true)]
    [InlineData(-930, 0, true)]
    [InlineData(-1000, 0, false)]
    public void A_marker_stays_whole_below_the_huds_bar_while_its_town_is_in_view(float x, float y, bool shown)
    {
        Driver.StartOnFreeMap().Wait(1);
        Driver.PlaceEvents(("WaysideInn", "Bellfoundry")).Wait(1);
        SceneTree.Get("follow").Active = false;
        var town = BG_RPGMap.GetEntity("Bellfoundry")!;
        var camera = UIManager.MainCamera;
        // Moves the camera the opposite way to place the town. For (0, 330) it goes 330 pixels'
        // worth of world units below the town, which then appears 330 pixels above the middle.
        camera.Node.WorldPosition = town.f_Position - new Vector2(x, y) / camera.PixelsPerUnit;
        Driver.Frames(3);

        var marker = SceneTree.Get($"Citys/{town.f_ID}").FindAll<EventMarker>().Single().Node.Get("other");
        Assert.Equal(shown, marker.ActiveInHierarchy);
        // Leaves out the top 128 pixels, so a marker above a town placed high has to give way
        // downwards.
        var open = new Rect(0, 0, Screen.Width, Screen.Height - 128);
        foreach (
            var part in marker.FindAll<SpriteRenderer>().Where(part => part is { Enabled: true, Sprite: not null })
        )
        {
            var (low, high) = (camera.WorldToScreen(part.Bounds.Min), camera.WorldToScreen(part.Bounds.Max));
            // Parts that are switched off pass as they are; a part in view must lie inside the
            // free area with both corners. In the hidden case the check above has already settled
            // the matter.
            Assert.True(
                !part.Node.ActiveInHierarchy || (open.Contains(low) && open.Contains(high)),
                $"{part.Node.Name} spans {low} to {high}"
            );
        }
    }

    /// <summary>Where the town stands on the screen, in pixels from the bottom left: under the band below the places'
    /// buttons, between it and the screen's edge, so that its name and marker would stand under it, or above it.</summary>
    [Theory]
    [InlineData(288, 100, false)]
    [InlineData(30, 160, false)]
    [InlineData(120, 4, false)]
    [InlineData(288, 330, true)]
    public void The_band_under_the_places_hides_the_marker_and_name_of_a_town_beneath_it(float x, float y, bool shown)
    {
        Driver.StartOnFreeMap().Wait(1);
        Driver.PlaceEvents(("WaysideInn", "Bellfoundry")).Wait(1);
        SceneTree.Get("follow").Active = false;
        var town = BG_RPGMap.GetEntity("Bellfoundry")!;
        var camera = UIManager.MainCamera;
        // The cases count from the bottom left, so the centre is subtracted first to get the
        // distance from the middle that the camera needs.
        camera.Node.WorldPosition = town.f_Position - (new Vector2(x, y) - Screen.Center) / camera.PixelsPerUnit;
        Driver.Frames(3);

        var point = SceneTree.Get($"Citys/{town.f_ID}");
        var marker = point.FindAll<EventMarker>().Single().Node;
        // Marker and name must hide and show together, so both are held to the same expected
        // value.
        Assert.Equal(shown, marker.Get("other").ActiveInHierarchy);
        Assert.Equal(shown, point.Get("name/plate").ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_on_the_marker_over_a_town_opens_its_event_and_sends_nobody_walking()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("WaysideInn", "Millford"));
        var town = BG_RPGMap.GetEntity("Millford")!;
        var marker = SceneTree.Get($"Citys/{town.f_ID}").FindAll<EventMarker>().Single().Node.Get("other");
        // Kept to prove that the tap spends no time, as a walk would move the date on.
        var date = CommonService.BasicData.f_Date;

        // The top of the marker, well clear of the town's own picture.
        Driver.TapMap(marker.WorldPosition + new Vector2(0, 0.15f)).Wait(0.6f).Until(Panel);

        Assert.False(FreeShortcuts.IsWalking);
        Assert.Equal(date, CommonService.BasicData.f_Date);
    }

    [Fact]
    public void A_town_tapped_on_the_way_elsewhere_promises_the_days_that_the_walk_there_then_takes()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("WaysideInn", "Millford"));
        var elsewhere = BG_RPGMap.GetEntity("Kingsmeet")!;
        // Sets the token walking to Kingsmeet without a tap, so that Millford is then chosen from
        // somewhere on the road.
        Get<EventBus>()
            .Publish(new OnClickCityStartMoving { Pos = elsewhere.f_Position, _player = FreeShortcuts.Token });
        Driver.Wait(0.5f).TapTown("Millford").Until(Panel);
        var promise = Driver.TextOf($"{Panel}/BtnGotoBattle/StartFighting");
        // Read after the detour and just before setting out, so the time already walked towards
        // Kingsmeet is not counted.
        var setOut = CommonService.BasicData.f_Date;

        Driver.Click("BtnGotoBattle").UntilTokenStands();

        // A hundred date units are a day, and the float division keeps the fraction for WholeDays
        // to round: 250 units arrive there as 2.5.
        var days = (CommonService.BasicData.f_Date - setOut) / 100f;
        Assert.Equal(GameText.Get("RPG_Event_MoveDays", FreeMapFacts.WholeDays(days)), promise);
    }

    [Fact]
    public void A_towns_name_reads_over_the_token_that_stands_at_it_and_under_its_marker()
    {
        var town = BG_RPGMap.GetEntity("Thornwick")!;
        Driver.StartOnFreeMap(() => CommonService.BasicData.f_CurrentLocation = new(town.f_Position, 0));
        Driver.PlaceEvents(("BramErrand", "Thornwick"));

        var point = SceneTree.Get($"Citys/{town.f_ID}");
        // A higher sorting order is drawn later and so on top. The wanted order from below is
        // token, name, marker.
        int Order(Node node) => node.Get<SpriteRenderer>().SortingOrder;
        var (name, token) = (Order(point.Get("name/plate")), Order(SceneTree.Get("Player/Figure/Stand")));
        var marker = point.FindAll<EventMarker>().Single().Node;
        Assert.True(name > token && name < Order(marker.Get("other/bg")), $"name {name}, token {token}");
    }

    /// <summary>An icon left without a count by its event stands with the kinds, not alone as a sum left out.</summary>
    [Theory]
    [InlineData("BramErrand", false)]
    [InlineData("TimberRaid", true)]
    public void An_awards_icon_stands_in_one_run_with_its_count_and_the_kinds_of_award(string shown, bool isCounted)
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents((shown, "Millford"));
        Driver.TapTown("Millford").Until(Panel).Wait(0.6f);

        var reward = Driver.Get($"{Panel}/Reward");
        // Listed from left to right as they should stand, since each part is measured against the
        // one before it.
        var run = new[] { "Heading", "RewardIcon", "FigureNine", "SacredRelicsCards" }
            .Select(part => reward.Get(part))
            .Where(part => part.ActiveInHierarchy)
            .Select(part => part.ScreenRect())
            .ToList();
        Assert.Equal(isCounted ? 4 : 3, run.Count);
        // Pairs each part with its right neighbour. A gap below 0 would be an overlap, and one
        // above 24 pixels would break the run apart.
        foreach (var (one, next) in run.Zip(run.Skip(1)))
            Assert.InRange(next.Left - one.Right, 0, 24);
    }

    [Fact]
    public void The_choice_between_a_towns_events_rates_each_as_the_event_list_does()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("WaysideInn", "Thornwick"), ("HarvestFair", "Thornwick"), ("BramErrand", "Thornwick"));
        Driver.TapTown("Thornwick").Until("LeftPanel/WaysideInn");

        foreach (var key in new[] { "WaysideInn", "HarvestFair" })
        {
            // The expected rating comes from the shared service rather than a fixed number, so the
            // label must agree with a separate call for the same event.
            var stars = CommonService.GetRandomLevelStar(BG_Events.GetEntity(key)!);
            // An event not yet chosen shows a row of stars, and a chosen one a figure: a rating of
            // 3 reads as ★★★ and then as 3★.
            Assert.Equal(new string('★', stars), Driver.TextOf($"LeftPanel/{key}/Frame/Level"));
            Driver.Click($"LeftPanel/{key}").Wait(0.6f);
            Assert.Equal($"{stars}★", Driver.TextOf($"LeftPanel/{key}/Frame/Level"));
        }
    }

    [Fact]
    public void An_abandoned_event_is_offered_no_more_and_its_town_is_walked_to()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("WaysideInn", "Millford"));
        Driver.TapTown("Millford").Until(Panel).Click("BtnCloseBattle").Click("ConfirmMessage/ConfirmBtn");
        // The event has to leave the saved list as well as the screen. The list may be null, which
        // here counts as empty.
        Assert.DoesNotContain(CommonService.Stage.f_SaveEvent ?? [], saved => saved.f_Event?.f_name == "WaysideInn");

        // Only a few frames pass, so that the walk has begun but is not yet over when it is
        // checked.
        Driver.TapTown("Millford").Frames(3);
        Assert.False(Driver.Sees(Panel));
        Assert.True(FreeShortcuts.IsWalking);
    }

    [Fact]
    public void The_free_maps_panels_keep_a_margin_from_the_screens_edge()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("BramErrand", "Thornwick"));
        Driver.TapTown("Thornwick").Click("LeftPanel/BramErrand").Wait(1);

        // Run while the offer panel is open, so the panel is among what gets inspected; an empty
        // result means that nothing was reported.
        Assert.Empty(PanelInspector.Inspect());
    }

    [Fact]
    public void The_event_lists_back_stands_alone_in_the_top_left_corner_below_the_hud_and_closes_the_list()
    {
        Driver.StartOnFreeMap().Click("TaskGroup").Until("FreedomEventUI/BtnGoto").Wait(1);

        var (back, hud) = (
            Driver.Get("FreedomEventUI/BtnReturn").ScreenRect(),
            Driver.Get("StatusUI/Top").ScreenRect()
        );
        var go = Driver.Get("FreedomEventUI/BtnGoto").ScreenRect();
        // Screen heights grow upwards, so the button's Top must not exceed the HUD's Bottom; a
        // Left below 120 keeps it in the corner.
        Assert.True(back.Top <= hud.Bottom && back.Left < 120, $"{back} under {hud}");
        Assert.Equal(Screen.Width / 2f, go.Center.X, tolerance: 1);

        Driver.Click("FreedomEventUI/BtnReturn").UntilGone("FreedomEventUI");
    }

    [Fact]
    public void The_event_list_hides_the_names_that_would_reach_under_it()
    {
        Driver.StartOnFreeMap().Wait(1);
        SceneTree.Get("follow").Active = false;
        var (town, camera) = (BG_RPGMap.GetEntity("Bellfoundry")!, UIManager.MainCamera);
        // Beside the list's right edge, with too little room there for its name.
        camera.Node.WorldPosition = town.f_Position - (new Vector2(1830, 200) - Screen.Center) / camera.PixelsPerUnit;
        Driver.Frames(3);
        // The name shows before the list opens, so if it is gone later, the list is the cause.
        Assert.True(SceneTree.Get($"Citys/{town.f_ID}").Get("name/plate").ActiveInHierarchy);

        Driver.Click("TaskGroup").Until("FreedomEventUI/BtnGoto").Wait(1);
        var list = Driver.Get("FreedomEventUI/Frame").ScreenRect();
        foreach (
            var plate in SceneTree
                .Get("Citys")
                .FindAll<SpriteRenderer>()
                .Where(sprite => sprite.Node is { Name: "plate", ActiveInHierarchy: true })
        )
        {
            // Two converted corners make the plate's rectangle in pixels, the same measure as the
            // list's frame.
            var drawn = Rect.FromCorners(
                camera.WorldToScreen(plate.Bounds.Min),
                camera.WorldToScreen(plate.Bounds.Max)
            );
            Assert.False(drawn.Overlaps(list), $"{plate.Node.Parent!.Parent!.Name} at {drawn} under {list}");
        }
    }

    /// <summary>The trust stories name three kinds of award, the longest in the list.</summary>
    [Theory]
    [InlineData(MainLanguage.EN)]
    [InlineData(MainLanguage.CN)]
    public void The_kinds_of_award_of_a_trust_story_read_on_one_line_of_the_event_list(MainLanguage language)
    {
        Driver.StartOnFreeMap();
        // The language is set before the list opens, so the entries are written in it from the
        // start.
        CommonService.SetGameLanguage((int)language);
        Driver.PlaceEvents(("BramTrust", "Thornwick"), ("HildTrust", "Applegarth"));
        Driver.Click("TaskGroup").Until("FreedomEventUI/BtnGoto").Wait(1);

        foreach (var trust in new[] { "BramTrust", "HildTrust" })
        {
            var reward = Driver.Get($"FreedomEventUI/{trust}/Reward").Get<Text>();
            // The limit of one and a half line heights lets a single line through and stops a
            // second one. It uses the size actually shown, since the text may have been shrunk to
            // fit.
            Assert.True(
                reward.LinesOnScreen.Height < 1.5f * Text.LineHeight * reward.ShownFontSize,
                $"{reward.Value} takes {reward.LinesOnScreen.Height} px at {reward.ShownFontSize} px"
            );
            Assert.InRange(reward.ShownFontSize, Text.LeastShownSize, 40);
        }
    }

    [Fact]
    public void Tabs_switched_while_the_event_list_fills_leave_only_the_last_tabs_entries()
    {
        Driver.StartOnFreeMap();
        Driver.PlaceEvents(("BramErrand", "Thornwick"), ("WaysideInn", "Thornwick"), ("CairnRobbers", "Kingsmeet"));
        // Waits only for the button and not for the entries, so that the tabs change while the
        // list is still being filled.
        Driver.Click("TaskGroup").Until("FreedomEventUI/BtnGoto");

        Driver.Get("FreedomEventUI/PersonPanel/Option/Other").Get<Toggle>().IsOn = true;
        // One frame lets the first tab begin its own filling before the second tab takes over.
        Driver.Frames(1).Get("FreedomEventUI/PersonPanel/Option/All").Get<Toggle>().IsOn = true;
        Driver.Wait(3);

        var entries = Driver.Get("FreedomEventUI/ScrollView/Viewport/Content").FindAll<FreedomEventTask>();
        // Compares names, number and order with the saved events, so a leftover or doubled entry
        // from an earlier filling fails.
        Assert.Equal(
            CommonService.Stage.f_SaveEvent!.Select(saved => saved.f_Event!.f_name),
            entries.Select(entry => entry.Node.Name)
        );
    }

    /// <summary>
    /// The day counts as date over 100: at date 100 it is day 1, before day 270, and the plot is
    /// shut; at 27000 that day has come. With 0 days no date opens it, and it stays shut.
    /// </summary>
    [Theory]
    [InlineData(270, 100, true)]
    [InlineData(270, 27000, false)]
    [InlineData(0, 27000, true)]
    public void A_plot_opens_on_its_day_or_with_its_own_story_but_not_with_any_story(float days, int date, bool isShut)
    {
        Driver
            .StartOnFreeMap(() =>
            {
                // Changed in the start callback, before the map is looked at, so that the obstacle
                // is laid by the altered day.
                BG_RPGPlotLock.GetEntity("NorthValley")!.f_dataTime = days;
                CommonService.BasicData.f_Date = date;
            })
            .Frames(3);

        // Find gives null where the node is missing, and the obstacle's presence is what tells a
        // shut plot.
        Assert.Equal(isShut, SceneTree.Find("Obstacles/900") is not null);
    }

    [Fact]
    public void A_story_that_asks_the_free_map_for_a_camera_move_is_not_kept_waiting()
    {
        var hasMoved = false;
        Driver.StartOnFreeMap();

        // As on the endless map, the callback has to run during the publishing, since no frame
        // passes before the check.
        Get<EventBus>().Publish(new StoryCameraMoveEvent { onCompleted = () => hasMoved = true });

        Assert.True(hasMoved);
    }

    [Fact]
    public void The_territorys_build_list_is_dragged_sideways_to_its_last_kind()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Click("TerritoryUI/BuildBtn").Wait(1);
        var last = Driver.Get("TerritoryUI/Scroll View/Viewport/Content").Children[^1];
        // Aim.At gives null for a node that cannot be reached, so the last kind starts out of view
        // and the drag is needed.
        Assert.Null(Aim.At(last));

        var list = Driver.Get("TerritoryUI/Scroll View").ScreenRect();
        // A third of the width to each side of the centre: on a list 900 wide the drag runs 600
        // pixels to the left and stays inside the list.
        var sweep = new Vector2(list.Size.X / 3, 0);
        Driver.Drag(list.Center + sweep, list.Center - sweep).Wait(1);

        Assert.NotNull(Aim.At(last));
    }

    [Fact]
    public void In_a_window_the_territory_asks_to_build_with_the_buildings_picture_painted()
    {
        var window = new WindowFrames(Driver);
        Driver.StartOnFreeMap(() =>
        {
            CommonService.systemData.f_TeachingEnable = false;
            var city = Get<CityBuildService>();
            city.GetBuildTechInfos();
            // A research row at level 1 under the city's build data makes the sawmill count as
            // researched, so that it can be chosen for building.
            var sawing = BG_CityBuildTech.NewEntity(city.GetCityBuildData());
            (sawing.f_BuildType, sawing.f_TechLevel) = (CityBuildType.Sawmill, 1);
        });
        Driver.Click("CampGroup").Click("TerritoryUI/BuildBtn").Wait(1);
        window.Amiss.Clear(); // of the map and the territory opening

        Driver.Click("Scroll View/Sawmill").Click("Plot4-9").Wait(1);
        // Checks the picture by name, since a wrong building could be painted just as cleanly.
        Assert.Equal("sawmill", Driver.Get("BuildConfirm/Box").Get<Image>("Picture").Sprite?.Name);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void In_a_window_the_research_tells_of_the_one_chosen_with_its_picture_painted()
    {
        var window = new WindowFrames(Driver);
        Driver.StartOnFreeMap(() => CommonService.systemData.f_TeachingEnable = false);
        Driver.Click("CampGroup").Click("TerritoryUI/ResearchBtn").Wait(1);
        // Cleared once the research screen is up, so only the choice of a research is judged.
        window.Amiss.Clear(); // of the map, the territory and the research opening

        Driver.Click("MineTech").Wait(1);
        Assert.Equal("mine", Driver.Get("TechInfo").Get<Image>("Picture").Sprite?.Name);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void The_actions_under_a_chosen_building_leave_its_name_whole_and_inside_the_frame()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Wait(1).Click("Plot3-8").Wait(1);
        var name = Driver.Get("Plot3-8/Plate").ScreenRect();
        Assert.Equal("Alchemy House", Driver.TextOf("Plot3-8/Plate/Name"));

        var frame = Driver.Get("BuildSelect/Frame").ScreenRect();
        // Only the sides are compared: the frame must reach at least as far left and right as the
        // name does, so that it does not cut through it.
        Assert.True(frame.Left <= name.Left && name.Right <= frame.Right, $"the frame {frame} crosses the name {name}");
        // Each action button must keep clear of both the name and the frame.
        foreach (var action in (string[])["Up", "Move", "Destroy", "Enter"])
        {
            Assert.False(Driver.Get($"BuildSelect/{action}").ScreenRect().Overlaps(name), $"{action} covers the name");
            Assert.False(
                Driver.Get($"BuildSelect/{action}").ScreenRect().Overlaps(frame),
                $"{action} crosses the frame"
            );
        }
    }

    [Fact]
    public void A_kind_of_building_says_that_it_needs_research_only_until_it_has_it()
    {
        Driver.StartOnFreeMap().Click("CampGroup").Click("TerritoryUI/BuildBtn").Wait(1);
        Assert.True(NeedsResearch(CityBuildType.Astrology));

        var city = Get<CityBuildService>();
        // The same row that play would need for the research to be done; it is added while the
        // build list is open.
        var research = BG_CityBuildTech.NewEntity(city.GetCityBuildData());
        (research.f_BuildType, research.f_TechLevel) = (CityBuildType.Astrology, 1);
        // Leaves the territory and opens it again, so that the list is built from the new
        // research.
        Driver.Click("TerritoryUI/ExitBtn").Click("CampGroup").Click("TerritoryUI/BuildBtn").Wait(1);

        Assert.False(NeedsResearch(CityBuildType.Astrology));
    }

    [Fact]
    public void A_research_whose_day_has_come_raises_the_territorys_limit_before_its_own_screen_is_seen()
    {
        // Date 500 is day 5, later than the 4 given as the research time below.
        Driver.StartOnFreeMap(() => CommonService.BasicData.f_Date = 500);
        // Still at level 0 and added before the territory is opened. The test never visits the
        // research screen, so opening the territory and its build list must be enough to complete
        // it.
        var farming = BG_CityBuildTech.NewEntity(Get<CityBuildService>().GetCityBuildData());
        (farming.f_BuildType, farming.f_TechLevel, farming.f_ResearchTime) = (CityBuildType.Farm, 0, 4);

        Driver.Click("CampGroup").Click("TerritoryUI/BuildBtn").Wait(1);

        var farms = Driver
            .Get($"TerritoryUI/Scroll View/Viewport/Content/{CityBuildType.Farm}")
            .Get<CityBuildInfoEntity>();
        // The count shows no farm built out of two allowed, and the sign of a reached limit is
        // off.
        Assert.Equal(("0/2", false), (farms.CountText.Value, farms.LimitObject.Active));
    }

    [Fact]
    public void A_page_of_the_band_without_companions_says_where_they_come_from()
    {
        // Bram is given to the band before the map opens, so one page has somebody to show while
        // another stays empty.
        Driver
            .StartOnFreeMap(() => Belongings.AddMates("Bram"))
            .Click("StatusUI/M1")
            .Until("FormationUI_Free/roledisplaylist")
            .Wait(1);
        var box = Driver.Get("FormationUI_Free/mates/node");
        var (note, head) = (box.Get("Empty"), box.Get("head (0)"));
        // Note and portrait exclude each other: the page opened first is empty, and page box3
        // below is the one that holds a companion.
        Assert.Equal((true, false), (note.ActiveInHierarchy, head.ActiveInHierarchy));

        Driver.Click("FormationUI_Free/mates/Page/box3").Wait(1);

        Assert.Equal((false, true), (note.ActiveInHierarchy, head.ActiveInHierarchy));
    }

    /// <summary>
    /// Reads the hint on one entry of the build list, so that list has to be open when this is
    /// called.
    /// </summary>
    private bool NeedsResearch(CityBuildType kind) =>
        Driver.Get($"TerritoryUI/Scroll View/Viewport/Content/{kind}").Get<CityBuildInfoEntity>().UnLockText.Active;

    /// <summary>
    /// Returns the very list that the subscription fills, so a caller can hold it and read it after
    /// acting. Events published before the call are not in it.
    /// </summary>
    private static List<TEvent> Heard<TEvent>()
        where TEvent : class
    {
        List<TEvent> heard = [];
        Get<EventBus>().Subscribe<TEvent>(heard.Add);
        return heard;
    }
}
