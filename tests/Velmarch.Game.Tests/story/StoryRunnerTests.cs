/*
 * Plays short stories from request to end, and checks what the player sees, what the run records
 * and how the scene is handed back. Write sets up the script as the story Tale, with optional
 * fields for its row and optional further rows; Driver.Tell starts a story, and NextLine, Respond
 * or a click on skip moves it on. The tests then read the Stage, the Hero and Done, which holds
 * the names of the stories told. Listeners and frame hooks are set before the steps they watch, so
 * that early events are not missed.
 */
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

public sealed class StoryRunnerTests : StoryTest
{
    /// <summary>
    /// Two stories share these fields, so that one request at the map finds both due.
    /// </summary>
    private const string DueToday = "f_TriggerDay: 1, f_TriggerPoint: InMap, f_TriggerMainRole: Warden";
    private const string NamePlate = "SpeakName/name";
    /// <summary>
    /// Handed to the YAML parser together with the caption texts that the tests write inline.
    /// </summary>
    private const string Captions = "text/test-captions.yaml";

    [Fact]
    public void A_titled_story_shows_its_card_then_types_its_lines_under_the_speakers_portraits()
    {
        // The hero takes the speaker's short name. The plate must still read Bram Oakhand, so the
        // line is not labelled with the hero's name.
        Hero.f_PlayerName = "Bram";
        Write(
            "Narrator: Dusk.\nWarden: Who goes there, and why so very loudly?\nBram: Me.",
            "f_StoryTitle: { en: Night Watch, zh: 夜巡 }"
        );

        Driver.Tell("Tale").Until("XuZhangAni/~Night Watch").UntilGone("XuZhangAni");
        Assert.Equal("Dusk.", Driver.ReadLine());
        // The narrator speaks without a name plate.
        Assert.False(Driver.Sees(NamePlate));

        Driver.NextLine();
        // The line is long enough to be still typing here. The click must complete it and not move
        // on, so the same line is read afterwards.
        Assert.True(Stage.Dialogue.Typewriter?.IsPlaying);
        Driver.Click(StoryTactic.ContinueButton);
        Assert.StartsWith("Who goes", Driver.ReadLine());

        Driver.NextLine().Wait(1);
        Assert.Equal("Bram Oakhand", Driver.TextOf(NamePlate));
        // Brightness is compared by the red channel: the listener's must be less than half of the
        // speaker's.
        Assert.True(Stage.Skeleton(0).Color.R < Stage.Skeleton(2).Color.R / 2, "The listener stands in shadow.");

        Driver.NextLine().Until(Driver.IsStoryOver, "the story is over");
        Assert.Equal("Tale", Done);
        Assert.False(Stage.Mask.Active);
    }

    [Fact]
    public void A_menu_hides_what_the_run_has_not_earned_and_greys_what_is_disabled()
    {
        // The hero has 100 gold. Rich asks for 101 and misses by one, while Exact sets both bounds
        // to 100 and is offered, which shows that both bounds include their own value.
        Write(
            "Bram: Well?\n* Rich\n  @RandomEventCondition Rich\n* Grey\n  @enabled HasMate('Bram')\n* Exact\n  @RandomEventCondition Exact\n  Bram: Just enough.\n* Plain",
            moreRows: "BG_StoryOptionCondition: { Rich: { f_GreaterMoney: 101 }, Exact: { f_GreaterMoney: 100, f_MoneyLesser: 100, f_ConditionDesc: 'Language,SkipStory' } }"
        );

        Driver.Tell("Tale").NextLine().Wait(0.5f);

        Assert.Equal(
            (false, true, false),
            (Driver.Sees("Menu/Response1"), Driver.Sees("Menu/Response2"), Driver.CanClick("Response2/Button"))
        );
        // Numbers follow the place in the script: with the first response hidden, the third is
        // still III. and is still chosen with 3.
        Assert.Equal(("III.", "Skip"), (Driver.TextOf("Response3/Index"), Driver.TextOf("Response3/Desc")));
        Assert.False(Driver.Sees(StoryTactic.SkipButton));
        Assert.Equal("Just enough.", Driver.Respond(3).ReadLine());
    }

