/*
 * Plays on the map and checks the status bar: the day, health, gold and relics it shows, the
 * pop-ups it opens, and when it gives way to dialogs. A test brings up the map with OnMap or
 * Driver.StartOnMap, sets the run's data in the arrange callback, then clicks nodes by path or
 * publishes events on Bus. Tell sends the bar a bare command and HoldOnly replaces the relics
 * held. Results are read from the screen, the run's data, stored preferences or events gathered by
 * Heard, which must start listening before the event it is to catch.
 */
using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Audio;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Game.World.Systems;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class HudTests : WorldTest
{
    private static StatusService Status => Get<StatusService>();

    [Fact]
    public void It_shows_the_day_and_the_band_and_hears_the_call_back_after_being_hidden()
    {
        // Day 6 is the second day of chapter 2, so the chapter's text and the digit's sprite both
        // carry a 2.
        OnMap(date: 6);
        Assert.Equal("Chapter 2", Driver.TextOf("ChapterText"));
        Assert.Equal("2", Driver.Get("ChapterNum").Get<Image>().Sprite?.Name);
        Assert.Equal((true, false), (Driver.Sees("M4/Protrait"), Driver.Sees("M1/Protrait")));
        Assert.False(Driver.Sees("M4/Warning"));

        // Health drops to 20 of 100 while the bar is hidden, so on its return the bar must show
        // the new values and not those it was hidden with.
        Tell(StatusEvent.HideStatus);
        Assert.False(Driver.Sees("StatusUI"));
        (CommonService.BasicData.f_CurHp, CommonService.BasicData.f_MaxHp) = (20, 100);
        Tell(StatusEvent.ShowStatus);
        Assert.True(Driver.Sees("M4/Warning"));
        Assert.Equal(-113.6f, Driver.Get("M4/HpProgress").LocalPosition.X, 0.01f);
    }

    [Fact]
    public void The_bar_reserves_the_face_of_a_mate_who_may_join_the_frame_of_each_quality_and_each_relics_icon()
    {
        OnMap();
        var reserved = Driver.Get("StatusUI").Get<PictureSet>().Reserved;

        // The mate, the frame and the relic are samples of three kinds of picture. The test puts
        // none of them into the run, so they must be reserved before they are needed.
        var hild = BG_Role.GetEntity("Hild")!.f_BasicRole;
        Assert.Contains(CommonService.GetRoleSprite(hild, RoleSprite.RoleSpriteHead)!, reserved.Keys);
        Assert.Contains(AssetStore.Load<Sprite>("ABR_World_NewStatus.atlas[Team_img_03_04]"), reserved.Keys);
        Assert.Contains(BG_HolyRelic.GetEntity("HoneyPot")!.f_RelicIcon!, reserved.Keys);
    }

    [Fact]
    public void The_words_of_the_day_stand_around_its_digit_in_the_order_of_the_language()
    {
        OnMap(date: 3);
        // Joins the word before the digit and the word after it with a bar. English fills only the
        // first, giving "Day|", while Chinese wraps the digit, giving "第|天".
        string Words(string after) =>
            $"{Driver.TextOf("ChapterBtn/Day")}|{Driver.Get("ChapterBtn").Get<Text>($"{after}/After").Value}";
        Assert.Equal("Day|", Words("ChapterNum"));

        Localizer.Locale = Locale.SimplifiedChinese;
        // The closing word has a text of its own beside the single digit and beside Ten, so both
        // are checked.
        Assert.Equal(("第|天", "第|天"), (Words("ChapterNum"), Words("Ten")));
    }

    /// <summary>
    /// Days count from 1 in each chapter of nine: 18 gives (18 - 1) % 9 + 1 = 9, the last day of
    /// the second chapter, and 10 gives 1, its first. No day needs a second digit, so Ten stays
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(18, "9")]
    [InlineData(10, "1")]
    public void An_endless_chapter_is_nine_days_long(int date, string day)
    {
        // Past the first chapter, whose first day is talked through.
        Driver.StartOnMap(
            GameModel.Endless,
            () => (CommonService.BasicData.f_Date, CommonService.Player.f_EndlessChapter) = (date, 2)
        );
        Assert.Equal(day, Driver.Get("ChapterNum").Get<Image>().Sprite?.Name);
        Assert.False(Driver.Sees("ChapterBtn/Ten"));
    }

    [Fact]
    public void Only_one_pop_up_is_open_and_a_second_press_closes_it()
    {
        // With a single relic held, the first place has a card to open and the second is empty, so
        // pressing the second must show nothing.
        OnMap(arrange: () => HoldOnly("OakCharm"));
        Assert.True(Driver.Click("ChapterBtn").Sees("ChapterBtn/Detail"));
        Assert.True(Driver.Click("R1/Button").Sees("R1/NewCard"));
        Assert.False(Driver.Sees("ChapterBtn/Detail"));
        Assert.False(Driver.Click("R1/Button").Sees("R1/NewCard"));
        Assert.False(Driver.Click("R2/Button").Sees("R2/NewCard"));
    }

    /// <summary>The bar stays over every screen, and a relic's card left open would lie over the one that opens.</summary>
    [Theory]
    [InlineData(GameModel.Normal, "SkillBtn", "CardEditUI")]
    [InlineData(GameModel.Freedom, "StatusUI/M4", "FormationUI_Free")]
    [InlineData(GameModel.Freedom, "TaskGroup", "FreedomEventUI")]
    public void A_pop_up_of_the_bar_closes_when_a_screen_opens_over_the_map(
        GameModel mode,
        string button,
        string screen
    )
    {
        Driver.StartOnMap(mode, () => HoldOnly("OakCharm"));
        // Checked first, because a pop-up that never opened would also be absent at the end.
        Assert.True(Driver.Click("R1/Button").Sees("R1/NewCard"));

        Driver.Click(button).Until(screen).Wait(1);

        Assert.False(Driver.Sees("R1/NewCard"));
    }

    [Fact]
    public void The_bag_switches_relics_within_the_limit_says_why_it_will_not_past_it_and_drops_the_tile_of_a_lost_one()
    {
        OnMap(arrange: () =>
        {
            // The relics are created before one is stowed, since HoldOnly replaces them all. This
            // leaves OakCharm carried, TollPurse stowed, and the limit of 1 already reached.
            HoldOnly("OakCharm", "TollPurse");
            CommonService.BasicData.f_RelicLimit = 1;
            Status.UnActiveRelic(BG_HolyRelic.GetEntity("TollPurse")!);
        });
        var toasts = Heard<AlertEvents>();

        // Tile 1 is TollPurse, which finds no room. The reason is told inside the bag and by a
        // sound, and not as a toast.
        Driver.Click("LeftSideBG/Button").Click("EntityRelicBag#1");
        Assert.Equal("OakCharm", Status.GetActiveRelicInfo().Single().Relic.f_name);
        Assert.Equal("You carry all the relics you can. Stow one first.", Driver.TextOf("StatusRelicBagUI/Full"));
        Assert.Empty(toasts);
        Assert.True(AudioManager.Instance.IsSoundPlaying("Refuse"));
        Assert.Equal("Carried into battle: 1 / 1", Driver.TextOf("StatusRelicBagUI/Img/Tips"));
        // Stowing OakCharm frees the one place and takes the message away, after which TollPurse
        // is accepted into that same place.
        Assert.False(Driver.Click("EntityRelicBag#0").Sees("R1/Icon"));
        Assert.False(Driver.Sees("StatusRelicBagUI/Full"));
        Assert.True(Driver.Click("EntityRelicBag#1").Sees("R1/Icon"));
        Assert.Equal("TollPurse", Status.GetActiveRelicInfo().Single().Relic.f_name);

        // The bag is closed while the relics change, so opening it again must build its tiles from
        // the relics now held and leave none over.
        Driver.Click("ReplaceBtn");
        HoldOnly("OakCharm");
        Driver.Click("LeftSideBG/Button");
        Assert.Single(NodeQuery.All("EntityRelicBag"));
    }

    /// <summary>
    /// A relic or a mate with no room waits in its dialog, and the deck, the band and the relic bag wait with it: their
    /// screens would close the dialog, and the bag would carry or stow the relics that it is about to replace.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, "ReplaceRelicUI")]
    [InlineData(GameModel.Normal, "ReplaceRoleUI")]
    [InlineData(GameModel.Freedom, "ReplaceRelicUI")]
    public void The_deck_the_band_and_the_relic_bag_wait_for_the_dialog_of_a_newcomer_with_no_room(
        GameModel mode,
        string dialog
    )
    {
        AskRoomForNewcomer(mode, dialog);

        // A collection expression has no type of its own to loop over, hence the cast.
        foreach (var button in (string[])["RightSideBG/SkillBtn", "LeftSideBG/Button", "RightSideBG/M1"])
        {
            // Each press must leave the dialog on top and the bag shut. The wait gives a wrongly
            // opened screen time to appear.
            Driver.Click($"StatusUI/Top/{button}").Wait(0.5f);
            Assert.Equal((dialog, false), (Get<UIManager>().GetTopUIName(), Driver.Sees("StatusRelicBagUI")));
        }

        // Once the newcomer is given up, the same button works again, which shows that it was the
        // dialog that held it back.
        Driver.Click($"{dialog}/BackBtn").Click("Confirm/ConfirmBtn").UntilGone(dialog);
        Driver.Click("StatusUI/Top/LeftSideBG/Button").Until("StatusRelicBagUI");
    }

    /// <summary>
    /// The deck refused while the relic bag or a relic's replacement dialog is open leaves the second day's lesson where
    /// it was.
    /// </summary>
    [Theory]
    [InlineData("StatusRelicBagUI")]
    [InlineData("ReplaceRelicUI")]
    public void A_deck_held_back_takes_no_step_of_the_deck_lesson(string holder)
    {
        // Lessons are switched on for this test, and the relics are filled so that one more has no
        // room and brings up the replacement dialog.
        OnMap(
            date: 2,
            arrange: () =>
            {
                CommonService.systemData.f_TeachingEnable = true;
                Belongings.FillRelics("OakCharm");
            }
        );
        var day = WorldScene.TutorialOf(2);
        // The range starts at Day02_6 and includes it, so the lesson opens on the step that waits
        // for the deck button, without playing those before it.
        Get<TeachingService>().TeachingRegister(day[day.IndexOf("Day02_6")..]);
        // The lesson runs on by itself. Waiting for it here would never end, as its next step
        // needs a click that comes later in this test.
        Get<TeachingService>().StartTeaching().Forget();
        Driver.Until("Day02_6/Note");

        if (holder == "ReplaceRelicUI")
            Get<RelicGainService>().GainOrAsk(BG_HolyRelic.GetEntity("CorpseCandle")!);
        else
            Driver.Click("StatusUI/Top/LeftSideBG/Button");
        Driver.Until(holder).Wait(0.5f);
        Driver.Click("StatusUI/Top/RightSideBG/SkillBtn").Wait(0.5f);
        // Neither the screen nor the next note may show: a refused press that still counted as the
        // step would move the lesson on without the deck being open.
        Assert.False(Driver.Sees("CardEditUI") || Driver.Sees("Day02_7/Note"));
        // The dialog is left by its back button and a confirmation, the bag by the button that
        // opened it.
        if (holder == "ReplaceRelicUI")
            Driver.Click($"{holder}/BackBtn").Click("Confirm/ConfirmBtn");
        else
            Driver.Click("StatusUI/Top/LeftSideBG/Button");
        Driver.UntilGone(holder);

        Driver.Click("StatusUI/Top/RightSideBG/SkillBtn").Until("Day02_7/Note");
    }

    [Fact]
    public void A_few_relics_lie_in_the_bags_tray_each_on_a_socket_and_an_empty_bag_shows_no_tray()
    {
        OnMap(arrange: () => HoldOnly("OakCharm", "TollPurse"));

        Driver.Click("LeftSideBG/Button").Wait(1);
        Assert.True(Driver.Sees("StatusRelicBagUI/Sockets"));
        // Tiles count from 0 and sockets from 1, so tile 0 must lie on Socket1, with the centres
        // less than one unit apart.
        foreach (var (tile, index) in NodeQuery.All("EntityRelicBag").Select((tile, index) => (tile, index)))
        {
            var socket = Driver.Get($"StatusRelicBagUI/Sockets/Socket{index + 1}").ScreenRect();
            Assert.Equal(socket.Center, tile.ScreenRect().Center, (a, b) => Vector2.Distance(a, b) < 1);
        }

        Driver.Click("ReplaceBtn");
        // Called with no names, this leaves the player without relics.
        HoldOnly();
        Assert.False(Driver.Click("LeftSideBG/Button").Wait(1).Sees("StatusRelicBagUI/Sockets"));
    }

    [Fact]
    public void An_ultimate_is_stored_only_when_unlocked_and_confirmed()
    {
        // This completed quest unlocks the second ultimate and leaves the third locked.
        OnMap(arrange: () => CommonService.Stage.f_CompletedQuest_Add(BG_Quest.GetEntity("Garrick")!));
        var changes = Heard<RefreshTreanfer>();

        // Choosing and then returning must store nothing, so the preference still reads 0.
        Bus.Publish(new OpenTransfer());
        Driver.Click("TransferEntity2/TransferBtn").Click("BtnReturn");
        Assert.Equal(0, Host.Preferences.GetInt("TransferType"));

        Bus.Publish(new OpenTransfer());
        // The click on the locked third must not replace the choice of the second. Types count
        // from 0, so the second is stored as 1, and there is one change although the choice was
        // opened twice.
        Driver
            .Click("TransferEntity2/TransferBtn")
            .Click(Aim.MiddleOf(Driver.Get("TransferEntity3")))
            .Click("BtnConfirm");
        Assert.Equal((1, 1), (Host.Preferences.GetInt("TransferType"), changes.Single().typeID));
    }

    [Fact]
    public void In_a_window_the_choice_of_ultimate_opens_with_their_emblems()
    {
        OnMap(arrange: () => CommonService.Stage.f_CompletedQuest_Add(BG_Quest.GetEntity("Garrick")!));
        var window = new WindowFrames(Driver);
        // The map is given time to finish opening before the list is cleared, so that its late
        // frames are not blamed on the choice.
        Driver.Wait(1);
        window.Amiss.Clear(); // of the map opening

        Bus.Publish(new OpenTransfer());
        Driver.Wait(0.5f);
        Assert.True(Driver.Sees("TransferEntity2/RoleImgN/BGIcon/Icon"));
        Assert.Empty(window.Amiss);
    }

    [Theory]
    [InlineData(0, "TeamSkillDetail")]
    [InlineData(2, "TeamSkillDetail4")]
    public void A_skills_tiers_open_on_the_panel_of_their_number(int skillType, string panel)
    {
        OnMap();
        var bram = BG_Role.GetEntity("Bram");
        Bus.Publish(
            new StatusEventClass
            {
                statusEvent = StatusEvent.ShowSkillDetail,
                bgRole = bram,
                roleLevel = 1,
                skillType = skillType,
            }
        );
        // Listening starts after the show command is published, so the only command caught is the
        // hide sent by the exit button.
        var commands = Heard<StatusEventClass>();
        Assert.False(Driver.Click($"{panel}/Exit").Sees(panel));
        Assert.Equal(StatusEvent.HideSkillDetail, commands.Single().statusEvent);
    }

    [Fact]
    public void The_right_button_goes_back_only_while_the_back_button_shows()
    {
        // No back button shows on the bare map, so a right click must leave the task screen where
        // it is.
        OnMap().Click(Screen.Center, PointerButton.Right).Frames(3);
        Assert.True(Driver.Sees("TaskUI"));

        // A minimal blocking screen gives the stack something to go back from. The back button is
        // then shown by command, and the right click must uncover the tasks and hide the button
        // again.
        ContentFolder.Add("screens/Cover.yaml", "style: blocker");
        Get<UIManager>().ShowUIWithUIStack("Cover", UIManager.UIStackType.StackUI);
        Tell(StatusEvent.ShowBackBtn);
        Driver.UntilGone("TaskUI");
        Driver.Click(Screen.Center, PointerButton.Right).Until("TaskUI").Wait(1.5f);
        Assert.False(Driver.Sees("StatusUI/ExitButton"));
    }

    /// <summary>Gold has no ceiling in the free mode but that of the number that holds it; the box holds that, in
    /// every world, between the crest and the bag, and the relics still end short of the pennant.</summary>
    [Theory]
    [InlineData(GameModel.Normal)]
    [InlineData(GameModel.Endless)]
    [InlineData(GameModel.Freedom)]
    public void The_coin_box_holds_the_most_gold_that_a_run_can_hold_in_every_world(GameModel mode)
    {
        // The largest int has ten digits, the widest amount of gold the field can hold. Setting
        // the chapter to 2 takes the endless mode past its first one.
        Driver.StartOnMap(
            mode,
            () => (CommonService.BasicData.f_Money, CommonService.Player.f_EndlessChapter) = (int.MaxValue, 2)
        );
        var gold = Driver.Get("StatusUI/Top/LeftSideBG/CoinBG/CoinNum").Get<Text>();
        Assert.Equal("2147483647", gold.Value);
        Assert.False(gold.Overflows, $"{gold.PreferredWidth} wide in {gold.Node.Size}");
        // The digits may shrink to fit, but not below the smallest size that texts are shown at.
        Assert.InRange(gold.ShownFontSize, Text.LeastShownSize, 28);

        Rect At(string path) => Driver.Get($"StatusUI/Top/{path}").ScreenRect();
        // The free mode has its date where the other modes have the chapter, so the right-hand
        // neighbour depends on the mode.
        var pennant = At(mode == GameModel.Freedom ? "FreedomTime" : "ChapterBtn");
        var (coin, box) = (At("LeftSideBG/CoinBG/Icon"), At("LeftSideBG/CoinBG"));
        Assert.True(At("Crest").Right < coin.Left, $"the crest {At("Crest")} meets the coin {coin}");
        Assert.True(box.Right < At("LeftSideBG/Button").Left, $"the box {box} meets the bag");
        Assert.True(At("LeftSideBG/R9").Right < pennant.Left, $"the last relic meets the pennant {pennant}");
    }

    [Fact]
    public void The_debug_console_runs_its_commands_and_ignores_a_bad_index()
    {
        // The console is switched on by hand so that its commands can be typed.
        OnMap().Get("StatusUI/Top").Get("Debug").Active = true;
        var gold = CommonService.BasicData.f_Money;
        // The first two commands carry an index that is out of range or not a number and must pass
        // without effect. The third still runs after them and adds 999,999 gold.
        foreach (var command in (string[])["jineng|9999", "yiwu|x", "geiqian"])
            Driver.Click("Debug/t").Type(command).Click("Debug/Button");
        Assert.Equal($"{gold + 999_999}", Driver.TextOf("CoinNum"));
        // With nothing typed since the last command, the button closes the console.
        Assert.False(Driver.Click("Debug/Button").Sees("Debug"));
    }

    [Fact]
    public void The_top_shows_its_left_side_alone_or_all_of_itself_on_command_the_chapter_even_in_the_free_mode()
    {
        Driver.StartOnMap(GameModel.Freedom);
        (bool, bool, bool) Shown() =>
            (Driver.Sees("Top/LeftSideBG"), Driver.Sees("Top/ChapterBtn"), Driver.Sees("Top/RightSideBG"));

        // This command leaves only the left side showing; the right side and the chapter are
        // hidden.
        Tell(StatusEvent.ShowTopRight);
        Assert.Equal((true, false, false), Shown());
        // The free mode normally shows its own date, yet this command brings up the chapter as
        // well.
        Tell(StatusEvent.ShowTopAll);
        Assert.Equal((true, true, true), Shown());
    }

    [Theory]
    [InlineData(GameModel.Normal, "Stage/Greywood/Tag/Board/Text", "Greywood", "灰林")]
    [InlineData(GameModel.Freedom, "Top/FreedomTime/year", "Year 0", "0年")]
    public void A_language_chosen_in_the_runs_settings_rewrites_the_names_and_the_date_that_the_map_wrote_once(
        GameModel mode,
        string path,
        string english,
        string chinese
    )
    {
        // These texts are written once, when the map opens, so the change of language has to reach
        // them while the map stays open under the settings.
        Driver.StartOnMap(mode, () => CommonService.systemData.f_TeachingEnable = false);
        Assert.Equal(english, Driver.TextOf(path));

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");
        Assert.Equal(chinese, Driver.TextOf(path));
    }

    /// <summary>
    /// Suits commands that need no role, level or skill; those that do fill in the event
    /// themselves.
    /// </summary>
    private static void Tell(StatusEvent command) => Bus.Publish(new StatusEventClass { statusEvent = command });

    /// <summary>
    /// Deletes what is held before adding, so a second call replaces and does not pile up. The
    /// order of the names is the order of the tiles: the first becomes EntityRelicBag#0.
    /// </summary>
    private static void HoldOnly(params string[] relics)
    {
        CommonService.Player.f_ActiveHolyRelic.DeleteAll();
        foreach (var relic in relics)
            BG_ActiveHolyRelic.NewEntity(CommonService.Player).f_Relic = BG_HolyRelic.GetEntity(relic);
    }
}
