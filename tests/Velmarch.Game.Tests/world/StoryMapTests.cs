/*
 * Plays the story map through the driver and checks what the screen and the run's state then hold:
 * offers and their panel, names and medallions, toasts, stories that steer the view, and the start
 * of a quest or event. OnMap opens the map on a given day, with an optional callback that arranges
 * the run's data; clicks, drags or bus events follow, and waits let glides and fades end before
 * anything is measured. Rectangles are in screen pixels with y rising, so a gap between two
 * stacked things is the upper one's Bottom less the lower one's Top.
 */
using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.World.Behaviours;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class StoryMapTests : WorldTest
{
    /// <summary>
    /// A screen point over bare map: a click here closes the offer panel, and a drag begun here
    /// moves the view.
    /// </summary>
    private static readonly Vector2 OpenGround = new(1200, 300);

    /// <summary>What stands on the map each frame, its names kept on the screen and the save notices' column among it.</summary>
    [Fact]
    public void An_idle_map_allocates_nothing_in_a_frame()
    {
        // Ten seconds let the opening's own work and its one-time allocations pass, so that what
        // is counted below belongs to the idle frames.
        OnMap(date: 3).Wait(10);

        // The counter covers the calling thread alone, which is also the one that runs the ticks.
        // A single object made in any of the 60 frames makes the difference more than zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            GameLoop.Tick();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_quest_is_picked_by_its_marker_described_and_handed_to_the_battle()
    {
        OnMap(date: 3).Click("Stage/Greywood").Until("RightPanel");
        Assert.Equal("Spring the Ambush", Driver.TextOf("TaskNames"));
        Assert.Equal("Enemies: 5", Driver.TextOf("Enemies"));
        Assert.Equal("4★", Driver.TextOf("LeftPanel/Ambush/Level"));

        // Starting folds away the offer, the task list and the camp button within 0.3 seconds,
        // before the battle's scene exists.
        Driver.Click("btn-map_start").Wait(0.3f);
        Assert.False(Driver.Sees("RightPanel") || Driver.Sees("LeftPanel") || Driver.Sees("btn-map_Camp"));

        // The bot plays through whatever lies between the start and the battle, so the test does
        // not depend on how many steps that takes.
        new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() => SceneTree.FindScene("Battle") is not null);
        var stage = CommonService.Stage;
        Assert.Equal(
            ("Ambush", "Greywood", "Greywood"),
            (stage.f_CurQuest?.f_name, stage.f_ChooseMap?.f_name, stage.f_BattleSceneName)
        );
        // A battle's stage is kept as the row id of its enemy group, not as a name.
        Assert.Equal(BG_EnemyGroup.GetEntity("Ambush")!.Id, stage.f_CurStage);
        Assert.Null(SceneTree.FindScene("World"));
    }

    [Fact]
    public void In_a_window_the_offer_panel_opens_and_goes_from_offer_to_offer_with_its_pictures_painted()
    {
        OnMap(date: 3).Wait(1);
        var window = new WindowFrames(Driver);
        var panel = Driver.Click("LeftPanel/Ambush").Until("RightPanel").Get("RightPanel");
        // The panel is held back until its pictures are painted; reading the sprite before that
        // could catch a picture the player has not been shown.
        Driver.Until(() => !PictureSet.HoldsBack(panel), "the offer shows").Wait(1);
        var pictures = new HashSet<string> { panel.Get<Image>("Introduction/TaskPreview").Sprite!.Name };
        // The panel opened on Ambush, so going to Paymaster and back covers a change in both
        // directions. The set keeps a picture met twice once.
        foreach (var offer in (string[])["Paymaster", "Ambush"])
        {
            // The short wait lets the panel take up the new offer first. Without it the condition
            // below could be met by the former offer, which is still showing.
            Driver
                .Click($"LeftPanel/{offer}")
                .Wait(0.1f)
                .Until("RightPanel")
                .Until(() => !PictureSet.HoldsBack(panel), "it shows")
                .Wait(1);
            pictures.Add(panel.Get<Image>("Introduction/TaskPreview").Sprite!.Name);
        }

        // Two offers with one and the same picture would leave the change of pictures untested, so
        // at least two names are required before the frames are judged.
        Assert.True(pictures.Count > 1, string.Join(", ", pictures));
        Assert.Empty(window.Amiss.Intersect(pictures));
    }

    [Fact]
    public void In_a_window_the_places_markers_pennants_and_bubbles_that_the_map_lays_for_its_day_come_painted()
    {
        // Watching begins before the map opens, so that the frames of its first laying are covered
        // too.
        var window = new WindowFrames(Driver);
        OnMap(date: 4, () => Belongings.AddMates("Bram")).Wait(2); // with Bram's own affair on offer
        Driver.Click("LeftPanel/SideBram").Wait(1);

        var map = Driver.Get("TaskUI");
        // Images that show nothing have a null ShownSprite, which OfType drops. The list is taken
        // once and serves all three checks.
        var shown = ((string[])["Stage", "LeftPanel", "Bubble"])
            .SelectMany(part => map.Get(part).FindAll<Image>(includeInactive: false))
            .Select(image => image.ShownSprite)
            .OfType<Sprite>()
            .ToList();
        // These two names prove that the list holds a marker's pin and Bram's portrait; with an
        // empty list the last check would pass without testing anything.
        Assert.Contains("pin-verdigris", shown.Select(sprite => sprite.Name));
        Assert.Contains("Bram_Head", shown.Select(sprite => sprite.Name));
        Assert.Empty(window.Unready.Intersect(shown).Select(sprite => sprite.Name));
    }

    [Fact]
    public void Toasts_stand_one_under_another_under_the_hud_and_an_achievement_waits_for_them_to_end()
    {
        // The open offer puts the start button on the screen, which the toasts must leave free.
        OnMap(date: 3).Click("Stage/Greywood").Until("RightPanel");
        var events = Get<EventBus>();
        // The achievement is published between the two toasts, so its waiting for both shows that
        // it yields to their kind and not merely to what came first.
        events.Publish(new AlertEvents { type = AlertType.Queue, Message = "Pip joins the band." });
        events.Publish(
            new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) }
        );
        events.Publish(new AlertEvents { type = AlertType.Fade, Message = "Greywood" });
        Driver.Wait(0.6f);

        var (pop, fade) = (Driver.Get("AlertPop/BG").ScreenRect(), Driver.Get("AlertFade/BG").ScreenRect());
        var hud = Driver.Get("StatusUI/Top").ScreenRect();
        Assert.False(Driver.Sees("AlertAchievement"));
        // A gap of 0 to 16 pixels means that the toast hangs close under the bar without touching
        // into it; the next line asks the same of the second toast under the first.
        Assert.InRange(hud.Bottom - pop.Top, 0, 16);
        Assert.InRange(pop.Bottom - fade.Top, 0, 16);
        Assert.All((Rect[])[pop, fade], rect => Assert.False(rect.Overlaps(Driver.Get("btn-map_start").ScreenRect())));

        // Once both toasts are gone the achievement takes the top spot itself, held to the same
        // gap under the bar.
        Driver.UntilGone("AlertPop").UntilGone("AlertFade").Wait(0.6f);
        var plate = Driver.Get("AlertAchievement/BG").ScreenRect();
        Assert.True(Driver.Sees("AlertAchievement"));
        Assert.InRange(hud.Bottom - plate.Top, 0, 16);
        Assert.False(plate.Overlaps(Driver.Get("btn-map_start").ScreenRect()));
    }

    /// <summary>
    /// A story names a place once the map looks at it, and a mate may join there meanwhile: stepping past the names
    /// and medallions above the place, the toasts keep to one column and leave the place itself in view.
    /// </summary>
    [Theory]
    [InlineData(MainLanguage.EN)]
    [InlineData(MainLanguage.CN)]
    public void A_places_caption_and_a_mates_joining_leave_the_place_that_the_map_looked_at_in_view(
        MainLanguage language
    )
    {
        // The language is part of the arrangement because the captions' length, and so their place
        // and size, differs between the two.
        OnMap(date: 3, () => CommonService.SetGameLanguage((int)language)).Wait(1);
        var (events, arrived, camp) = (Get<EventBus>(), false, BG_Map.GetEntity("WardensRest")!);
        events.Publish(new StoryControlMapEvent { isStory = true });
        events.Publish(new StoryCameraMoveEvent { map = camp, onCompleted = () => arrived = true });
        // The toasts are published only after the view has arrived, since the spot they must leave
        // free is where the place stands then.
        Driver.Until(() => arrived, "the map looks at the camp");
        var pip = Localizer.Get("ActorTable", "Pip");
        events.Publish(new AlertEvents { type = AlertType.Queue, Message = GameText.Get("Language_57", pip) });
        // Two frames let the first toast take its spot before the second one has to find room
        // under it.
        Driver.Frames(2);
        events.Publish(new AlertEvents { type = AlertType.Fade, Message = camp.f_CityName?.LocalizedValue });
        Driver.Wait(0.6f);

        var place = Driver.Get("Stage/WardensRest/Image/Picture").ScreenRect();
        var (pop, fade) = (Driver.Get("AlertPop/BG").ScreenRect(), Driver.Get("AlertFade/BG").ScreenRect());
        Assert.False(pop.Overlaps(place), $"{pop} over {place}");
        Assert.False(fade.Overlaps(place), $"{fade} over {place}");
        Assert.InRange(pop.Bottom - fade.Top, 0, 16);
        // Gives the map back to the player, the counterpart of the event with isStory true above.
        events.Publish(new StoryControlMapEvent { isStory = false });
    }

    [Fact]
    public void An_achievement_waits_for_a_dialog_whose_title_it_would_cover_to_close()
    {
        // The hires' own achievements first play out.
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild"))
            .Wait(12)
            .OpenScreen(UIConst.UIName.ReplaceRoleUI, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip"))
            .Wait(1);
        Get<EventBus>()
            .Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        Driver.Wait(1);
        Assert.False(Driver.Sees("AlertAchievement"));

        // Leaving this dialog takes two clicks, back and then confirm. The achievement may come up
        // only after the dialog has gone.
        Driver.Click("BackBtn").Click("Confirm/ConfirmBtn").UntilGone(UIConst.UIName.ReplaceRoleUI).Wait(0.6f);
        Assert.True(Driver.Sees("AlertAchievement"));
    }

    [Fact]
    public void An_achievement_waits_for_the_band_editor_whose_caption_it_would_cover_to_close()
    {
        // Hiring Bram brings an achievement of its own, which has to play out first; otherwise it
        // could be the one seen or waited for below.
        OnMap(arrange: () => Belongings.AddMates("Bram")).Wait(12);
        Get<EventBus>().Publish(new OpenTeamEditor { isStory = false });
        Driver.Until(UIConst.UIName.FormationUI).Wait(1);
        Get<EventBus>()
            .Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        Driver.Wait(1);
        Assert.False(Driver.Sees("AlertAchievement"));

        Driver.Click("FormationUI/Button").UntilGone(UIConst.UIName.FormationUI).Wait(0.6f);
        Assert.True(Driver.Sees("AlertAchievement"));
    }

    [Fact]
    public void An_achievement_showing_when_such_a_dialog_opens_gives_way_and_plays_whole_once_it_has_closed()
    {
        OnMap(arrange: () => Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild")).Wait(12);
        Get<EventBus>()
            .Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        // After 1.5 seconds the plate is up, so the dialog opens in the middle of its showing and
        // not before it.
        Driver.Wait(1.5f);
        Assert.True(Driver.Sees("AlertAchievement"));

        Driver.OpenScreen(UIConst.UIName.ReplaceRoleUI, ReplaceUIType.ReplaceMate, BG_Role.GetEntity("Pip")).Wait(1);
        Assert.False(Driver.Sees("AlertAchievement"));
        // Five seconds in all pass with the dialog open, so the plate is shown to stay away and
        // not just to blink.
        Driver.Wait(4);
        Assert.False(Driver.Sees("AlertAchievement"));

        Driver.Click("BackBtn").Click("Confirm/ConfirmBtn").UntilGone(UIConst.UIName.ReplaceRoleUI).Wait(0.6f);
        Assert.True(Driver.Sees("AlertAchievement"));
        // The plate must still stand some 3.1 seconds after the dialog has closed. Were the 1.5
        // seconds from before counted in, it would be 4.6 seconds into its showing here, so this
        // tells a fresh start from a resumed one.
        Driver.Wait(2.5f);
        Assert.True(Driver.Sees("AlertAchievement"));
    }

    [Fact]
    public void The_last_quest_ends_the_campaign_without_a_battle()
    {
        OnMap(date: 12).Click("LeftPanel/LastBell").Click("btn-map_start");
        // The bot reads through the ending and stops at the closing screen; no battle scene comes
        // in between.
        new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() => Driver.Sees("SingleGameEndUI"));
        // The quest is current as with any other, but the stage id stays empty, since no enemy
        // group was chosen.
        Assert.Equal(
            ("LastBell", RowId.Empty),
            (CommonService.Stage.f_CurQuest?.f_name, CommonService.Stage.f_CurStage)
        );
        // A missing list counts as an empty one, so the test then fails on the assertion and not
        // on a null.
        Assert.Contains(BG_Story.GetEntity("EndingBell"), CommonService.Player.f_PlayerSucceedStory ?? []);
        Assert.NotNull(SceneTree.FindScene("World"));
    }

    [Fact]
    public void The_task_list_glides_from_offer_to_offer_and_a_click_on_the_map_closes_the_panel()
    {
        OnMap(date: 3).Click("LeftPanel/Paymaster").Until("RightPanel");
        // Paymaster promises neither relic nor card, so the text is empty; the next offer must
        // fill it, which shows that the panel is written anew.
        Assert.Equal("", Driver.TextOf("SacredRelicsCards"));

        Driver.Click("LeftPanel/Ambush").Wait(1.5f);
        Assert.Equal("Relic,Card", Driver.TextOf("SacredRelicsCards"));
        // The view glides until the chosen quest's place stands in the middle of the screen, to
        // within one pixel.
        Assert.True(Vector2.Distance(Screen.Center, Driver.Get("Stage/Greywood").WorldPosition) < 1);
        Assert.Equal("★★", Driver.TextOf("LeftPanel/Paymaster/Level"));

        Driver.Click(OpenGround).UntilGone("RightPanel", patience: 1);
    }

    [Fact]
    public void A_medallion_at_the_screens_edge_slides_in_whole_and_clear_of_the_task_list()
    {
        OnMap(date: 3).Click("LeftPanel/Ambush").Until("RightPanel").Wait(1.5f);
        // The map's open part: y starts at the foot of the screen, so taking the bar's height off
        // the top leaves everything below the status bar.
        var below = new Rect(0, 0, Screen.Width, Screen.Height - Driver.Get("StatusUI/Top").ScreenRect().Height);
        var medallions = Driver
            .Get("Stage")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name == "MapIcon")
            .ToList();
        var pennants = Driver
            .Get("LeftPanel")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name is "Cloth" or "Heading")
            .Select(node => node.ScreenRect())
            .ToList();
        // Assert.All passes on an empty list, so both lists must first be shown to hold something.
        Assert.NotEmpty(medallions);
        Assert.NotEmpty(pennants);
        Assert.All(medallions, medallion => Assert.True(Within(medallion.ScreenRect(), below), medallion.Path));
        Assert.All(
            medallions,
            medallion => Assert.DoesNotContain(pennants, pennant => pennant.Overlaps(medallion.ScreenRect()))
        );

        // Half a pixel of slack on all four sides absorbs rounding in the layout: a left edge at
        // -0.4 passes and one at -0.6 fails.
        static bool Within(Rect inner, Rect outer) =>
            inner.Left >= outer.Left - 0.5f
            && inner.Right <= outer.Right + 0.5f
            && inner.Bottom >= outer.Bottom - 0.5f
            && inner.Top <= outer.Top + 0.5f;
    }

    /// <summary>
    /// Names and medallions that show stand whole in the open map: apart, off the task list and the bubbles at the edge,
    /// and not under the offer.
    /// </summary>
    [Theory]
    [InlineData(3, "Ambush")]
    [InlineData(12, "LastBell")]
    public void Names_and_medallions_stand_apart_and_clear_of_the_task_list_and_the_offer(int date, string quest)
    {
        OnMap(date).Click($"LeftPanel/{quest}").Until("RightPanel").Wait(1.5f);
        // Texts count only directly under a node called Name, which keeps other writing on the map
        // out of the comparison.
        var shown = Driver
            .Get("Stage")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name is "MapIcon" or "Board" || node is { Name: "Text", Parent.Name: "Name" })
            .ToList();
        // What may lie over the map is gathered once with its path and rectangle: the pennants'
        // cloths and headings, the bubbles that show, and the offer panel.
        var covers = Driver
            .Get("LeftPanel")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name is "Cloth" or "Heading")
            .Concat(Driver.Get("Bubble").Children.Where(bubble => bubble.ActiveInHierarchy))
            .Append(Driver.Get("RightPanel"))
            .Select(node => (node.Path, At: node.ScreenRect()))
            .ToList();
        var bar = Driver.Get("StatusUI/Top").ScreenRect().Height;
        // The rectangle starts half a pixel outside and is one pixel larger, which gives half a
        // pixel on each side; its top lies at the screen's height less the bar plus 0.5.
        var open = new Rect(-0.5f, -0.5f, Screen.Width + 1, Screen.Height - bar + 1);

        Assert.NotEmpty(shown);
        foreach (var (node, i) in shown.Select((node, i) => (node, i)))
        {
            var at = node.ScreenRect();
            Assert.True(open.Contains(at.Min) && open.Contains(at.Max), $"{node.Path} spans {at}");
            // Skipping the first i + 1 entries compares each pair once and nothing with itself: of
            // three parts, the first meets the second and third, the second meets the third, and
            // the third meets the covers alone.
            foreach (
                var (path, cover) in covers.Concat(shown.Skip(i + 1).Select(other => (other.Path, other.ScreenRect())))
            )
                Assert.False(cover.Overlaps(at), $"{node.Path} lies on {path}");
        }
    }

    /// <summary>The camp's bar of visitors, along the foot of the screen on the second day, over Millford's quest and
    /// the bubble that points at Millford below the screen.</summary>
    [Fact]
    public void Names_and_medallions_stand_clear_of_the_camps_bar_of_visitors()
    {
        OnMap(date: 2).Until("VisitorAlert").Wait(1.5f);
        var bar = Driver.Get("VisitorAlert").ScreenRect();
        var shown = Driver
            .Get("Stage")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name is "MapIcon" or "Board")
            .Concat(Driver.Get("Bubble").Children.Where(bubble => bubble.ActiveInHierarchy))
            .ToList();

        // These two checks make sure that the day really brings Millford's medallion and a bubble
        // onto the screen; without them the last check could pass with neither there.
        Assert.Contains(shown, node => node.Path.Contains("Millford") && node.Name == "MapIcon");
        Assert.Contains(shown, node => node.Parent?.Name == "Bubble");
        Assert.All(shown, node => Assert.False(bar.Overlaps(node.ScreenRect()), $"{node.Path} lies under the bar"));
    }

    /// <summary>Each pennant's tip, under the pointer with an offer open, stands right of its cloth, off the map's
    /// names and medallions and the other pennants.</summary>
    [Fact]
    public void A_pennants_tip_stands_beside_it_clear_of_the_maps_names_and_medallions()
    {
        OnMap(date: 3).Click("LeftPanel/Ambush").Until("RightPanel").Wait(1.5f);
        var pennants = Driver
            .Get("LeftPanel")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Find("Frame/Light/Tip") is not null)
            .ToList();
        Assert.NotEmpty(pennants);

        // Ambush is the chosen offer and is left out. Whether a pennant shows is asked as its turn
        // comes, since the list was gathered before the pointer moved.
        foreach (var pennant in pennants.Where(pennant => pennant.Name != "Ambush" && pennant.ActiveInHierarchy))
        {
            var cloth = pennant.Get("Frame/Cloth");
            // The tip shows only while the pointer rests on the cloth, so it is fetched by its
            // full path after the move and a short wait.
            var tip = Driver.MoveTo(Driver.Reach(cloth)).Wait(0.2f).Get($"{pennant.Path}/Frame/Light/Tip");
            Assert.True(tip.ActiveInHierarchy, pennant.Path);
            var at = tip.ScreenRect();
            Assert.True(at.Left >= cloth.ScreenRect().Right, $"{pennant.Name}'s tip stands beside its cloth");
            // The query runs when the loop below walks it, with the tip already open, so it sees
            // names and medallions where they stand at that moment.
            var kept = Driver
                .Get("Stage")
                .SelfAndDescendants(includeInactive: false)
                .Where(node => node.Name is "MapIcon" or "Board")
                .Concat(pennants.Select(other => other.Get("Frame/Cloth")).Where(other => other.ActiveInHierarchy));
            foreach (var part in kept)
                Assert.False(at.Overlaps(part.ScreenRect()), $"{pennant.Name}'s tip lies on {part.Path}");
        }
    }

    /// <summary>The chapter's tip stands under the pennant; a name kept under the bar, as Bellfoundry's over the fen,
    /// steps aside from it while it shows and comes back once it closes.</summary>
    [Fact]
    public void The_chapters_tip_leaves_the_maps_names_and_medallions_in_view()
    {
        OnMap(date: 8).Click("LeftPanel/Sallow").Until("RightPanel").Wait(1);
        var board = Driver.Get("Stage/Bellfoundry").Find("Tag/Board")!;
        // The board's resting place is noted before the tip opens, to be compared with its place
        // after the tip has closed.
        var home = board.ScreenRect();
        Driver.Click("StatusUI/ChapterBtn").Wait(0.5f);

        var tip = Driver.Get("StatusUI/ChapterBtn/Detail");
        Assert.True(tip.ActiveInHierarchy);
        // Left as a query on purpose of timing: it is walked after the tip has opened, so parts
        // hidden or moved for the tip are judged as they are now.
        var shown = Driver
            .Get("Stage")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name is "MapIcon" or "Board" || node is { Name: "Text", Parent.Name: "Name" });
        foreach (var part in shown)
            Assert.False(tip.ScreenRect().Overlaps(part.ScreenRect()), $"{tip.ScreenRect()} lies on {part.Path}");

        // The same button closes the tip. The board must return to exactly its former rectangle,
        // with no tolerance.
        Driver.Click("StatusUI/ChapterBtn").Wait(0.5f);
        Assert.Equal(home, board.ScreenRect());
    }

    /// <summary>The arrows stay hidden, so the bar under the row is what tells that it goes on.</summary>
    [Fact]
    public void Four_enemies_lie_whole_in_the_offers_list_and_a_bar_under_it_tells_of_a_fifth_past_its_edge_and_brings_it_in()
    {
        OnMap(date: 3).Click("LeftPanel/Ambush").Until("RightPanel").Wait(1.5f);
        var list = Driver.Get("RightPanel/Enemy/EnemyList").ScreenRect();
        // Rectangles are copied out here, before the bar is dragged, so the checks that follow
        // speak of the list at its start.
        var portraits = Driver.Get("EnemyList/Viewport/Content").Children.Select(item => item.ScreenRect()).ToList();
        var bar = Driver.Get("EnemyList/Scrollbar");

        Assert.Equal(5, portraits.Count);
        Assert.All(portraits[..4], at => Assert.True(at.Left >= list.Left && at.Right <= list.Right, $"{at}"));
        Assert.True(portraits[4].Left >= list.Right, $"{portraits[4]}");
        Assert.True(bar.ActiveInHierarchy);
        Assert.True(bar.ScreenRect().Top <= portraits.Min(at => at.Bottom), $"{bar.ScreenRect()}");
        // With four of five portraits in view the handle should fill about 0.8 of the bar; the
        // range leaves room for gaps and margins.
        Assert.InRange(bar.Get<Scrollbar>().HandleShare, 0.7f, 0.9f);
        Assert.False(Driver.Sees("EnemyList/btn-enemy_right"));

        // Dragging the handle 200 pixels to the right scrolls the row to its end. The fifth
        // portrait is read anew, as its old rectangle was taken before the scroll.
        var handle = Aim.MiddleOf(bar.Get("Handle"));
        Driver.Drag(handle, handle + new Vector2(200, 0)).Wait(0.5f);
        var fifth = Driver.Get("EnemyList/Viewport/Content").Children[4].ScreenRect();
        Assert.True(fifth.Left >= list.Left && fifth.Right <= list.Right + 1, $"{fifth}");

        Driver.Click("LeftPanel/Paymaster").Wait(1.5f);
        // Paymaster has few enough enemies to fit, so the bar must go away again instead of
        // staying from the former offer.
        Assert.InRange(Driver.Get("EnemyList/Viewport/Content").Children.Count, 1, 4);
        Assert.False(bar.ActiveInHierarchy);
    }

    [Fact]
    public void A_relics_card_stands_clear_of_the_chosen_quests_pennant()
    {
        OnMap(
                date: 12,
                arrange: () =>
                {
                    // The run is given two relics by adding a row for each under the player and
                    // pointing it at the relic's own row.
                    foreach (var relic in (string[])["EverCoal", "WrenFeather"])
                        BG_ActiveHolyRelic.NewEntity(CommonService.Player).f_Relic = BG_HolyRelic.GetEntity(relic);
                }
            )
            .Click("LeftPanel/LastBell")
            .Until("RightPanel")
            .Wait(1)
            .Click("R2/Button")
            .Wait(0.5f);
        var card = Driver.Get("R2/NewCard").ScreenRect();
        var pennants = Driver
            .Get("LeftPanel")
            .SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name is "Cloth" or "Heading")
            .ToList();

        // A rectangle can be read from a node that is not on the screen, so the card's being
        // visible is checked as well.
        Assert.True(Driver.Sees("R2/NewCard"));
        Assert.All(pennants, pennant => Assert.False(pennant.ScreenRect().Overlaps(card), pennant.Path));
    }

    [Fact]
    public void The_camp_shows_no_name_board_of_its_own_even_in_view()
    {
        OnMap(date: 3).Wait(1);
        // The camp's middle must be on the screen, or the missing board would prove nothing: it
        // might be absent just because the place is out of view.
        Assert.True(Screen.Area.Contains(Driver.Get("Stage/WardensRest").ScreenRect().Center));
        Assert.False(Driver.Sees("Stage/WardensRest/Tag/Board"));
    }

    [Theory]
    [InlineData(1, "Thornwick", "ThornwickBesieged", "The Empty Belfry")]
    [InlineData(3, "ThornwickBesieged", "Thornwick", "Hold the Gate at Thornwick")]
    public void A_plot_takes_over_its_place_and_its_quest_only_on_its_days(
        int date,
        string shown,
        string hidden,
        string quest
    )
    {
        OnMap(date);
        // The click goes to the middle of the place's picture, not to its medallion, so the
        // picture itself must pick the quest. On day 1 that is Thornwick with its belfry, on day 3
        // the besieged one with the gate.
        Driver.Click(Aim.MiddleOf(Driver.Get($"Stage/{shown}/Image")));
        Assert.False(Driver.Sees($"Stage/{hidden}"));
        Assert.Equal(quest, Driver.Until("RightPanel").TextOf("TaskNames"));
    }

    [Fact]
    public void In_a_window_a_plot_under_the_pointer_waits_for_no_painting_while_the_map_is_held()
    {
        OnMap(date: 3);
        // Only the effect of building it matters here, so the object itself is dropped.
        _ = new WindowFrames(Driver);
        var plot = Driver.Wait(0.5f).Get("Stage/ThornwickBesieged/Image");
        using var gate = new ManualResetEventSlim();
        var town = new Slow(plot.Get<Image>().Sprite!.Size, gate);
        plot.Get<Image>().Sprite = town;
        Driver.Get("TaskUI").Get<PictureSet>().ShowsAnew();
        Driver.Wait(0.1f); // its painting is under way now, held at the gate
        try
        {
            Driver.MoveTo(Aim.MiddleOf(plot)).Wait(0.1f);
            // Had the pointer's move waited for the painting, it would have returned only after
            // Paint gave up on the gate and set Painted. False therefore means that the move came
            // back while the painting was still held.
            Assert.False(town.Painted, "the game's thread waited for the painting");
            Assert.True(PictureSet.HoldsBack(plot));
        }
        finally
        {
            // Opening the gate in the finally block frees the painter even if an assertion above
            // fails.
            gate.Set();
        }
        // Once painted, the same plot takes a click as usual, so the hold was only for the time of
        // the painting.
        Driver.Until(() => !PictureSet.HoldsBack(plot), "the map shows").Click(Aim.MiddleOf(plot));
        Assert.Equal("Hold the Gate at Thornwick", Driver.Until("RightPanel").TextOf("TaskNames"));
    }

    [Fact]
    public void An_event_becomes_current_when_it_starts_not_when_it_is_looked_at_and_is_gone_afterwards()
    {
        OnMap(arrange: () => OfferStrayDogAt("Crossways"));

        Driver.Click("LeftPanel/StrayDog").Until("RightPanel");
        // Looking at the event fills the panel, with unknown enemies and its own wording on the
        // button, but leaves the run's current event null.
        Assert.Equal(("Enemies: ?", "Set Out"), (Driver.TextOf("Enemies"), Driver.TextOf("btn-map_start")));
        Assert.Null(CommonService.Stage.f_CurEvent);

        Driver.Click("btn-map_start");
        Assert.Equal("StrayDog", CommonService.Stage.f_CurEvent?.f_name);
        // The event's place leaves the map as soon as it starts, while its story is still being
        // told.
        Assert.False(Driver.Sees("Stage/Crossways"));

        // Skipping the story leads back to the task list, where the day's quest remains and the
        // list of random events is gone with its single entry.
        Driver.Click("SkipBtn/Button").Until("LeftPanel/Footpads");
        Assert.False(Driver.Sees("LeftPanel/Random") || Driver.Sees("Stage/Crossways"));
    }

    [Fact]
    public void An_events_unknown_enemies_read_in_the_language_chosen_while_its_panel_is_open()
    {
        OnMap(arrange: () => OfferStrayDogAt("Crossways"));
        Driver.Click("LeftPanel/StrayDog").Until("RightPanel");
        Assert.Equal("Enemies: ?", Driver.TextOf("Enemies"));

        // The panel stays open across the change, so the text has to be rewritten in place and not
        // only when an offer is chosen.
        CommonService.SetGameLanguage((int)MainLanguage.CN);
        Assert.Equal("敌人：？", Driver.Wait(0.1f).TextOf("Enemies"));
    }

    [Fact]
    public void Only_a_return_to_the_map_asks_for_its_stories_and_every_showing_saves_the_run()
    {
        List<StartStory> asked = [];
        // Subscribing as part of the arrangement catches what the first opening asks for, so the
        // check below can show that InMap is not among it.
        OnMap(arrange: () => Bus.Subscribe<StartStory>(asked.Add));
        var autoSave = Get<SaveLoadService>().SavePath1(SaveLoadService.AutoSlot);
        Assert.DoesNotContain(asked, ask => ask.triggerPoint == StoryTriggerPoint.InMap);

        // File.Delete does nothing if the file is missing. With it gone after the first showing,
        // its presence at the end can come only from the way to the camp and back.
        File.Delete(autoSave);
        Driver.Click("btn-map_Camp").Until("CampTeamUI").Wait(1).Click("StatusUI/ExitButton").Wait(0.1f);
        // Single fails on none and on two, so a return that asks twice for the map's stories is
        // caught as well.
        Assert.Single(asked, ask => ask.triggerPoint == StoryTriggerPoint.InMap);
        Assert.True(File.Exists(autoSave));
    }

    [Fact]
    public void A_day_without_events_lists_its_quests_alone()
    {
        // The list is emptied on the quest info object that the service hands out, so the map
        // finds a day with quests and no events.
        OnMap(date: 3, () => Get<GameDataService>().GetQuestInfo()!.EventInfo = []);
        const string Lists = "LeftPanel/AllTask/Viewport/Content";
        Assert.Equal(
            (true, false, false),
            (Driver.Sees($"{Lists}/Main"), Driver.Sees($"{Lists}/Branch"), Driver.Sees($"{Lists}/Random"))
        );
    }

    [Fact]
    public void A_quests_gold_comes_back_after_an_event_that_promises_none()
    {
        OnMap(arrange: () => OfferStrayDogAt("Crossways"));
        // The event hides the gold figure. The quest chosen next must bring it back with its own
        // amount, or a hidden figure would stay from one offer to the next.
        Driver.Click("LeftPanel/StrayDog").Until("RightPanel").Wait(1.5f);
        Assert.False(Driver.Sees("RightPanel/Reward/FigureNine"));

        Driver.Click("LeftPanel/Footpads").Wait(1.5f);
        Assert.Equal("+25", Driver.TextOf("RightPanel/Reward/FigureNine"));
    }

    [Fact]
    public void A_place_with_a_quest_and_an_event_shows_and_sets_out_on_the_quest_however_it_is_picked()
    {
        // Greywood is the place of the quest Ambush already, so the event now shares it.
        OnMap(date: 3, () => OfferStrayDogAt("Greywood"));

        Driver.Click("Stage/Greywood").Wait(1.5f);
        Assert.Equal("Spring the Ambush", Driver.TextOf("TaskNames"));
        // Paymaster comes first so that the panel shows something else; the quest's title can then
        // come only from the click on the event's pennant.
        Driver.Click("LeftPanel/Paymaster").Wait(1.5f).Click("LeftPanel/StrayDog").Wait(1.5f);
        Assert.Equal("Spring the Ambush", Driver.TextOf("TaskNames"));

        Driver.Click("btn-map_start");
        var stage = CommonService.Stage;
        // Starting takes the quest too, with its place and enemy group, even though the event's
        // pennant was the last thing clicked.
        Assert.Equal(("Ambush", "Greywood"), (stage.f_CurQuest?.f_name, stage.f_ChooseMap?.f_name));
        Assert.Equal(BG_EnemyGroup.GetEntity("Ambush")!.Id, stage.f_CurStage);
    }

    [Fact]
    public void Rebuilds_that_overlap_the_first_laying_leave_one_of_everything()
    {
        Driver.NewRun();
        // The scene is opened directly, without OnMap, so that the rebuilds below can begin as
        // soon as TaskUI exists and overlap the first laying.
        Get<UIManager>().ProcessSceneStack("World");
        Driver.Until("TaskUI");
        for (var i = 0; i < 6; i++)
        {
            // One rebuild a frame, six in a row, gives each little time to finish before the next
            // begins.
            Bus.Publish<MapUIEvents>();
            Driver.Frames(1);
        }

        Driver.Wait(1);
        // A laying that was overtaken but still added its nodes would make the count exceed the
        // number of places in the normal mode; buttons and a place's markers are counted for the
        // same reason.
        Assert.Equal(
            BG_Map.FindEntities(place => place.f_GameModel == GameModel.Normal).Count,
            Driver.Get("TaskUI/Stage").Children.Count
        );
        Assert.Equal(2, Driver.Get("LeftPanel").FindAll<MainTaskButton>().Count());
        Assert.Single(Driver.Get("Stage/HarrowDowns/Type").Children);
    }

    [Fact]
    public void In_a_window_a_rebuild_that_ends_the_first_laying_still_lets_the_map_show()
    {
        Driver.NewRun();
        var window = new WindowFrames(Driver);
        Get<UIManager>().ProcessSceneStack("World");
        Driver.Until("TaskUI");
        // This rebuild cuts into the first laying. The pictures must still be released for the
        // laying that replaces it, or the map would stay held back.
        Bus.Publish<MapUIEvents>();

        var stage = Driver
            .Until(() => !PictureSet.HoldsBack(Driver.Get("TaskUI/Stage")), "the map shows")
            .Get("TaskUI/Stage");
        Assert.Equal(BG_Map.FindEntities(place => place.f_GameModel == GameModel.Normal).Count, stage.Children.Count);
        Driver.Wait(0.5f);
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void Places_keep_their_spots_under_a_drag_which_stops_at_the_edge_and_says_so_once()
    {
        OnMap();
        var edges = Heard<MapMarginArrive>();
        // The first drag reaches the left edge and the second pushes on against it, so exactly one
        // arrival may be heard.
        Driver.Drag(OpenGround, OpenGround + new Vector2(700, 0)).Drag(OpenGround, OpenGround + new Vector2(300, 0));
        Assert.Equal(MapDrag.StoryBounds.Left, UIManager.MainCamera.View.Left, 0.001f);
        Assert.Equal([MapMargin.Left], edges.Select(edge => edge.type));

        // The place's node must follow the camera: its spot on the screen is worked out from its
        // world position and compared to within a tenth of a pixel.
        var greywood = UIManager.MainCamera.WorldToScreen(BG_Map.GetEntity("Greywood")!.f_Position);
        Assert.True(Vector2.Distance(greywood, Driver.Get("Stage/Greywood").WorldPosition) < 0.1f);

        // Fifty pixels back leave the edge and 200 forward reach it again, which makes the second
        // arrival.
        Driver.Drag(OpenGround, OpenGround - new Vector2(50, 0)).Drag(OpenGround, OpenGround + new Vector2(200, 0));
        Assert.Equal(2, edges.Count);
    }

    [Fact]
    public void A_story_holds_the_map_while_it_looks_at_a_place_and_a_bubble_leads_back()
    {
        OnMap(date: 4);
        var hasArrived = false;
        Bus.Publish(
            new StoryCameraMoveEvent { map = BG_Map.GetEntity("Bellfoundry"), onCompleted = () => hasArrived = true }
        );
        // The drag tries to pull the view away while the story holds it; the place must stay
        // within a pixel of the middle.
        Driver.Until(() => hasArrived, "the view arrives").Drag(OpenGround, Screen.Center);
        Assert.True(Vector2.Distance(Screen.Center, Driver.Get("Stage/Bellfoundry").WorldPosition) < 1);

        Bus.Publish(new StoryControlMapEvent { isStory = false });
        // With the task list switched off it can cover neither the bubble nor the place that the
        // view glides to.
        Driver.Get("LeftPanel").Active = false;
        Driver.Click(Driver.Get("TaskUI/Bubble").Children[1]).Wait(1);
        // A place that takes a click is on the screen and uncovered, so this shows that the bubble
        // has brought the view back to it.
        Assert.True(Driver.CanClick("Stage/ReiversScar"));
    }

    [Fact]
    public void A_story_told_over_the_camp_gets_its_look_at_the_map()
    {
        OnMap(date: 4).Click("btn-map_Camp").Until("CampTeamUI").Wait(1);
        var hasArrived = false;
        Bus.Publish(
            new StoryCameraMoveEvent { map = BG_Map.GetEntity("Bellfoundry"), onCompleted = () => hasArrived = true }
        );
        // Arrival is the whole test: the callback has to come although the camp covers the map, or
        // a story waiting for it would never go on.
        Driver.Until(() => hasArrived, "the view arrives behind the camp");
    }

    [Fact]
    public void The_camp_stands_at_the_runs_address_and_a_dismissed_visitor_alert_stays_away()
    {
        OnMap(
            date: 5,
            () =>
            {
                // The camp is moved to Millford, and day 5's visit is cut down to the doctor, so
                // the alert must show him and not the store.
                CommonService.Stage.f_CampAddress = BG_Map.GetEntity("Millford");
                CommonService.Player.f_CampVisitInfo!.Find(visit => visit.f_Date == 5)!.f_WhoVisit = [CampType.Doctor];
            }
        );
        Assert.False(Driver.Sees("Stage/Millford"));
        // Millford's own node is hidden but still has a position, which the camp's node must
        // share.
        Assert.Equal(Driver.Get("TaskUI/Stage").Get("Millford").WorldPosition, Driver.Get("WardensRest").WorldPosition);
        Assert.Equal((true, false), (Driver.Sees("VisitorAlert/Doctor"), Driver.Sees("VisitorAlert/Store")));

        Driver.Click("VisitorAlert");
        // A rebuild lays the map anew; the alert that was clicked away must not come back with it.
        Bus.Publish<MapUIEvents>();
        Assert.False(Driver.Wait(0.5f).Sees("VisitorAlert"));
    }

    [Fact]
    public void The_places_names_make_way_while_a_story_is_told_and_come_back_after_it()
    {
        OnMap(date: 3);
        // The story is made up for this test with a single line, so one step to the next line ends
        // it.
        Driver.AddStories(
            "== Aside\nNarrator: The road is quiet. | 路上很安静。",
            "BG_Story: { Aside: { f_Conversation: Aside } }"
        );
        Assert.True(Driver.Sees("Stage/Greywood/Tag/Board"));

        Driver.Tell("Aside").ReadLine();
        Assert.False(Driver.Sees("Stage/Greywood/Tag/Board"));

        // The boards return after the story is over, and the half second gives them time to do so.
        Driver.NextLine().Until(Driver.IsStoryOver, "the story is over").Wait(0.5f);
        Assert.True(Driver.Sees("Stage/Greywood/Tag/Board"));
    }

    /// <summary>Makes a small random event the day's only one, at a place.</summary>
    private void OfferStrayDogAt(string place)
    {
        // The rows have to exist before GetEntity looks StrayDog up below. The event points at the
        // story by name, and the story at its conversation.
        Driver.AddStories(
            "== StrayDog\nNarrator: A dog follows you. | 一条狗跟着你。",
            """
            BG_Story: { StrayDog: { f_Conversation: StrayDog, f_TriggerMainRole: Warden } }
            BG_Events: { StrayDog: { f_Story: StrayDog, f_EventName: { en: A Stray, zh: 野狗 } } }
            """
        );
        var offers = Get<GameDataService>().GetQuestInfo()!;
        // Assigning a new list, not adding to the old one, drops the day's own events. Callers run
        // this while arranging the run, so the map is laid with it.
        offers.EventInfo = [new(BG_Events.GetEntity("StrayDog")!, BG_Map.GetEntity(place))];
    }

    /// <summary>Paints once its gate opens, or gives up after a few seconds, so that a test that fails still ends.</summary>
    private sealed class Slow(Vector2 size, ManualResetEventSlim gate) : Sprite("slow", size)
    {
        public bool Painted { get; private set; }

        public override void Paint(SkiaSharp.SKCanvas canvas)
        {
            // The result of the wait is ignored: after three seconds it paints even with the gate
            // shut. Painted is set last, so true means that the drawing has been done.
            gate.Wait(TimeSpan.FromSeconds(3));
            canvas.Clear(SkiaSharp.SKColors.Firebrick);
            Painted = true;
        }
    }
}
