/*
 * Plays whole stage shows through the UI driver and checks what the player sees between the lines.
 * Perform writes the story Tale with its rows of actions, each in a group and a step, and starts
 * it; the test then reads and turns lines. AssertEndedOnce checks for a single ending and a
 * cleared stage, then plays a further story. The constructor subscribes to the ending events
 * before a show starts, so that the count is complete.
 */
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Audio;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

public sealed class StoryShowTests : StoryTest
{
    private const string Opening =
        "{ f_GroupID: 1, f_Step: 1, f_Type: ChangeDynamicBG, f_Title: downs-stage, f_DelayTime: 0.01 }";

    private readonly List<MapUIEvents> _endings;

    public StoryShowTests()
    {
        _endings = Heard<MapUIEvents>();
        Localizer.Tables.Add(
            StorySystem.CaptionTable,
            "Later",
            YamlValue.Parse("Much later", "text/test-captions.yaml")
        );
    }

    [Fact]
    public void A_show_of_every_kind_of_action_lets_the_conversation_through_a_stretch_at_a_time()
    {
        // Each Conversation row resumes where the last one stopped: step 2 runs to the label halt,
        // after b, and step 8 carries on with c.
        Perform(
            "Bram: a\nBram: b\n  @label halt\nBram: c",
            "1, 1, Move, f_Title: Reiver, f_StartPos: [0, 0], f_EndPos: [4, -2], f_KeepTime: 1",
            "1, 1, Move, f_Title: Reiver-2, f_StartPos: [5, 2], f_EndPos: [5, 1], f_KeepTime: 9",
            "1, 1, ChangeBGM, f_Title: StoryTense",
            "1, 1, PlayBN, f_Title: Wind",
            "1, 2, Conversation, f_Title: Tale, f_ConversationNum: halt",
            "1, 3, Animation, f_Title: Reiver, f_Animation: Attack",
            "1, 3, SoundEffect, f_Title: Slash, f_DelayTime: 0.3",
            "1, 4, ChangeAnimation, f_Title: Reiver-2, f_Animation: Dizzy",
            "1, 4, BlackScreen, f_KeepTime: 0.5",
            "1, 5, ChangeBG, f_Title: backdrops/dawn",
            "1, 5, EndBN",
            "1, 6, BrightScreen, f_KeepTime: 0.5",
            "1, 7, PlayAlert, f_Title: Later",
            "1, 8, Conversation, f_Title: Tale"
        );

        Assert.Equal("a", Driver.ReadLine());
        var reiver = Driver.Get("ActorParent/Reiver");
        // The row's end [4, -2] shows as (1, 0.5): a quarter of each number, with the sign of y
        // turned over. The negative scale mirrors the figure, which walks right.
        Assert.Equal((new Vector2(1, 0.5f), true), (reiver.LocalPosition, reiver.Scale.X < 0));
        // Reiver-2 has the greater y in its row, so it stands lower on the stage and has to cover
        // Reiver.
        Assert.True(
            Driver.Get("Reiver-2").Get<SpriteRenderer>().SortingOrder > reiver.Get<SpriteRenderer>().SortingOrder
        );
        Assert.Equal("StoryTense", AudioManager.Instance.GetCurrentMusic());

        Driver.NextLine().NextLine();
        Assert.False(Driver.CanClick(StoryTactic.ContinueButton));
        Driver.Until(() => Stage.ConversationBG.Sprite is not null, "the picture has changed");
        // The picture may change only behind the full mask, between BlackScreen at step 4 and
        // BrightScreen at step 6.
        Assert.Equal(1, Stage.ShowMask.Alpha, 0.1f);
        Assert.Equal("c", Driver.Until("AlertFade/~Much later").ReadLine());

        Driver.NextLine();
        AssertEndedOnce();
    }

    [Fact]
    public void In_a_window_a_show_puts_up_its_backdrop_and_each_figure_once_every_clip_that_it_plays_is_painted()
    {
        // Watching starts before the show so that its first frames count too; the list fills as
        // frames are drawn, so it is checked last.
        var amiss = DrawnAsInAWindow();
        Perform(
            "Bram: a\nBram: b",
            "1, 1, Move, f_Title: Reiver, f_StartPos: [0, 0], f_EndPos: [4, -2], f_KeepTime: 1",
            "1, 2, Animation, f_Title: Reiver, f_Animation: Attack",
            "1, 2, ChangeAnimation, f_Title: Reiver-2, f_Animation: Dizzy",
            "1, 3, ChangeBG, f_Title: backdrops/dawn",
            "1, 4, Conversation, f_Title: Tale"
        );

        Driver.ReadLine();
        Assert.Equal("dawn", Stage.ConversationBG.Sprite?.Name);
        Driver.NextLine().NextLine();
        AssertEndedOnce();
        Assert.Empty(amiss);
    }

