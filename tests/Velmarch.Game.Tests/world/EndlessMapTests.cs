/*
 * Checks the endless mode's map: which nodes can be taken, how the map scrolls, and what the side
 * panel shows for a chosen node. Apart from the first test, which builds its own nodes, the tests
 * drive the game through Driver. Their setup callbacks complete nodes or rewrite them, and the
 * tests then click, drag and compare places on the screen. The nodes belong to the player's
 * f_EndlessBattle, so a node kept in a variable shows the progress that play makes on it.
 */
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;
using static Quenbrook.Velmarch.Game.World.UI.EndBattleState;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class EndlessMapTests : PlayedTest
{
    /// <summary>
    /// Built anew at each use, so it reads the player's nodes as they stand at that moment, also
    /// after a callback has completed one or a new chapter has begun.
    /// </summary>
    private static EndlessTrail Trail => new(CommonService.Player.f_EndlessBattle!);

    [Fact]
    public void Taking_a_node_closes_the_roads_that_it_does_not_lead_to()
    {
        // The from list holds the positions of the nodes that lead here, not the nodes themselves;
        // an empty list makes a node of the first column.
        static BG_EndlessBattle At(int column, int row, params Vector2[] from)
        {
            var node = BG_EndlessBattle.NewEntity();
            (node.f_Position, node.f_PreNodes) = (new(column, row), [.. from]);
            return node;
        }

        // Two separate roads, 1-1 to 2-1 and 1-2 to 2-2, of which only the second leads on to the
        // node in column 9.
        BG_EndlessBattle[] nodes =
        [
            At(1, 1),
            At(1, 2),
            At(2, 1, new Vector2(1, 1)),
            At(2, 2, new Vector2(1, 2)),
            At(9, 1, new Vector2(2, 2)),
        ];
        var fresh = new EndlessTrail(nodes);
        // The last node shows as EbsNormal from the start although it cannot be selected yet, so
        // its look alone does not tell whether it is open.
        Assert.Equal([EbsNormal, EbsNormal, EbsLock, EbsLock, EbsNormal], nodes.Select(fresh.StateOf));
        Assert.False(fresh.CanSelect(nodes[^1]));

        nodes[1].f_IsCompleted = 1;
        // A second trail is made after the completion, so the test does not ask whether the first
        // one would notice the change.
        var later = new EndlessTrail(nodes);

        // Taking 1-2 shuts its neighbour 1-1 and also 2-1, which only 1-1 led to, while 2-2 opens
        // and becomes the focus.
        Assert.Equal([EbsUnActive, EbsCompleted, EbsUnActive, EbsNormal, EbsNormal], nodes.Select(later.StateOf));
        Assert.Equal((2, nodes[3]), (later.CurEndlessLevel, later.Focus));
    }

    [Fact]
    public void The_map_comes_to_rest_with_the_open_column_and_the_two_above_it_clear_of_the_hud()
    {
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                // The day rises with each completed column, as it would in play. CanSelect is
                // asked again every time, so the second pass takes a node that the first one
                // opened.
                for (var column = 0; column < 2; column++, CommonService.BasicData.f_Date++)
                    Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
            }
        );
        // Gives the map time to finish its glide; the places measured below are those at rest.
        Driver.Wait(6);
        var open = Trail.Nodes.First(Trail.CanSelect);
        var hud = Driver.Get("StatusUI/Top").ScreenRect().Bottom;

        // With column 3 open this looks at columns 3, 4 and 5. Node names read column-row, so the
        // prefix with its dash picks one column. Screen heights grow upwards, so a Top at or under
        // the bar's Bottom is clear of it.
        for (var column = (int)open.f_Position.X; column < open.f_Position.X + 3; column++)
        {
            var nodes = Driver.Get("EndlessMapUI/Stage").Children.Where(node => node.Name.StartsWith($"{column}-"));
            Assert.All(nodes.Where(node => node.ActiveInHierarchy), node => Assert.True(node.ScreenRect().Top <= hud));
        }

        Driver.Click($"Stage/{open.f_Position.X}-{open.f_Position.Y}").Wait(1);
        // An Npc node carries the Camp ribbon and other kinds the Fight ribbon, so the check holds
        // whichever kind the open node has.
        Assert.True(Driver.Sees($"RightPanel/KindRibbon/{(open.f_LevelType == LevelType.Npc ? "Camp" : "Fight")}"));
    }

    [Fact]
    public void In_a_window_the_map_glides_up_to_the_boss_with_its_picture_painted()
    {
        // Made before the map opens, so that the opening and the glide are watched as well.
        var window = new WindowFrames(Driver);
        // Back from the last fight before the boss, whose node stands above the view until the map glides to it.
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                // Eight completed columns leave the boss at 9-1 as the next node, which the click
                // check below confirms.
                for (var column = 0; column < 8; column++, CommonService.BasicData.f_Date++)
                    Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
            }
        );
        Driver.Wait(6);
        Assert.True(Driver.CanClick("Stage/9-1"));
        Assert.Empty(window.Amiss);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_legend_shows_the_chapters_own_boss_as_its_node_does(int chapter)
    {
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                // Completing the boss and calling InitEndlessPlayer moves the run on a chapter,
                // and the loop ends only because f_EndlessChapter rises. Single also demands that
                // each chapter has exactly one boss.
                while (CommonService.Player.f_EndlessChapter < chapter)
                {
                    Trail.Nodes.Single(node => node.f_LevelType == LevelType.Boss).f_IsCompleted = 1;
                    CommonService.InitEndlessPlayer();
                }
            }
        );
        Driver.Wait(6);

        var map = Driver.Get("EndlessMapUI");
        // Compares the two sprites with each other rather than with a fixed name, so a chapter may
        // change its boss picture without touching this test.
        Assert.Equal(map.Get<Image>("Stage/9-1/Image").Sprite?.Name, map.Get<Image>("Legend/Boss").Sprite?.Name);
    }

    [Fact]
    public void A_few_enemies_stand_in_the_middle_of_the_offers_list()
    {
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                for (var column = 0; column < 2; column++, CommonService.BasicData.f_Date++)
                    Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
            }
        );
        var open = Trail.Nodes.First(Trail.CanSelect);

        Driver.Wait(6).Click($"Stage/{open.f_Position.X}-{open.f_Position.Y}").Wait(1);
        var list = Driver.Get("RightPanel/Enemy/EnemyList").ScreenRect();
        var portraits = Driver.Get("EnemyList/Viewport/Content").Children.Select(item => item.ScreenRect()).ToList();

        // Holds the premise that the row is short, and stops an empty list here, before Min and
        // Max would throw on it.
        Assert.InRange(portraits.Count, 1, 3);
        // The middle is taken between the outermost edges, so portraits of unequal width do not
        // shift it.
        var row = (portraits.Min(at => at.Left) + portraits.Max(at => at.Right)) / 2;
        Assert.Equal(list.Center.X, row, tolerance: 2);
    }

    [Fact]
    public void An_achievement_stands_clear_of_the_nodes_that_can_be_entered_next_and_under_the_hud()
    {
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                for (var column = 0; column < 6; column++, CommonService.BasicData.f_Date++)
                    Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
            }
        );
        Driver.Wait(6);
        // Turned into a list of screen nodes once; their rectangles are read again after the drag,
        // because the drag moves them.
        var open = Trail
            .Nodes.Where(Trail.CanSelect)
            .Select(node => Driver.Get($"Stage/{node.f_Position.X}-{node.f_Position.Y}"))
            .ToList();
        // The plate's usual place, read before an achievement is published and so before the plate
        // has had cause to move.
        var home = StoryScreen.RootScene.Get($"{UIManager.UIRoot}/AlertSystem/AlertAchievement/BG").ScreenRect();
        // The player drags the map to look ahead, and the open column comes to stand where an achievement would.
        var rise = home.Center.Y - open[0].ScreenRect().Center.Y;
        Driver.Drag(new Vector2(200, 300), new Vector2(200, 300 + rise)).Wait(1);
        // Proves that the drag brought about the clash; otherwise the later check for no overlap
        // would show nothing.
        Assert.Contains(open, node => node.ScreenRect().Overlaps(home));

        Get<EventBus>()
            .Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        Driver.Wait(1);

        Assert.True(Driver.Sees("AlertSystem/AlertAchievement"));
        var plate = Driver.Get("AlertSystem/AlertAchievement/BG").ScreenRect();
        Assert.All(open, node => Assert.False(node.ScreenRect().Overlaps(plate), node.Path));
        // It moves along under the HUD, where there is room beside them, rather than down into the middle of the map.
        Assert.Equal(home.Top, plate.Top, tolerance: 1);
    }

    [Fact]
    public void An_event_takes_one_day_however_often_it_is_clicked_and_opens_the_next_column()
    {
        BG_EndlessBattle first = null!;
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                // The run starts on day 2, so one day spent gives 3, and a second click that
                // counted again would give 4.
                CommonService.BasicData.f_Date = 2;
                first = Trail.Nodes[0];
                (first.f_LevelType, first.f_Events) = (LevelType.Event, BG_Events.GetEntity("PatrolSpring"));
            }
        );

        // The click path names column 1, so Nodes[0] has to stand in that column.
        var start = Driver.Click($"Stage/1-{first.f_Position.Y}").Reach("btn-map_start");
        Driver.Click(start).Click(start);
        // The bot plays the event through, and the run stops as soon as the node counts as
        // completed.
        new BotRun(Driver, new(GameModel.Endless)).PlayUntil(() => first.f_IsCompleted > 0);

        Assert.Equal((3, 2), (CommonService.BasicData.f_Date, Trail.CurEndlessLevel));
    }

    [Fact]
    public void A_language_chosen_over_a_long_row_of_enemies_rewrites_their_names_where_the_row_was_scrolled()
    {
        BG_EndlessBattle fight = null!;
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                for (var column = 0; column < 2; column++, CommonService.BasicData.f_Date++)
                    Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
                // The open node is rewritten as a plain fight with six enemies, enough for the row
                // to need its scrollbar.
                fight = Trail.Nodes.First(Trail.CanSelect);
                (fight.f_LevelType, fight.f_BattleRole) = (
                    LevelType.Normal,
                    [.. Enumerable.Repeat(BG_Role.GetEntity("Cutpurse")!, 6)]
                );
            }
        );
        Driver.Wait(6).Click($"Stage/{fight.f_Position.X}-{fight.f_Position.Y}").Until("RightPanel").Wait(1.5f);
        // Dragging the handle to the right moves the row to the left, so the row's rectangle
        // records how far it is scrolled.
        var handle = Aim.MiddleOf(Driver.Get("EnemyList/Scrollbar/Handle"));
        Driver.Drag(handle, handle + new Vector2(200, 0)).Wait(0.5f);
        var row = Driver.Get("EnemyList/Viewport/Content");
        var scrolled = row.ScreenRect();

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");

        // The row node was fetched before the language changed, so this also needs the panel to
        // keep that node. The expected name is read only now, in the language just chosen.
        Assert.Equal(scrolled, row.ScreenRect());
        Assert.Equal(
            BG_Role.GetEntity("Cutpurse")!.f_BasicRole!.f_RoleName!.LocalizedValue,
            Driver.TextOf(row.Children[0].Get("Name").Path)
        );
    }

    [Fact]
    public void A_boss_with_three_at_its_side_scrolls_its_row_so_that_the_last_of_them_can_be_seen()
    {
        BG_EndlessBattle boss = null!;
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                for (var column = 0; column < 2; column++, CommonService.BasicData.f_Date++)
                    Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
                // Any open node serves, since its kind and its enemies are both replaced with a
                // boss and three escorts.
                boss = Trail.Nodes.First(Trail.CanSelect);
                var escort = BG_Role.GetEntity("Cutpurse")!;
                (boss.f_LevelType, boss.f_BattleRole) = (
                    LevelType.Boss,
                    [BG_Role.GetEntity("HollowCaptain")!, escort, escort, escort]
                );
            }
        );
        Driver.Wait(6).Click($"Stage/{boss.f_Position.X}-{boss.f_Position.Y}").Until("RightPanel").Wait(1.5f);
        var list = Driver.Get("RightPanel/Enemy/EnemyList").ScreenRect();
        var row = Driver.Get("EnemyList/Viewport/Content");
        // The boss's portrait is wider than the others, so four of them no longer fit.
        Assert.True(row.Children[^1].ScreenRect().Right > list.Right);

        var handle = Aim.MiddleOf(Driver.Get("EnemyList/Scrollbar/Handle"));
        Driver.Drag(handle, handle + new Vector2(200, 0)).Wait(0.5f);

        // One pixel beyond the right edge is allowed for rounding. The Left bound makes sure that
        // the last portrait was not scrolled past.
        Assert.InRange(row.Children[^1].ScreenRect().Right, list.Left, list.Right + 1);
    }

    [Fact]
    public void Another_node_with_the_very_same_enemies_opens_with_their_row_at_its_start()
    {
        BG_EndlessBattle[] fights = [];
        Driver.StartOnMap(
            GameModel.Endless,
            () =>
            {
                // Completes nodes until a fork leaves two open at once, since the test needs two
                // nodes that can both be clicked. The loop has no limit of its own and relies on
                // the map having such a fork.
                for (; Trail.Nodes.Count(Trail.CanSelect) < 2; CommonService.BasicData.f_Date++)
                    Trail.Nodes.First(Trail.CanSelect).f_IsCompleted = 1;
                fights = [.. Trail.Nodes.Where(Trail.CanSelect).Take(2)];
                // Both fights get equal lists of enemies, so a panel that compared only the
                // enemies could take the second node for the first and keep the scroll.
                foreach (var fight in fights)
                    (fight.f_LevelType, fight.f_BattleRole) = (
                        LevelType.Normal,
                        [.. Enumerable.Repeat(BG_Role.GetEntity("Cutpurse")!, 6)]
                    );
            }
        );
        Assert.Equal(2, fights.Length);
        Driver.Wait(6).Click(NodeOf(fights[0])).Until("RightPanel").Wait(1.5f);
        var start = Driver.Get("EnemyList/Viewport/Content").ScreenRect();
        var handle = Aim.MiddleOf(Driver.Get("EnemyList/Scrollbar/Handle"));
        Driver.Drag(handle, handle + new Vector2(200, 0)).Wait(0.5f);
        // Proves that the row really moved, without which its return to the start would mean
        // nothing.
        Assert.NotEqual(start, Driver.Get("EnemyList/Viewport/Content").ScreenRect());

        Driver.Click(NodeOf(fights[1])).Wait(1.5f);

        Assert.Equal(start, Driver.Get("EnemyList/Viewport/Content").ScreenRect());

        static string NodeOf(BG_EndlessBattle node) => $"Stage/{node.f_Position.X}-{node.f_Position.Y}";
    }

    [Fact]
    public void A_story_that_asks_for_a_camera_move_is_not_kept_waiting()
    {
        var hasMoved = false;
        Driver.StartOnMap(GameModel.Endless);

        // No frame passes between the publishing and the check, so the map has to call onCompleted
        // while the event is being handled. A callback deferred to a later frame would fail here.
        Get<EventBus>().Publish(new StoryCameraMoveEvent { onCompleted = () => hasMoved = true });

        Assert.True(hasMoved);
    }
}