    [Fact]
    public void A_response_without_a_hint_runs_on_into_the_hints_room_and_one_with_a_hint_stays_clear_of_it()
    {
        Write(
            "Bram: Well?\n* Hinted\n  @RandomEventCondition Hinted\n* The handbell. (The band starts each battle shielded.)",
            moreRows: "BG_StoryOptionCondition: { Hinted: { f_ConditionDesc: 'Language,SkipStory' } }"
        );

        Driver.Tell("Tale").NextLine().Until("Menu/Response2").Wait(0.5f);

        var hint = Driver.Get("Response1/Desc").WorldRect;
        // With a hint, the text must end to the left of the hint's mark.
        Assert.True(Driver.Get("Response1/Text").WorldRect.Right < Driver.Get("Response1/Alert").WorldRect.Left);
        // Without a hint, the text reaches the right edge that the hint would have had. Both texts
        // begin at the same left edge, give or take half a unit.
        Assert.Equal(hint.Right, Driver.Get("Response2/Text").WorldRect.Right, 0.5f);
        Assert.Equal(Driver.Get("Response1/Text").WorldRect.Left, Driver.Get("Response2/Text").WorldRect.Left, 0.5f);
    }

    /// <summary>
    /// The number says how many lines are read before the skip: 0 skips at a, 3 at d. Null reads
    /// all four lines without skipping and gives the result that the others must match.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(null)]
    public void Skipping_at_any_line_leaves_the_run_as_reading_through_does(int? linesRead)
    {
        // The effects are spread over both conversations, so a skip has to run the scripts of the
        // lines it passes over and follow the jump to Sequel.
        Write(
            "Bram: a\nBram: b\n  @do AddVisitedNPC('Elder')\n-> Sequel\n== Sequel\nBram: c\n  @do AddStoryAward('Tale/Pay')\nBram: d\n  @do CampAddress('FenEdge')",
            "f_StoryAward: { Pay: { f_MoneyAdd: 7 } }",
            "  Sequel: { f_Conversation: Sequel }"
        );
        var endings = Heard<MapUIEvents>();
        Driver.Tell("Tale");

        for (var i = 0; i < (linesRead ?? 4); i++)
            Driver.NextLine();
        if (linesRead is not null)
            Driver.Click(StoryTactic.SkipButton);
        AcceptAwards();
        Driver.Wait(2);
        // The run is loaded back from its save, so the checks below cover what was written and not
        // just what was in memory.
        Get<SaveLoadService>().Load(1, false);

        // The 100 gold and the award of 7 make 107, so the award was paid once. Sequel is recorded
        // as a story of its own, ahead of Tale.
        Assert.Equal((107, "Sequel Tale", "FenEdge"), (Hero.f_Money, Done, CommonService.Stage.f_CampAddress?.f_name));
        Assert.Single(Player.f_VisitedNpc!, Role("Elder"));
        // The two stories together announce a single end to the map.
        Assert.Single(endings);
    }