    [Theory]
    [InlineData(1, "Bram", "paid")]
    [InlineData(2, "Hild", "fought")]
    public void A_response_plays_its_own_branch_and_one_of_instant_actions_skips_no_step(
        int response,
        string figure,
        string line
    )
    {
        // Labels and groups pair up by position: Pay reaches pay and plays group 2, Fight reaches
        // fight and plays group 3, and then group 1 goes on with step 3.
        Perform(
            "Bram: Well?\n* Pay\n  @label pay\n  Bram: paid\n* Fight\n  @label fight\n  Bram: fought",
            "1, 2, Conversation, f_Title: Tale, f_ConversationNum: pay|fight, f_Animation: 2|3",
            "2, 1, Move, f_Title: Bram",
            "2, 2, EndBN",
            "2, 3, EndBN",
            "3, 1, Move, f_Title: Hild",
            "1, 3, Animation, f_Title: Pip, f_Animation: Cheer, f_KeepTime: 2",
            "1, 4, Conversation, f_Title: Tale"
        );

        Driver.NextLine().Respond(response).Wait(1.5f);
        // A Move without positions leaves its figure at zero, so the single figure there tells
        // which group ran.
        Assert.Equal(
            figure,
            Assert.Single(Driver.Get("ActorParent").Children, actor => actor.LocalPosition == Vector2.Zero).Name
        );
        // Pip's cheer lasts 2 seconds and the wait was 1.5; an open button here would mean that
        // the instant steps of group 2 had swallowed step 3.
        Assert.False(Driver.CanClick(StoryTactic.ContinueButton));

        Assert.Equal(line, Driver.ReadLine());
        Driver.NextLine();
        AssertEndedOnce();
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n* Go\n  Bram: d")]
    public void A_skip_while_figures_perform_tears_the_show_down(string menu)
    {
        Perform(
            $"Bram: a\n  @label halt\nBram: b\n  @label again\nBram: c{menu}",
            "1, 2, Conversation, f_Title: Tale, f_ConversationNum: halt",
            "1, 3, Animation, f_Title: Bram, f_Animation: Cheer, f_KeepTime: 3",
            "1, 4, Conversation, f_Title: Tale, f_ConversationNum: again",
            "1, 5, BlackScreen"
        );

        Driver.NextLine().Wait(0.5f).Click(StoryTactic.SkipButton);
        // A skip does not choose for the player: it stops at the menu, and the line d of the
        // chosen branch still has to be turned.
        if (menu != "")
            Driver.Respond(1).NextLine();

        AssertEndedOnce();
    }

    [Fact]
    public void A_caption_as_the_last_action_leaves_the_next_story_visible()
    {
        Perform("Bram: a", "1, 2, Conversation, f_Title: Tale", "1, 3, PlayAlert, f_Title: Later");

        Driver.NextLine();

        AssertEndedOnce();
    }

    [Fact]
    public void The_maps_screens_are_out_of_sight_while_the_stage_is_in_view()
    {
        // The map has to be free first, so that it is the show that hides its screens.
        Driver.EnterWorld().Until(() => !Stage.Mask.Active, "the map is free");
        Perform("Bram: a", "1, 2, Conversation, f_Title: Tale");

        Driver.ReadLine();
        Assert.False(UIManager.TopUICanvas.Enabled || UIManager.MainCamera.Enabled);

        Driver.NextLine();
        Assert.True(UIManager.TopUICanvas.Enabled && UIManager.MainCamera.Enabled);
    }

    [Fact]
    public void Fast_forward_turns_the_lines_until_a_menu_and_then_gives_the_time_back()
    {
        Perform("Bram: a\nBram: b\nBram: Well?\n* Go", "1, 2, Conversation, f_Title: Tale");
        var speed = Stage.Dialogue.Typewriter?.CharactersPerSecond;

        Driver.Until("StoryMask");
        Get<StoryShowService>().SkipStoryShow();
        Driver.Until("Menu/Response1");

        Assert.Equal((1, speed), (Clock.TimeScale, Stage.Dialogue.Typewriter?.CharactersPerSecond));
    }

    [Fact]
    public void The_writers_window_plays_a_story_by_its_conversations_title()
    {
        Write("Bram: a");
        Get<StoryShowService>().ShowPreviewUI();

        // Shift with V opens the window. Play is clicked once before the title is typed, which
        // must leave the window usable.
        InputFeed.Press(Key.Shift);
        Driver.Tap(Key.V).Click("StoryShowUI/Play").Click("StoryShowUI/Title").Type("Tale").Click("StoryShowUI/Play");

        Assert.Equal("a", Driver.ReadLine());
        Assert.False(Driver.Sees("StoryShowUI/Window"));
    }

    /// <param name="actions">Each is "group, step, type" and then its other fields.</param>
    private void Perform(string lines, params string[] actions)
    {
        // The limit of 4 keeps commas inside the fields: "1, 1, Move, f_Title: Reiver, f_StartPos:
        // [0, 0]" gives 1, 1, Move and the rest whole. "1, 5, EndBN" has no fourth part, so the
        // join yields the type alone.
        var rows = actions
            .Select(action => action.Split(", ", 4))
            .Select(
                (part, i) =>
                    $"Act{i}: {{ f_GroupID: {part[0]}, f_Step: {part[1]}, f_Type: {string.Join(", ", part[2..])} }}"
            );
        // Next is indented to fall under the BG_Story block that Write ends with.
        Write(
            $"{lines}\n== Next\nBram: next",
            moreRows: $"  Next: {{ f_Conversation: Next }}\nBG_StoryPerform: {{ Opening: {Opening}, {string.Join(", ", rows)} }}"
        );
        Driver.Tell("Tale");
    }

    private void AssertEndedOnce()
    {
        // The 5 extra seconds leave room for a second ending to show up in the count.
        Driver.Until(Driver.IsStoryOver, "the story is over").Wait(5);
        Assert.Equal(("Tale", 1, false), (Done, _endings.Count, Driver.Sees("StoryMask") || Driver.Sees("StoryBG")));
        // Comes after the check, since finishing Next would add it to Done.
        Driver.Tell("Next").NextLine();
    }
}
