using Quenbrook.Velmarch.Engine.Rendering;
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.Project.Widgets;
using Quenbrook.Velmarch.Game.World.Systems;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;
using Quenbrook.Velmarch.Workbench.Gallery;

namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class LessonGuideTests : WorldTest
{
    private static TeachingService Teaching => Get<TeachingService>();

    /// <summary>The map of day 2 with tutorials on, and the day's lessons from the given one.</summary>
    private void OnSecondDayFrom(string first)
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        var all = WorldScene.TutorialOf(2);
        Teaching.TeachingRegister(all[all.IndexOf(first)..]);
        Teaching.StartTeaching().Forget();
        Driver.Until($"{first}/Note");
    }

    /// <summary>Characters of the narrowest note's line, less one: a note longer than this may wrap.</summary>
    private const int MayWrapPast = 10;

    [Fact]
    public void Every_Chinese_note_that_may_wrap_marks_its_words_so_that_its_lines_break_between_them()
    {
        var unmarked = Localizer
            .Tables.Entries("Tutorial")
            .Keys.Select(key => (key, Text: Localizer.TryGetIn(Locale.SimplifiedChinese, "Tutorial", key) ?? ""))
            .Where(note => note.Text.Length > MayWrapPast && !note.Text.Contains('\u200b'));
        Assert.Empty(unmarked);
    }

    [Fact]
    public void In_a_window_a_note_shows_whole_and_keeps_its_buttons_under_the_pointer()
    {
        var window = new WindowFrames(Driver);
        OnSecondDayFrom("Day02_6");
        Driver.Wait(0.5f).Hover("Day02_6/Note/Skip").Wait(0.3f).Press().Wait(0.3f);
        Assert.Empty(window.Amiss);
    }

    /// <summary>
    /// The tutor's talk opens held back while its pictures paint. The clerk beneath it, which marks the lesson on his
    /// teaching as past, was taken for in view, and the lesson went before it ever showed; then, the talk's button that
    /// the lesson frames was taken for in view, and the note stood for a frame around a button not yet shown.
    /// </summary>
    [Fact]
    public void In_a_window_the_lesson_on_the_tutors_teaching_shows_with_the_button_it_frames()
    {
        // The talk waits for this too from its first look, however soon its pictures are painted: this hook comes
        // before the window's, so that it runs before each frame is drawn.
        var painting = new TaskCompletionSource();
        Driver.FrameEnded += () =>
        {
            if (SceneTree.Find("CampTeamUI/root/Tutor")?.Find<PictureSet>() is { IsReady: false } talk)
                talk.ShowsAfter(painting.Task);
        };
        var window = new WindowFrames(Driver);
        OnMap(date: 3, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Click("TaskUI/btn-map_Camp").Wait(2);
        var all = WorldScene.TutorialOf(3);
        Teaching.TeachingRegister(all[all.IndexOf("Day03_8")..]);
        Teaching.StartTeaching().Forget();

        Driver.Until("Day03_8/Note").Click("CampTeamUI/Tutor").Frames(10);
        painting.SetResult();
        for (var frame = 0; ; frame++)
        {
            Assert.True(frame < 300, "the lesson on the tutor's teaching never showed");
            if (NodeQuery.First("Day03_9/Note") is { } note && !PictureSet.HoldsBack(note))
            {
                var subject = SceneTree.Get("CampTeamUI/root/Tutor/btnss/nBtn2/Button");
                Assert.False(
                    PictureSet.HoldsBack(subject),
                    $"the note shows {frame} frames on, around a button held back"
                );
                break;
            }
            Driver.Frames(1);
        }
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void The_deck_lesson_waits_for_the_deck_to_open_and_goes_when_the_map_is_back()
    {
        OnSecondDayFrom("Day02_6");

        Driver.Click("StatusUI/SkillBtn").Wait(1);

        Assert.True(Driver.Sees("Day02_7/Note"));
        Driver.Click("StatusUI/ExitButton").Until("Day02_8/Note");
    }

    /// <summary>
    /// The day's achievement, raised in the team editor, began as it closed, before the mask it leaves lifted and the
    /// deck's lesson showed, and stood over the map while that lesson asked for the deck.
    /// </summary>
    [Fact]
    public void An_achievement_waits_for_the_lessons_and_the_moment_between_them_then_holds_still()
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Wait(10).OpenFormation(); // the run's own achievements play out first
        var all = WorldScene.TutorialOf(2);
        Teaching.TeachingRegister(all[all.IndexOf("Day02_5")..]);
        Teaching.StartTeaching().Forget();
        Driver.Until("Day02_5/Note");
        Bus.Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });

        Driver.Click("FormationUI/Button");
        for (var frame = 0; frame < 120; frame++)
        {
            Assert.False(
                Driver.Sees("AlertAchievement"),
                $"the achievement shows {frame} frames after the editor closed"
            );
            Driver.Frames(1);
        }
        Assert.True(Driver.Sees("Day02_6/Note"));

        Driver.Click("Day02_6/Note/Skip").Until("AlertAchievement").Wait(0.5f); // it has slid into its place
        var at = Driver.Get("AlertAchievement/BG").ScreenRect();
        for (var frame = 0; frame < 90; frame++)
        {
            Driver.Frames(1);
            Assert.True(Driver.Sees("AlertAchievement"));
            Assert.Equal(at, Driver.Get("AlertAchievement/BG").ScreenRect());
        }
    }

    [Fact]
    public void A_lesson_kept_from_view_by_the_player_wandering_from_its_subject_lets_an_achievement_by()
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Wait(10).Click("TaskUI/btn-map_Camp").Wait(2);
        var all = WorldScene.TutorialOf(2);
        Teaching.TeachingRegister(all[all.IndexOf("Day02_10")..]); // the doctor's talk, which is not open
        Teaching.StartTeaching().Forget();
        Driver.Until(() => Teaching.IsInTeaching, "the lesson is up");
        Assert.Equal(["Day02_10"], Showing);
        Bus.Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });

        Driver.Until("AlertAchievement", patience: 2);
        Assert.False(Driver.Sees("Day02_10/Note"));
    }

    [Fact]
    public void A_deck_opened_before_its_lesson_passes_the_lesson_over()
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Click("StatusUI/SkillBtn").Wait(1).Click("StatusUI/ExitButton").Wait(1);
        Teaching.TeachingRegister(WorldScene.TutorialOf(2)[5..]);
        Teaching.StartTeaching().Forget();

        Driver.Until("Day02_8/Note");
        Assert.DoesNotContain("Day02_6", Showing);
    }

    /// <summary>
    /// A quest set out on while the lesson on the camp is up: the battle's lessons replace the map's, and the camp's
    /// goes with them, rather than stand on under the battle and again beside the next day's lesson on the camp.
    /// </summary>
    [Fact]
    public void The_lesson_on_the_camp_goes_when_a_battle_replaces_the_maps_lessons()
    {
        OnSecondDayFrom("Day02_8");

        Driver.Click("LeftPanel/MillToll").Until("btn-map_start").Click("btn-map_start").Until("Day02_Battle_1/Note");
        Assert.DoesNotContain("Day02_8", Showing);

        new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() => Driver.Sees("Day03_1/Note"));
        Assert.Equal(["Day03_1"], Showing);
    }

    /// <summary>
    /// The lesson up when the run is left for the title, by the menu or by the settings after their confirm box: it
    /// goes with the run, not done, rather than stand on the canvas over the title or the mode choice until its Next
    /// or Skip.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Freedom, "SettingUI/Group/BtnBack")]
    [InlineData(
        GameModel.Freedom,
        "SettingUI/Group/BtnSet",
        "SetupUI/BG/InsideBtn/ReMainBtn",
        "SetupUI/ConfirmMessage/ConfirmBtn"
    )]
    [InlineData(GameModel.Normal, "SettingUI/Group/BtnBack")]
    public void The_lesson_up_goes_when_the_run_is_left_for_the_title(GameModel mode, params string[] clicks)
    {
        if (mode == GameModel.Freedom)
            Driver.StartOnFreeMap();
        else
            OnMap(date: 1, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        Teaching.StartTeaching().Forget(); // as the day's stories, told here already, would on their end
        Driver.Until(() => Teaching.IsInTeaching, "the lesson is up");
        var up = Assert.Single(Showing);

        Driver.Click("StatusUI/SettingBtn");
        foreach (var click in clicks)
            Driver.Click(click);
        Driver.Until(() => Driver.Sees("ChoseGameUI") || Driver.Sees("OpenGameUI"), "the title's screens").Wait(1);

        Assert.Empty(Showing);
        Assert.False(Teaching.IsHasTeaching || Teaching.IsInTeaching);
        Assert.DoesNotContain(CommonService.GetPlayer()?.f_LessonsDone ?? [], done => done.StartsWith(up));
    }

    /// <summary>
    /// Each run left for the title with a lesson up, and continued: its lessons, the one up and those loaded ahead of
    /// it, go with it, rather than lie hidden on the canvas, one run's upon another's, for the rest of the game.
    /// </summary>
    [Fact]
    public void Runs_left_for_the_title_leave_none_of_their_lessons_on_the_canvas()
    {
        OnMap(date: 1, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        List<int> leftOnTheTitle = [];
        for (var run = 0; run < 3; run++)
        {
            Teaching.StartTeaching().Forget();
            Driver.Until(() => Teaching.IsInTeaching, "the lesson is up");

            Driver.Click("StatusUI/SettingBtn").Click("SettingUI/Group/BtnBack");
            Driver.Until(() => Driver.Sees("ChoseGameUI") || Driver.Sees("OpenGameUI"), "the title's screens");
            if (Driver.Sees("ChoseGameUI"))
                Driver.Click("ChoseGameUI/box1").Click("ChoseGameUI/ChoseBtn");
            Driver.Until("OpenGameUI/ContinueGameBtn").Wait(1);
            leftOnTheTitle.Add(SceneTree.Get("UICanvas").Children.Count(panel => panel.Name.StartsWith("Day")));

            Driver.Click("OpenGameUI/ContinueGameBtn").Until("StatusUI/SettingBtn");
        }

        Assert.Equal([0, 0, 0], leftOnTheTitle);
    }

    /// <summary>
    /// A run left for the title on the map of day 1 or 2, the day's stories told, and continued: the day's next lesson
    /// shows, and none is passed over unseen. On day 2 the lessons on the story's mate and on the line were done with
    /// the story; a save that kept no record of them passes them on the map, faster than the next lessons load.
    /// </summary>
    [Theory]
    [InlineData(1, "Day01_2", 0, 0)]
    [InlineData(2, "Day02_6", 5, 5)]
    [InlineData(2, "Day02_6", 0, 5)]
    public void A_run_continued_after_the_days_stories_shows_the_days_next_lesson(
        int date,
        string next,
        int doneBefore,
        int doneAfter
    )
    {
        string[] firstDaysQuests = ["Day1Thornwick", "Day1Camp", "Day1ChallengeTaught", "Day1AnswersTaught"];
        List<string> done = [.. WorldScene.TutorialOf(date).Take(doneBefore)];
        OnMap(
            date,
            arrange: () =>
            {
                CommonService.systemData.f_TeachingEnable = true;
                CommonService.Player.f_LessonsDone = [.. done];
                if (date == 2)
                    CommonService.Player.f_PlayerSucceedStory =
                    [
                        .. firstDaysQuests.Select(name => BG_Story.Resolve(name)!),
                    ];
            }
        );

        Driver.Click("StatusUI/SettingBtn").Click("SettingUI/Group/BtnBack");
        Driver.Until(() => Driver.Sees("ChoseGameUI") || Driver.Sees("OpenGameUI"), "the title's screens");
        if (Driver.Sees("ChoseGameUI"))
            Driver.Click("ChoseGameUI/box1").Click("ChoseGameUI/ChoseBtn");
        Driver.Until("OpenGameUI/ContinueGameBtn").Wait(1).Click("OpenGameUI/ContinueGameBtn");
        Driver.Until(() => Teaching.IsInTeaching, "the day's first lesson is up");
        // Those the run is past go by themselves, one a frame, until one stays or the sequence ends.
        Driver.Until(() => !Teaching.IsHasTeaching || Showing.Contains(next), "the day's next lesson is up");

        Assert.Equal([next], Showing);
        Assert.Equal(WorldScene.TutorialOf(date).Take(doneAfter), CommonService.Player.f_LessonsDone);
    }

    /// <summary>
    /// A run left in the camp with its lessons under way, at the doctor or at the trader's stock, and continued lands on
    /// the map, where the camp's lessons went by unseen and were counted done: it meets them again from the lesson that
    /// leads into the camp, and they follow the player round the camp as on a first visit. The run is continued from
    /// the title, as it is in memory, or from the save made in the camp, as a cure or a purchase makes it, once the game
    /// has closed.
    /// </summary>
    [Theory]
    [InlineData(2, false, "Day02_8", "CampTeamUI/Doctor")]
    [InlineData(3, false, "Day03_1", "CampTeamUI/Trader", "CampTeamUI/root/Trader/btnss/nBtn/Button")]
    [InlineData(3, true, "Day03_1", "CampTeamUI/Trader", "CampTeamUI/root/Trader/btnss/nBtn/Button")]
    public void A_run_continued_from_the_camp_meets_the_camps_lessons_again_from_the_way_in(
        int date,
        bool closed,
        string wayIn,
        params string[] inCamp
    )
    {
        var all = WorldScene.TutorialOf(date);
        List<string> before = [.. all.TakeWhile(lesson => lesson != wayIn)];
        IntoTheCamp(date, before);
        foreach (var click in inCamp)
            Driver.Wait(2).Click(click);
        Driver.Wait(2);
        Assert.NotEmpty(Showing);

        if (closed)
        {
            Get<SaveLoadService>().Save(SaveLoadService.AutoSlot);
            CommonService.SaveSetting();
            Game.Restart().EnterMainScene();
        }
        else
            Driver.Click("StatusUI/SettingBtn").Click("SettingUI/Group/BtnBack");
        ContinueFromTheTitle();

        Assert.Equal([wayIn], Showing);
        Assert.Equal(before, CommonService.Player.f_LessonsDone);
        Driver.Click("TaskUI/btn-map_Camp").Until($"{all[all.IndexOf(wayIn) + 1]}/Note");
    }

    /// <summary>
    /// The lessons met in a camp that was left, by its own way back to the map or by the lessons' Skip, stay done when
    /// the run is continued from the title.
    /// </summary>
    [Theory]
    [InlineData("StatusUI/ExitButton", "Day02_12")]
    [InlineData("Day02_9/Note/Skip", null)]
    public void The_lessons_met_in_a_camp_that_was_left_stay_done(string leave, string? next)
    {
        IntoTheCamp(date: 2, [.. WorldScene.TutorialOf(2)[..7]]);
        Driver.Until("Day02_9/Note").Click(leave).Wait(2);

        Driver.Click("StatusUI/SettingBtn").Click("SettingUI/Group/BtnBack");
        ContinueFromTheTitle();

        Assert.Equal(next is null ? [] : [next], Showing);
        Assert.Contains("Day02_9", CommonService.Player.f_LessonsDone ?? []);
    }

    /// <summary>
    /// The camp left on the third day before its lessons on the tutor and the clerk: those go by on the map as the
    /// camp's others do, rather than stand there unseen, where they held the map's own lessons back and kept the map
    /// from being dragged.
    /// </summary>
    [Fact]
    public void The_camps_lessons_on_the_tutor_and_the_clerk_go_by_with_the_camp_left_early()
    {
        IntoTheCamp(date: 3, []);
        Driver.Until("Day03_2/Note").Click("StatusUI/ExitButton").Until("Day03_13/Note");
    }

    /// <summary>
    /// A battle of the third day, which has no lessons of its own, set out on from the map with the lesson on the camp
    /// up, or a trial begun from the camp: the day's lessons go from over it, rather than stand hidden there, where each
    /// card played closed one unseen, counted it done and held the player's hand for seconds. Those met in the camp
    /// stay done, and after the trial the map shows its next.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "Day03_1", "Day03_2", "Day03_3" })]
    public void A_battle_without_lessons_of_its_own_leaves_the_days_lessons_to_the_map(bool trial, string[] done)
    {
        IntoTheCamp(date: 3, [], enter: trial);
        if (trial)
        {
            Driver.Until("Day03_2/Note").Visit(CampType.Clerk, "Btn2").Click("NewTrialEntity#0");
            Driver.Click($"{UIConst.UIName.CampTrailUI}/ConfirmBtn").ReadLine();
            Driver.NextLine();
        }
        else
            Driver.Click("LeftPanel/MilitiaStand").Until("btn-map_start").Click("btn-map_start");
        Driver.Until(UIConst.UIName.BattleUI).UntilHandIsReady();

        for (var played = 0; played < 2; played++)
        {
            Driver.PlayCard(HandShortcuts.Hand!.Cards.MinBy(card => card.RuntimeCard.Cost)!).Frames(30);
            Assert.False(SceneTree.Get("UICanvas").Get("EventPanel").Active, $"card {played} holds the hand");
        }
        Assert.Empty(Showing);
        Assert.Equal(done, CommonService.Player.f_LessonsDone);
        if (!trial)
            return;

        Driver.WinBattle();
        new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() =>
            Driver.Sees(UIConst.UIName.TaskUI) && !Driver.Sees(UIConst.UIName.SettlementUI)
        );
        Driver.Until("Day03_13/Note");
    }

    /// <summary>
    /// The map of a day with the given lessons done, as a game started at the title shows it, and the camp entered by
    /// the lesson that leads in, unless told not to.
    /// </summary>
    private void IntoTheCamp(int date, List<string> done, bool enter = true)
    {
        OnMap(
            date,
            arrange: () =>
            {
                CommonService.systemData.f_TeachingEnable = true;
                CommonService.Player.f_LessonsDone = [.. done];
                Get<SaveLoadService>().isFirstEnter = false;
            }
        );
        LeaveTheDaysLessons();
        Teaching.TeachingRegister(WorldScene.TutorialOf(date));
        Teaching.StartTeaching().Forget();
        Driver.Until(() => Teaching.IsInTeaching, "the lesson that leads into the camp");
        if (enter)
            Driver.Click("TaskUI/btn-map_Camp");
    }

    /// <summary>
    /// The developers' panel reloads a day-2 battle with its first lesson up: that lesson goes with the battle left,
    /// rather than stand on beside the reloaded battle's own.
    /// </summary>
    [Fact]
    public void The_lesson_up_goes_with_a_battle_that_the_developers_panel_reloads()
    {
        OnMap(date: 2, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Click("LeftPanel/MillToll").Until("btn-map_start").Click("btn-map_start").Until("Day02_Battle_1/Note");
        Driver.Tap(Key.F9);
        Driver
            .Click("BattleUI/PlayerControlPanel/Debug/t")
            .Type(Host.Settings["BattleDebugCode"])
            .Click("BattleUI/PlayerControlPanel/Debug/Button");

        // The old lesson, still up, would stand for the reloaded battle's, which shows only once its battle has loaded.
        Driver
            .Click("DebugPanel/save")
            .Click("DebugPanel/load")
            .Until(() => Teaching.IsInTeaching, "the reloaded battle's lesson is up")
            .Wait(1);

        Assert.Equal(["Day02_Battle_1"], Showing);
    }

    [Fact]
    public void A_mate_hired_on_an_earlier_day_passes_the_lessons_on_hiring_over()
    {
        OnMap(date: 3, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        CommonService.Player.f_RecruitMate = [CommonService.BasicData.f_MainRole!];
        LeaveTheDaysLessons();
        Driver.Click("TaskUI/btn-map_Camp").Wait(2);
        Teaching.TeachingRegister(WorldScene.TutorialOf(3)[4..]);
        Teaching.StartTeaching().Forget();
        Driver.Wait(3);

        Assert.Equal(["Day03_8"], Showing);
    }

    [Theory]
    [InlineData(2, "Day02_9", "Doctor")]
    [InlineData(3, "Day03_5", "Mercenary")]
    public void The_frame_holds_the_visitors_name_board_whole(int date, string lesson, string visitor)
    {
        OnMap(date, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Click("TaskUI/btn-map_Camp").Wait(2);
        var all = WorldScene.TutorialOf(date);
        Teaching.TeachingRegister(all[all.IndexOf(lesson)..]);
        Teaching.StartTeaching().Forget();
        Driver.Until($"{lesson}/Note").Wait(1);

        var frame = SceneTree.Get($"{lesson}/Focus").ScreenRect();
        var board = SceneTree.Get($"CampTeamUI/{visitor}").Find<CampRoleData>()!.RoleName.Node.Parent!.ScreenRect();
        Assert.True(frame.Contains(board.Min) && frame.Contains(board.Max), $"frame {frame} cuts board {board}");
    }

    /// <summary>Lessons of each kind of screen, with the day and the clicks that bring up what they speak of.</summary>
    private static readonly Dictionary<string, (int Date, Action<Driver> Reach)> Scenes = new()
    {
        // Accept under the first mate's card, with his figure beside it: the note stood against the card's corner,
        // over his feet, and now stands wider under the card's skills.
        ["Day02_1"] = (
            2,
            driver =>
            {
                Bus.Publish(new AwardInfo { type = AwardType.Mate, data = BG_Role.Resolve("Bram") });
                driver.Reach(AwardTactic.AcceptButton);
            }
        ),
        // The quests, in a list along the screen's left edge, under a heading whose first letter the frame lay over;
        // in Chinese the note lay over Thornwick's houses, and on the last day over its medallion and a rumour's.
        ["Day01_2"] = (1, _ => { }),
        ["Day03_14"] = (3, _ => { }),
        // The deck's button at the right of the HUD's bar, where the note in Chinese lay over the downs' stones.
        ["Day02_6"] = (2, _ => { }),
        // The offer of a quest, whose panel stands at the screen's right.
        ["Day01_3"] = (1, driver => driver.Click("LeftPanel/Footpads").Wait(1)),
        // The team editor, where the note stood over the ultimate's text and the portrait of the mate in the details,
        // and over the row of companions and the figure that it told the player to click; in Chinese it hid all of the
        // talents' names but a sliver.
        ["Day02_3"] = (2, driver => driver.OpenFormation()),
        ["Day02_4"] = (2, driver => driver.OpenFormation()),
        // The deck editor, whose frame holds nearly the whole grid.
        ["Day02_7"] = (2, driver => driver.Click("StatusUI/SkillBtn").Wait(1)),
        // The camp's button in the map's corner, and the rumours beside a besieged town's name, where the note stood
        // over the downs.
        ["Day03_1"] = (3, _ => { }),
        ["Day03_13"] = (3, _ => { }),
        // Someone in the camp, and what they offer.
        ["Day03_10"] = (3, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2)),
        // Talking with someone in the camp, whose face and head the tutor's portrait and the note's edge covered.
        ["Day03_3"] = (3, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2).Click("CampTeamUI/Trader").Wait(2)),
        ["Day03_6"] = (3, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2).Click("CampTeamUI/Mercenary").Wait(2)),
        ["Day03_9"] = (3, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2).Click("CampTeamUI/Tutor").Wait(2)),
        ["Day03_11"] = (3, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2).Click("CampTeamUI/Clerk").Wait(2)),
        // The camp's button and, beside it, the bar of visitors in camp, which the note lay over.
        ["Day02_8"] = (2, _ => { }),
        // Master Orrin among the camp's folk, under the HUD's bar: the note leaves the Warden and the visitors beside
        // him in view.
        ["Day03_8"] = (3, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2)),
        // Taking leave of the doctor, whose cure, the option that the note explains, stands above.
        ["Day02_10"] = (2, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2).Click("CampTeamUI/Doctor").Wait(2)),
        // The trader's stock, which fills the screen but for the trader at her stall, whose face the note covered.
        ["Day03_4"] = (
            3,
            driver =>
                driver
                    .Click("TaskUI/btn-map_Camp")
                    .Wait(2)
                    .Click("CampTeamUI/Trader")
                    .Wait(2)
                    .Click("btnss/nBtn/Button")
                    .Wait(2)
        ),
        // Back, in the screen's corner, over everyone round the fire: the note stood off at the foot of the screen
        // over two of them, and now stands narrower under the bar.
        ["Day03_12"] = (3, driver => driver.Click("TaskUI/btn-map_Camp").Wait(2)),
        // The recruits, beside the details of the one in the middle, which fill the right of the screen: the note
        // leaves in view the recruit's figure, the button that hires and the captain's face, which it lay over.
        ["Day03_7"] = (
            3,
            driver =>
                driver
                    .Click("TaskUI/btn-map_Camp")
                    .Wait(2)
                    .Click("CampTeamUI/Mercenary")
                    .Wait(2)
                    .Click("btnss/nBtn/Button")
                    .Wait(2)
        ),
    };

    /// <summary>What a note hides whole, where no spot leaves in view all that its lesson names: the stall's name board
    /// under the trader.</summary>
    private static readonly Dictionary<string, string> HidesWhole = new()
    {
        ["Day03_4"] = "Shop-Normal/Shop_img_02_01",
    };

    /// <summary>Lessons whose note has room beside its frame at some width, where it stood off at its own.</summary>
    private static readonly HashSet<string> StandsBeside =
    [
        "Day03_12",
        "Day03_3",
        "Day03_6",
        "Day03_9",
        "Day03_11",
        "Day02_8",
    ];

    /// <summary>Lessons over the map whose note leaves in view every place, name and medallion that shows on it.</summary>
    private static readonly HashSet<string> LeavesTheMapInView =
    [
        "Day01_2",
        "Day01_3",
        "Day02_6",
        "Day02_8",
        "Day03_13",
        "Day03_14",
    ];

    public static TheoryData<string, MainLanguage> LessonsInBothLanguages =>
        [.. Scenes.Keys.SelectMany(lesson => new[] { (lesson, MainLanguage.EN), (lesson, MainLanguage.CN) })];

    /// <summary>The lesson, met in that language where its scene brings up what it speaks of.</summary>
    private LessonGuide Show(string lesson, MainLanguage language)
    {
        var (date, reach) = Scenes[lesson];
        OnMap(
            date,
            arrange: () =>
            {
                CommonService.systemData.f_TeachingEnable = true;
                CommonService.SetGameLanguage((int)language);
            }
        );
        LeaveTheDaysLessons();
        reach(Driver);
        var all = WorldScene.TutorialOf(date);
        Teaching.TeachingRegister(all[all.IndexOf(lesson)..]);
        Teaching.StartTeaching().Forget();
        Driver.Until($"{lesson}/Note").Wait(1);
        return SceneTree
            .Get("UICanvas")
            .Children.Single(panel => panel.Name == lesson && panel.Active)
            .Find<LessonGuide>()!;
    }

    /// <summary>The quests' lesson in Chinese, whose note stood just clear of Thornwick's medallion and bobbed with it.</summary>
    [Fact]
    public void A_note_on_the_map_holds_still_while_the_medallions_bob()
    {
        var note = Show("Day01_2", MainLanguage.CN).Note;
        var at = note.ScreenRect();

        for (var frame = 0; frame < 120; frame++)
        {
            Driver.Frames(1);
            Assert.Equal(at, note.ScreenRect());
        }
    }

    [Theory]
    [MemberData(nameof(LessonsInBothLanguages))]
    public void The_note_leaves_in_view_its_frame_the_bar_and_what_the_lesson_names_and_all_stay_on_the_screen(
        string lesson,
        MainLanguage language
    )
    {
        var guide = Show(lesson, language);
        var note = LessonGuide.Shown(guide.Note);
        Assert.True(Screen.Area.Contains(note.Min) && Screen.Area.Contains(note.Max), $"note {note} leaves the screen");
        Assert.Null(PanelInspector.SideAgainstTheEdge(guide.Note.ScreenRect()));
        foreach (var path in (guide.Clear ?? []).Append("StatusUI/Top"))
        {
            var part = SceneTree.Find(path);
            Assert.True(part is { ActiveInHierarchy: true }, $"{path} is not showing");
            if (HidesWhole.GetValueOrDefault(lesson) == path)
            {
                var hidden = LessonGuide.Shown(part);
                Assert.True(
                    note.Contains(hidden.Min) && note.Contains(hidden.Max),
                    $"note {note} cuts {path} {hidden}"
                );
                continue;
            }
            Assert.False(
                note.Overlaps(LessonGuide.Shown(part)),
                $"note {note} covers {path} {LessonGuide.Shown(part)} by frame {LessonGuide.Outline(guide.Focus)}"
            );
        }
        var frame = LessonGuide.Outline(guide.Focus);
        Assert.False(note.Overlaps(frame), $"note {note} covers its frame {frame}");
        if (LeavesTheMapInView.Contains(lesson))
        {
            var map = SceneTree.Get("TaskUI/Stage").SelfAndDescendants(includeInactive: false);
            foreach (var part in map.Where(node => node.Name is "MapIcon" or "Board" or "Picture" or "Text"))
                Assert.False(note.Overlaps(part.ScreenRect()), $"note {note} covers {part.Path} {part.ScreenRect()}");
        }
        Assert.True(
            !StandsBeside.Contains(lesson)
                || Beside.IsNear(note, frame, [Side.Above, Side.Below, Side.Left, Side.Right]),
            $"note {note} stands far from its frame {frame}"
        );
        // Whole on the screen, but past an edge that the subject itself runs to.
        var subject = SceneTree.Get(guide.Subject);
        var (shown, near) = (LessonGuide.Shown(subject), LessonGuide.FrameMargin / 2);
        Assert.True(
            (frame.Left >= 0 || shown.Left < near)
                && (frame.Bottom >= 0 || shown.Bottom < near)
                && (frame.Right <= Screen.Width || shown.Right > Screen.Width - near)
                && (frame.Top <= Screen.Height || shown.Top > Screen.Height - near),
            $"frame {frame} of {shown} leaves the screen"
        );
        // Within the line that the frame draws, or clear of the frame and its corners.
        var (box, line) = (guide.Focus.ScreenRect(), LessonGuide.LineInside);
        var inside = new Rect(box.X + line, box.Y + line, box.Width - 2 * line, box.Height - 2 * line);
        foreach (var words in subject.SelfAndDescendants(includeInactive: false).Select(node => node.Find<Text>()))
        {
            if (words is null || words.Value.Length == 0)
                continue;
            // Only what a scrolled list leaves in view of them.
            var (set, seen) = (words.LinesOnScreen, LessonGuide.Shown(words.Node));
            var (min, max) = (Vector2.Max(set.Min, seen.Min), Vector2.Min(set.Max, seen.Max));
            if (min.X >= max.X || min.Y >= max.Y)
                continue;
            var lines = Rect.FromCorners(min, max);
            Assert.True(
                inside.Contains(lines.Min) && inside.Contains(lines.Max) || !lines.Overlaps(frame),
                $"frame {inside} lies over the words '{words.Value}' {lines}"
            );
        }
        // Nor do its corners lie over the letters of the words beside the subject.
        var ground = Ground.Under(subject);
        foreach (var words in SceneTree.FindAll<Text>().Where(words => guide.IsBeside(words, ground)))
        {
            var lines = LessonGuide.Letters(words);
            Assert.False(
                !words.Node.IsWithin(subject)
                    && LessonGuide.LiesUnder(lines, guide.Focus.ScreenRect(), frame)
                    && !lines.Overlaps(shown),
                $"frame {frame} lies over the words beside it, '{words.Value}' {lines}"
            );
        }
        // Nor does the note leave a sliver of the words that it lies over: it hides their letters whole, or not at all.
        foreach (var words in SceneTree.FindAll<Text>().Where(words => guide.IsBeside(words, ground)))
        {
            var letters = LessonGuide.Letters(words);
            Assert.False(
                letters.Overlaps(note) && !(note.Contains(letters.Min) && note.Contains(letters.Max)),
                $"note {note} cuts the words '{words.Value}' {letters}"
            );
        }
        Assert.False(guide.Words.Overflows, "the note's words run over it");
        // A narrow note's buttons share its foot, apart, each holding its word.
        var buttons = guide
            .Note.SelfAndDescendants(includeInactive: false)
            .Where(node => node.Find<Button>() is not null);
        var parchment = guide.Note.ScreenRect();
        foreach (var button in buttons)
        {
            var at = button.ScreenRect();
            Assert.True(
                parchment.Contains(at.Min) && parchment.Contains(at.Max),
                $"{button.Path} {at} out of the note {parchment}"
            );
            Assert.False(button.Get<Text>("Text").Overflows, $"{button.Path}'s word runs over it");
            Assert.DoesNotContain(buttons, other => other != button && other.ScreenRect().Overlaps(at));
        }
    }

    [Fact]
    public void A_tip_that_came_under_the_resting_pointer_as_the_lesson_moved_on_waits_for_the_pointer_to_move()
    {
        OnMap(date: 3, arrange: () => CommonService.systemData.f_TeachingEnable = true);
        LeaveTheDaysLessons();
        Driver.Click("TaskUI/btn-map_Camp").Wait(2);
        var all = WorldScene.TutorialOf(3);
        Teaching.TeachingRegister(all[all.IndexOf("Day03_8")..]);
        Teaching.StartTeaching().Forget();
        Driver.Until("Day03_8/Note").Click("CampTeamUI/Tutor").Until("Day03_9/Note");
        Driver.Click("btnss/leave/Button").Until("Day03_10/Note").Wait(1);

        var rusk = SceneTree.Get("CampTeamUI/Mercenary");
        Assert.True(
            HitTest.Top(Pointer.Position)?.IsWithin(rusk),
            $"the pointer rests over Captain Rusk, not {HitTest.Top(Pointer.Position)?.Path} at {Pointer.Position}"
        );
        Assert.False(Driver.Sees("CampTeamUI/Mercenary/BGName/Detail"));

        Driver.MoveTo(Pointer.Position + new Vector2(4, 0)).Frames(2);
        Assert.True(Driver.Sees("CampTeamUI/Mercenary/BGName/Detail"));
    }

    /// <summary>
    /// From the title, or the mode choice that a game just started shows first, into the run, until its first lesson
    /// stays up, or none is left.
    /// </summary>
    private void ContinueFromTheTitle()
    {
        Driver.Until(() => Driver.Sees("ChoseGameUI") || Driver.Sees("OpenGameUI"), "the title's screens");
        if (Driver.Sees("ChoseGameUI"))
            Driver.Click("ChoseGameUI/box1").Click("ChoseGameUI/ChoseBtn");
        Driver.Until("OpenGameUI/ContinueGameBtn").Wait(1).Click("OpenGameUI/ContinueGameBtn");
        Driver.Until("StatusUI/SettingBtn").Wait(5);
    }

    /// <summary>Closes the lesson that the map put up, if it did, and forgets the others without counting them done.</summary>
    private void LeaveTheDaysLessons()
    {
        Driver.Wait(2.5f);
        if (Teaching.IsInTeaching)
            Teaching.HideNowTeaching();
        Teaching.ClearData();
    }

    /// <summary>The lessons on the canvas, the one up whether or not its subject is in view.</summary>
    private static IEnumerable<string> Showing =>
        SceneTree
            .Get("UICanvas")
            .Children.Where(panel => panel.Active && panel.Name.StartsWith("Day"))
            .Select(panel => panel.Name);
}