    [Fact]
    public void A_skip_stops_at_a_shop_and_at_a_menu()
    {
        Write("Bram: a\nBram: b\nPeddler: Wares.\n  @do OpenStore('Peddler', 'Peddler')\nBram: c\nBram: Well?\n* Go");
        Driver.EnterWorld().Tell("Tale").ReadLine();

        // The skip passes over b, but must stop for the shop, where the player has something to
        // decide.
        Driver.Click(StoryTactic.SkipButton).Until(UIConst.UIName.ShopStoryUI).Wait(1);
        Assert.Equal(
            BG_Store.Resolve("Peddler")?.Id.ToString(),
            UIManager.Data.UIDatas[UIConst.UIName.ShopStoryUI]?[0]
        );
        // The story box and its mask give way while the shop is open.
        Assert.False(Stage.StoryUI.Active || Stage.Mask.Active);

        // The bot deals with the shop until the story box is back. The talk then resumes at c, as
        // the earlier skip does not carry on past the shop.
        new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() => Stage.StoryUI.Active);
        Assert.Equal("c", Driver.ReadLine());
        // A second skip runs to the menu and leaves the choice to the player.
        Driver
            .Click(StoryTactic.SkipButton)
            .Until("talk/~Well?")
            .Respond(1)
            .Until(Driver.IsStoryOver, "the story is over");
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("shop")]
    public void A_skip_that_stops_at_a_menu_or_a_shop_keeps_the_still_backdrop_for_the_rest_of_the_talk(string stop)
    {
        // Both variants set the backdrop on the first line and end in c, so the checks at the end
        // are the same whichever stop is tested.
        Write(
            "Bram: a\n  @ConversationBG backdrops/gate\nBram: b\n"
                + (
                    stop == "menu"
                        ? "Bram: Well?\n* Go\n  Bram: c"
                        : "Peddler: Wares.\n  @do OpenStore('Peddler', 'Peddler')\nBram: c"
                )
        );
        Driver.EnterWorld().Tell("Tale").ReadLine();

        Driver.Click(StoryTactic.SkipButton);
        if (stop == "menu")
            Driver.Until("talk/~Well?").Respond(1);
        else
            new BotRun(Driver.Until(UIConst.UIName.ShopStoryUI).Wait(1), new(GameModel.Normal)).PlayUntil(() =>
                Stage.StoryUI.Active
            );

        Assert.Equal("c", Driver.ReadLine());
        Assert.True(Stage.ConversationBG.Node.ActiveInHierarchy);
        // The colour is checked as well, because a fade cut short by the skip would leave the
        // right picture in the wrong tint.
        Assert.Equal(("gate", Rgba.White), (Stage.ConversationBG.Sprite?.Name, Stage.ConversationBG.Color));
    }

    [Fact]
    public void A_skip_to_the_next_choice_behind_the_still_backdrop_stops_drawing_the_scene_until_the_talk_ends()
    {
        // The menu hangs on b itself, so the skip ends on that line with its choices open.
        Write("Bram: a\n  @ConversationBG backdrops/gate\nBram: b\n* Go\n  Bram: c");
        Driver.EnterWorld().Tell("Tale").NextLine().ReadLine();

        Driver.Click(StoryTactic.SkipButton).Until("talk/~b");
        // The backdrop covers the scene, so the main camera is off until the talk ends.
        Assert.False(Camera.Main?.Enabled);

        Driver.Respond(1).NextLine().Until(Driver.IsStoryOver, "the story is over");
        Assert.True(Camera.Main?.Enabled);
    }

    [Fact]
    public void A_skip_to_the_next_choice_of_a_talk_in_battle_leaves_the_field_in_view()
    {
        // No line sets a backdrop here, so the battlefield is what stands behind the talk and its
        // camera must stay on.
        Write("Vane > Warden: a\nVane: b\n* Go\n  Vane: c");
        Driver.StartBattle(new BattleSetup("Footpads")).Tell("Tale").NextLine().ReadLine();

        Driver.Click(StoryTactic.SkipButton).Until("talk/~b").Respond(1);

        Assert.Equal("c", Driver.ReadLine());
        Assert.True(Camera.Main?.Enabled);
    }

    [Fact]
    public void Requests_made_while_a_story_is_prepared_neither_replace_it_nor_get_lost()
    {
        // The title card makes the preparation long enough for the later requests to arrive during
        // it. The story indexes 5 and 20 put Tale before Second.
        Write(
            "Bram: first\n== Second\nBram: second\n== Side\nBram: side",
            $"{DueToday}, f_StoryIndex: 5, f_StoryTitle: {{ en: T, zh: T }}",
            $"  Second: {{ f_Conversation: Second, {DueToday}, f_StoryIndex: 20 }}\n  Side: {{ f_Conversation: Side }}\nBG_Events: {{ Errand: {{ f_Story: Side }} }}"
        );
        var calls = 0;
        Get<StoryService>().AddEventEndCallBack(() => calls++);

        Bus.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InMap });
        Driver.Wait(1);
        // Neither of the written stories is due in camp. The request must leave the run as it is,
        // and the side story must wait for its turn.
        Bus.Publish(new StartStory { triggerPoint = StoryTriggerPoint.InCamp });
        Bus.Publish(new SideStory { Event = BG_Events.Resolve("Errand") });
        Driver.NextLine().NextLine().NextLine().Until(Driver.IsStoryOver, "the run is over");

        // All three are told in order, and the callback comes once for the whole run, not once for
        // each story.
        Assert.Equal(("Tale Second Side", 1), (Done, calls));
        Assert.Equal("Errand", Assert.Single(CommonService.Stage.f_RandomEventCompleted!).f_name);
    }

    [Fact]
    public void The_siege_of_the_ravelin_cannot_be_skipped_but_the_next_story_can()
    {
        // The second row plays the same conversation under another story name, so the barred skip
        // hangs on the story and not on its text.
        Write("Bram: here", moreRows: "  Ravelin3-1: { f_Conversation: Tale }");

        Driver.Tell("Ravelin3-1").ReadLine();
        // The button stays in view but cannot be clicked.
        Assert.True(Driver.Sees(StoryTactic.SkipButton) && !Driver.CanClick(StoryTactic.SkipButton));

        Driver.NextLine().Until(Driver.IsStoryOver, "the siege is over").Tell("Tale").ReadLine();
        Assert.True(Driver.CanClick(StoryTactic.SkipButton));
    }

    [Fact]
    public void A_story_outside_the_initial_database_is_found_and_a_missing_one_hands_the_scene_back()
    {
        Write("Bram: here", moreRows: "  Lost: { f_Conversation: Nowhere }");
        // Only the first chapter's database is set up, so Tale has to be found outside it.
        DialogueSetup.InitializeDatabase(AssetStore.Load<DialogueDatabase>("Chapter1.asset"));
        var endings = Heard<MapUIEvents>();

        Driver.Tell("Lost");
        // The missing conversation is logged once, and taking the errors here also compares the
        // message word for word.
        Assert.Equal(["StartConversation Nowhere 出问题"], Game.TakeErrors());
        Driver.Frames(2);
        // The story without a conversation still ends once and lifts the mask, but is not recorded
        // as told.
        Assert.Equal((1, false, ""), (endings.Count, Stage.Mask.Active, Done));

        Assert.Equal("here", Driver.Tell("Tale").ReadLine());
    }

    [Fact]
    public void A_talk_holds_its_backdrops_and_badges_at_the_size_shown_and_forgets_the_last_talks()
    {
        Write(
            "Bram: a\n  @ConversationBG backdrops/gate\nWarden: b\n  @ConversationBG backdrops/fen\n"
                + "== Next\nBram: c\n  @ConversationBG backdrops/downs",
            moreRows: "  Next: { f_Conversation: Next }"
        );
        Driver.Tell("Tale").ReadLine();
        // Read at the first line: fen is already reserved although only the second line shows it.
        var reserved = Stage.TalkPictures.Reserved;
        Assert.Equal(["gate", "fen"], reserved.Keys.Where(IsStill).Select(still => still.Name));
        // Half a pixel is allowed for rounding. A smaller size would mean that the backdrop was
        // prepared for less than the full screen.
        Assert.All(
            reserved.Where(pair => IsStill(pair.Key)).Select(pair => pair.Value),
            size => Assert.True(size.X >= Screen.Width - 0.5f && size.Y >= Screen.Height - 0.5f, $"{size}")
        );
        Assert.Equal(2, reserved.Keys.Count(badge => badge.Name.StartsWith("Plot_img_01", StringComparison.Ordinal)));

        // The next talk replaces the reservations, so the pictures of the last one do not pile up.
        Driver.NextLine().NextLine().Until(Driver.IsStoryOver, "the story is over").Tell("Next").ReadLine();
        reserved = Stage.TalkPictures.Reserved;
        Assert.Equal(["downs"], reserved.Keys.Where(IsStill).Select(still => still.Name));

        // Backdrops are told from the badges by their width, which is at least that of the screen.
        static bool IsStill(Sprite sprite) => sprite.Size.X >= Screen.Width;
    }

    [Fact]
    public void In_a_window_no_frame_of_a_talk_draws_a_picture_amiss_from_its_title_card_to_its_last_line()
    {
        Write(
            "Bram: a\n  @ConversationBG backdrops/gate\nWarden: b\n  @ConversationBG backdrops/fen\nBram: c",
            "f_StoryTitle: { en: Night Watch, zh: 夜巡 }"
        );
        var amiss = DrawnAsInAWindow();
        var shown = new HashSet<string>();
        var waiting = new List<string>();
        // The hook gathers the names of the backdrops shown and, on the first frame in which the
        // story box is ready, the state of each picture set within it.
        Driver.FrameEnded += () =>
        {
            if (Stage.ConversationBG.Sprite is { } still)
                shown.Add(still.Name);
            // The box shows only whole: its first line up, the speaker's figure with it.
            if (Stage.StoryUI.Get<PictureSet>().IsReady && waiting.Count == 0)
                waiting.AddRange(
                    Stage
                        .StoryUI.FindAll<PictureSet>(includeInactive: false)
                        .Select(set => $"{set.Node.Name} {set.IsReady} {Stage.TextPanel.Active}")
                );
        };

        Driver.Tell("Tale").ReadLine();
        Assert.True(Stage.TalkPictures.IsReady);
        Driver.NextLine().NextLine().NextLine().Until(Driver.IsStoryOver, "the story is over");
        Assert.Equal(["gate", "fen"], shown);
        Assert.Empty(amiss);
        // On that first frame the box, the speaker's figure and the text panel must all be up
        // together.
        Assert.Equal(["Story Dialogue UI True True", "Bram_Skeleton True True"], waiting);
    }

    [Fact]
    public void In_a_window_a_picture_that_a_later_line_shows_is_painted_with_the_talk_before_its_letter_comes()
    {
        // The picture is written inside the text of the second line, so it is found only by
        // looking into the line and not by a backdrop field.
        Write("Bram: a\nBram: Ring the <sprite=icons/bell> twice.\nBram: c");
        var amiss = DrawnAsInAWindow();

        Driver.Tell("Tale").ReadLine();
        Driver.NextLine().NextLine().NextLine().Until(Driver.IsStoryOver, "the story is over");

        Assert.Empty(amiss);
        // The bell is still reserved after the story is over, as no other talk has begun.
        Assert.Contains(AssetStore.Load<Sprite>("icons/bell"), Stage.TalkPictures.Reserved.Keys);
    }

    [Fact]
    public void In_a_window_a_menu_the_skip_button_and_the_toasts_come_up_with_their_pictures_painted_ahead()
    {
        Write("Bram: Well?\n* Stay\n  Bram: So be it.\n* Go");
        var window = new WindowFrames(Driver);

        Driver.Tell("Tale").ReadLine();
        // The button is hovered and pressed, then released elsewhere. This shows its pictures for
        // those states without skipping the talk.
        Driver.Hover("SkipBtn/Button").Wait(0.2f).Press().Wait(0.2f).MoveTo(new(960, 1070)).Release();
        Driver.NextLine().Until("Menu/Response2").Wait(0.5f);
        Assert.Equal("So be it.", Driver.Respond(1).ReadLine());
        Driver.NextLine().Until(Driver.IsStoryOver, "the story is over");
        // A toast, an announcement and an achievement follow, so that the pictures of each are
        // checked as they come up.
        Bus.Toast("Language,SkipStory");
        Bus.Announce("Language,SkipStory");
        Bus.Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        Driver.Until("AlertAchievement/BG").Wait(0.5f);

        Assert.Empty(window.Amiss);
    }

    /// <summary>
    /// One script has a backdrop and the other does not, since what covers the map differs between
    /// the two.
    /// </summary>
    [Theory]
    [InlineData("Bram: a\n  @ConversationBG backdrops/gate\nBram: b")]
    [InlineData("Bram: a\nBram: b")]
    public void In_a_window_the_map_is_never_shown_without_both_its_hud_and_the_talk_as_a_talk_comes_and_goes(
        string script
    )
    {
        Write(script);
        // The watch begins only when the map is free, with the status bar standing.
        Driver.EnterWorld().Until(() => !Stage.Mask.Active, "the map is free");
        var window = new WindowFrames(Driver);
        var hud = Driver.Get(UIConst.UIName.StatusUI);
        var backdrop = Stage.ConversationBG;
        Driver.Wait(1);
        List<long> bare = [];
        Driver.FrameEnded += () =>
        {
            // A frame is bare when neither the status bar, nor a backdrop with a picture, nor the
            // story box is drawn. Its number is kept for the failure message.
            if (!Shows(hud) && !(Shows(backdrop.Node) && backdrop.Sprite is not null) && !Shows(Stage.StoryUI))
                bare.Add(Clock.Frame);
        };

        Driver.Tell("Tale").ReadLine();
        Driver.Until(() => !Shows(hud), "the hud goes for the talk");
        Driver.NextLine().NextLine().Until(Driver.IsStoryOver, "the story is over").Until(() => Shows(hud), "the hud");

        Assert.Empty(bare);
        Assert.Empty(window.Amiss);

        // Being active is not enough: a node whose pictures are still held back is not on screen
        // yet.
        static bool Shows(Node node) => node.ActiveInHierarchy && !PictureSet.HoldsBack(node);
    }

    [Fact]
    public void A_missing_picture_and_a_faulty_script_are_logged_and_the_line_is_shown()
    {
        Write("Bram: a\nBram: b\n  @ConversationBG no-such-picture\n  @do LeaveNotify('perhaps', 'Bram')");
        Driver.Tell("Tale").ReadLine();

        // The talk is moved on directly and its errors are taken before the driver goes on.
        Stage.Dialogue.Continue();

        // One error is for the missing picture and one for the script. Neither may keep line b
        // from being shown.
        Assert.Equal(2, Game.TakeErrors().Length);
        Assert.Equal("b", Driver.ReadLine());
    }

    [Fact]
    public void A_scripts_caption_comes_before_the_next_line_but_never_in_the_next_story()
    {
        Localizer.Tables.Add(StorySystem.CaptionTable, "Later", YamlValue.Parse("Much later", Captions));
        // The same caption is asked for twice: after a, where b follows, and after the last line,
        // where nothing of the story follows.
        Write(
            "Bram: a\n  @do PlayAlert('Later')\nBram: b\nBram: last\n  @do PlayAlert('Later')\n== Next\nBram: c",
            moreRows: "  Next: { f_Conversation: Next }"
        );
        var toasts = Heard<AlertEvents>();

        // Both stories are requested at once, so Next begins right after Tale and would show a
        // caption that was carried over.
        Driver.Tell("Tale").Tell("Next").NextLine().Until("AlertFade/~Much later");
        // The story box is away while the caption stands.
        Assert.False(Stage.StoryUI.Active);
        Assert.Equal("b", Driver.ReadLine());

        Assert.Equal("c", Driver.NextLine().NextLine().ReadLine());
        // Only the caption before b was shown; the one asked for by the last line is dropped with
        // its story.
        Assert.Single(toasts);
    }

    [Fact]
    public void A_scripts_caption_of_a_place_pans_the_map_there_and_gives_it_back()
    {
        Localizer.Tables.Add(StorySystem.CaptionTable, "Later", YamlValue.Parse("Much later", Captions));
        // The second argument names the place that the map moves to while the caption is up.
        Write("Bram: a\n  @do PlayAlert('Later', 'FenEdge')\nBram: b");
        var (pans, holds) = (Heard<StoryCameraMoveEvent>(), Heard<StoryControlMapEvent>());

        Driver.EnterWorld().Until(() => !Stage.Mask.Active, "the map is free").Tell("Tale").NextLine();
        Driver.Until("AlertFade/~Much later");
        Assert.Equal("FenEdge", Assert.Single(pans).map?.f_name);

        Assert.Equal("b", Driver.ReadLine());
        // The map is taken over once and then released once, in that order.
        Assert.Equal([true, false], holds.Select(hold => hold.isStory));
    }

    [Theory]
    [InlineData("caption")]
    [InlineData("shop")]
    public void The_still_backdrop_comes_back_with_the_box_after_a_caption_or_a_shop(string aside)
    {
        Localizer.Tables.Add(StorySystem.CaptionTable, "Later", YamlValue.Parse("Much later", Captions));
        // The two variants differ only in what comes between the lines, and both return to b
        // without naming the backdrop again.
        Write(
            "Bram: a\n  @ConversationBG backdrops/gate\n"
                + (
                    aside == "caption"
                        ? "  @do PlayAlert('Later')\n"
                        : "Peddler: Wares.\n  @do OpenStore('Peddler', 'Peddler')\n"
                )
                + "Bram: b"
        );
        Driver.EnterWorld().Tell("Tale").ReadLine();
        Assert.True(Stage.ConversationBG.Node.ActiveInHierarchy);

        if (aside == "caption")
            Driver.NextLine();
        else
        {
            Driver.NextLine().NextLine().Until(UIConst.UIName.ShopStoryUI).Wait(1);
            // The shop needs the screen for itself, so the backdrop goes along with the story box.
            Assert.False(Stage.ConversationBG.Node.ActiveInHierarchy);
            new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() => Stage.StoryUI.Active);
        }
        Assert.Equal("b", Driver.ReadLine());
        Assert.True(Stage.ConversationBG.Node.ActiveInHierarchy);
        // The node being active does not prove that the right picture is back, so its name is
        // checked too.
        Assert.Equal("gate", Stage.ConversationBG.Sprite?.Name);
    }

    [Fact]
    public void A_lines_own_caption_comes_first_and_holds_a_scripts_caption_back_one_more_line()
    {
        Localizer.Tables.Add(StorySystem.CaptionTable, "Later", YamlValue.Parse("Much later", Captions));
        Localizer.Tables.Add(StorySystem.CaptionTable, "Sooner", YamlValue.Parse("Meanwhile", Captions));
        // Both captions are due before b. The line's own one is shown there, and the script's
        // caption moves on to the gap before c.
        Write("Bram: a\n  @do PlayAlert('Later')\nBram: b\n  @PlayAlertFoward Sooner\nBram: c");
        var toasts = Heard<AlertEvents>();

        Driver.Tell("Tale").NextLine().Until("AlertFade/~Meanwhile");
        Assert.False(Stage.StoryUI.Active);
        Assert.Equal("b", Driver.ReadLine());

        Driver.NextLine().Until("AlertFade/~Much later");
        Assert.Equal("c", Driver.ReadLine());
        Assert.Equal(["Meanwhile", "Much later"], toasts.Select(toast => toast.Message));
        // The last line is still open, so the captions must not have lifted the mask.
        Assert.True(Stage.Mask.Active);
    }

    [Fact]
    public void Leaving_for_the_title_abandons_the_story_and_its_callbacks()
    {
        Write(
            "Bram: a\n  @do AddStoryAward('Tale/Pay')\n== Next\nBram: b",
            "f_StoryAward: { Pay: { f_MoneyAdd: 7 } }",
            "  Next: { f_Conversation: Next }"
        );
        // If the callback ran after the run was left, it would log this error.
        Get<StoryService>().AddStoryEndCallBack(() => Log.Error("A callback outlived its run."));
        Driver.Tell("Tale").ReadLine();

        // The run is left while line a is still up, with its award not yet handed out.
        Bus.Publish<OutGame>();
        Assert.False(Stage.Mask.Active || Stage.StoryUI.Active);
        Driver.Tell("Next").NextLine();

        // Playing another story to its end must bring up neither the award nor the record of the
        // abandoned one.
        Assert.Empty(AcceptAwards());
        Assert.Equal("Next", Done);
    }

    /// <summary>
    /// A step of a story that fails is logged, and the story passed over as one without its conversation is: the run
    /// goes on to its end, so that the saves, held back while the story was told, are made again, and stories are told.
    /// The status bar comes back, and a story that has handed its award out is recorded told, so that it pays once.
    /// </summary>
    [Fact]
    public void A_story_whose_step_fails_is_passed_over_and_its_run_ends_holding_no_save()
    {
        Write(
            "Bram: a\n  @do AddStoryAward('Tale/Pay')\n== Next\nBram: b",
            "f_StoryAward: { Pay: { f_MoneyAdd: 7 } }",
            "  Next: { f_Conversation: Next }"
        );
        var ended = 0;
        Get<StoryService>().AddStoryEndCallBack(() => ended++);
        var status = Heard<StatusEventClass>();
        // The subscriber throws when the award is announced, so the step fails after the first
        // line has been told.
        Bus.Subscribe<AwardInfo>(_ => throw new InvalidOperationException("An award fails."));
        Driver.Tell("Tale").ReadLine();

        // The driver turns the logged error into an exception, which is caught here so that the
        // rest of the run can be watched.
        var logged = Assert.Throws<DriveException>(() => Driver.NextLine().Wait(1));
        Assert.Contains("An award fails.", logged.Message);
        Driver.Until(Driver.IsStoryOver, "the run is over").Wait(1);

        // The end callback still comes once, the mask is lifted, and a save made now would not
        // cause the story to be told again.
        Assert.Equal((1, false, false), (ended, Stage.Mask.Active, Get<StorySystem>().SavingWouldRetell));
        Assert.Equal(StatusEvent.ShowStatus, status.Last().statusEvent);
        Assert.Contains(CommonService.Player.f_PlayerSucceedStory ?? [], story => story.f_name == "Tale");
        Assert.True(Get<SaveLoadService>().Save(SaveFamily.AutoSlot));
        // Another story starts and shows its line, so the failure has not blocked the runner.
        Assert.Equal("b", Driver.Tell("Next").ReadLine());
    }

    /// <summary>A story that fails before its first line has hidden the status bar, which comes back with the map.</summary>
    [Fact]
    public void A_story_that_fails_before_its_first_line_gives_the_status_bar_back()
    {
        Write("Bram: a", "f_StoryTitle: { en: Night Watch, zh: 夜巡 }");
        var status = Heard<StatusEventClass>();
        // The failure comes when buildings are told to hide, during the title card and so before
        // the first line.
        Bus.Subscribe<BuildingDisplay>(shown =>
        {
            if (!shown.IsShow)
                throw new InvalidOperationException("A title card fails.");
        });

        var logged = Assert.Throws<DriveException>(() => Driver.Tell("Tale").Wait(1));
        Assert.Contains("A title card fails.", logged.Message);
        Driver.Until(Driver.IsStoryOver, "the run is over").Wait(1);

        // The type check also fails on null, which covers the case where no status event was
        // heard.
        Assert.Equal(StatusEvent.ShowStatus, Assert.IsType<StatusEventClass>(status.LastOrDefault()).statusEvent);
        Assert.False(Stage.Mask.Active);
    }

    [Theory]
    [InlineData(UIConst.UIName.CampTeamUI, false)]
    [InlineData("", true)]
    public void The_main_camera_comes_back_on_unless_the_camp_is_on_top(string topScreen, bool isOn)
    {
        // The camera starts switched off, so finding it on afterwards proves that the story's end
        // switched it on.
        var camera = new Node("MainCamera").Add(new Camera { Enabled = false });
        Write("Bram: a");
        // The top screen is set by name alone, without opening it, as the name is what decides the
        // camera's state.
        UIManager.Data.TopUI = topScreen;

        Driver.Tell("Tale").NextLine();

        Assert.Equal(isOn, camera.Enabled);
    }

    [Fact]
    public void Scripts_take_away_one_card_a_relic_and_a_mate_and_say_so()
    {
        var card = Hero.f_CardSkill![0].f_Skill!;
        // Counted beforehand, as the check expects the deck to be one card smaller whatever its
        // size.
        var cards = Hero.f_CardSkill.Count;
        Join("Bram");
        BG_ActiveHolyRelic.NewEntity(Player).f_Relic = BG_HolyRelic.Resolve("OakCharm");
        var toasts = Heard<AlertEvents>();
        // The relic is removed twice although the player was given one. The second call finds
        // nothing and must stay silent, so there are three messages and not four.
        Write(
            $"Bram: a\n  @do RemoveAllSkill('{card.Id}') RemoveHolyRelic('OakCharm') RemoveHolyRelic('OakCharm') RemoveStoryMate('Bram')"
        );

        Driver.Tell("Tale").NextLine().Until(Driver.IsStoryOver, "the story is over");

        Assert.Equal((cards - 1, 3), (Hero.f_CardSkill.Count, toasts.Count));
        Assert.DoesNotContain(Player.ActiveRelics, relic => relic.f_name == "OakCharm");
        Assert.Equal([], BandAtTeamEditor!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_movie_plays_with_its_subtitles_and_then_the_story_begins(bool isSkipped)
    {
        Write("Bram: after", "f_StoryMovie: [{ f_TimeLineName: Prologue }]");

        // The subtitles are followed through one change, so the skip comes in the middle of the
        // movie and not before it has begun.
        Driver
            .Tell("Tale")
            .Until("MovieDialogue/~three hundred years")
            .UntilGone("MovieDialogue/Subtitle")
            .Until("MovieDialogue/~Hollow Host");
        if (isSkipped)
            Driver.Click(StoryTactic.SkipButton);

        // After a skip the movie must be gone within a short patience of 1; left alone, it gets 20
        // to play out.
        Assert.Equal("after", Driver.UntilGone("MovieDialogue", patience: isSkipped ? 1 : 20).ReadLine());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_closing_movie_comes_after_the_last_line_and_before_the_awards(bool isSkipped)
    {
        // The time point End moves the movie from before the first line to after the last one.
        Write(
            "Bram: a\n  @do AddStoryAward('Tale/Pay')",
            "f_StoryAward: { Pay: { f_MoneyAdd: 7 } }, f_StoryMovie: [{ f_TimeLineName: Prologue, f_MovieTimePoint: End }]"
        );

        Driver.Tell("Tale").NextLine().Until("MovieDialogue/~three hundred years");
        // The award has been earned by now but must wait until the movie is over.
        Assert.False(Driver.Sees(AwardTactic.Banner));
        if (isSkipped)
            Driver.Click(StoryTactic.SkipButton);

        // Skipping the movie must not lose the award: both variants pay the 7 gold and record the
        // story.
        Assert.Equal(["Gold gained: 7"], AcceptAwards());
        Assert.Equal("Tale", Done);
    }

    [Fact]
    public void Without_its_video_the_movie_is_logged_and_the_story_goes_on()
    {
        // Hiding the folder makes the movie's video unavailable, while its timeline can still be
        // found.
        ContentFolder.Hide("video/");
        Write("Bram: after", "f_StoryMovie: [{ f_TimeLineName: Prologue }]");

        Driver.Tell("Tale");

        Assert.Contains("Marrowgate", Assert.Single(Game.TakeErrors()));
        // One logged error is all that the missing video costs, and the talk begins as it would
        // after the movie.
        Assert.Equal("after", Driver.ReadLine());
    }
}
