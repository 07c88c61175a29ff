/*
 * Plays short screenplays through DialogueManager and compares what was shown with an expected
 * string. The constructor adds the cast and listens to the manager's events, which write lines,
 * menus and the end into one list. Load stores a screenplay and adds its database to the master,
 * and Start also begins the conversation 'Talk' and runs a frame. Other tests cover pauses,
 * displays, prepared states, faults and timelines.
 */
using Quenbrook.Velmarch.Engine.Dialogue;

namespace Quenbrook.Velmarch.Engine.Tests.Dialogue;

public sealed class ConversationTests : EngineTest
{
    private const string Cast = """
        Ann: { name: Ann, portrait: ann }
        Bo: { name: Bo, portrait: bo }
        Voice: { name: Voice, code-name: Unseen }
        """;

    private const string TwoLines = "== Talk\nAnn: one\nBo: two";

    private readonly List<string> _heard = [];

    public ConversationTests()
    {
        ContentFolder.Add("dialogue/test.cast.yaml", Cast);
        var events = DialogueManager.Events;
        // Entries with an empty text leave no trace in the list.
        events.LineShown.AddListener(line => _heard.AddRange(line.Text == "" ? [] : [Words(line.Text)]));
        // A menu is written in brackets, so '[x y]' is one menu with two responses.
        events.MenuShown.AddListener(responses =>
            _heard.Add($"[{string.Join(' ', responses.Select(each => Words(each.Text)))}]")
        );
        events.Ended.AddListener(_ => _heard.Add("END"));
    }

    /// <summary>
    /// The controller is null when no conversation runs, so this is only for places where one is
    /// known to be under way.
    /// </summary>
    private static ConversationController Controller => DialogueManager.Controller!;

    private string Heard => string.Join(' ', _heard);

    /// <summary>
    /// Each digit in choices answers one menu by the place of the response in it. In the second
    /// case '01' takes 'again', which jumps back to the label and brings the menu up once more, and
    /// then 'stop', which ends the talk before 'never'.
    /// </summary>
    [Theory]
    [InlineData("Ann: a\n* x\n  Bo: bx\n* y\n  Bo: by\nAnn: z", "1", "a [x y] by z END")]
    [InlineData(
        "Ann: a\n  @label top\n* again\n  -> top\n* stop\n  -> end\nAnn: never",
        "01",
        "a [again stop] a [again stop] END"
    )]
    [InlineData("Ann: a\n* hidden\n  @if false\n* shown", "0", "a [shown] END")]
    [InlineData("Ann: a\n* said\n  @auto\n* unasked", "", "a said END")]
    [InlineData(
        "do n = 2\nif n == 1\n  Ann: one\nelseif n == 2\n  Ann: two\nelse\n  Ann: many\nBo: z",
        "",
        "two z END"
    )]
    [InlineData("if false\n  Ann: no\nif true\n  Ann: yes\n* x", "0", "yes [x] END")]
    [InlineData("Ann: no\n  @if false\nAnn: a\n  @do seen = true\nBo: b\n  @if seen and not unset", "", "a b END")]
    [InlineData(
        "Ann: a\n-> Other/late\n== Other\nBo: early\nBo: b\n  @label late\n-> Third\n== Third\nAnn: c",
        "",
        "a b c END"
    )]
    public void A_screenplay_plays_as_it_reads(string body, string choices, string expected)
    {
        Start($"== Talk\n{body}");
        var ahead = new Queue<char>(choices);

        // The manager drops its controller when the conversation ends, which ends the loop. A menu
        // more than the choices foresee makes Dequeue throw.
        while (DialogueManager.Controller is { } running)
        {
            if (running.AwaitsContinue)
                running.Continue();
            else
                running.Choose(running.State.PlayerResponses[ahead.Dequeue() - '0']);
        }

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void Lines_find_their_listeners_translations_and_opening_directions()
    {
        var entries = Load("== Talk\n@Sky red\nAnn: a | 甲\nVoice: v\nBo: b\n  | 乙\n  @Sky blue\nBo > nobody: c")
            .Conversations[0]
            .Entries;
        Localizer.Locale = Locale.SimplifiedChinese;

        // The first entry comes before the spoken lines and is skipped. Voice gets no listener and
        // does not become one: Bo's listener is Ann, who spoke before Voice. The name 'nobody'
        // takes the listener away.
        Assert.Equal([null, null, "Ann", null], entries.Skip(1).Select(entry => entry.Listener?.Name));
        // A direction above the first line is found on the opening entry and on that line, but
        // does not carry over to the lines after it.
        Assert.Equal(["red", "red", "", "blue", ""], entries.Select(entry => entry.Field("Sky")));
        Assert.Equal(
            ("甲", "Unseen", "乙"),
            (Words(entries[1].TextKey), entries[2].Speaker?.Name, Words(entries[3].TextKey))
        );
    }

    /// <summary>
    /// Blank lines and notes count towards the line number, as the last case shows, and a doubled
    /// label is reported where it appears the second time.
    /// </summary>
    [Theory]
    [InlineData("Ann: a", ":1: Begin")]
    [InlineData("include Test", ":1: 'Test' would include itself")]
    [InlineData("== T\nCy: a", ":2: 'Cy' is not in the cast")]
    [InlineData("== T\nAnn: a\n@do x = 1", ":3: Indent")]
    [InlineData("== T\nelse", ":2: 'else' must follow")]
    [InlineData("== T\nAnn: a\n  @label x\nAnn: b\n  @label x", ":5: The label 'x'")]
    [InlineData("== T\n\n# note\njust words", ":4: Expected")]
    public void A_malformed_screenplay_is_refused_with_its_line(string text, string fault) =>
        Assert.Contains($"dialogue/Test.talk{fault}", Assert.Throws<ContentException>(() => Load(text)).Message);

    [Fact]
    public void A_database_shares_the_conversations_of_one_that_it_includes()
    {
        ContentFolder.Add("dialogue/Camp/doctor.talk", "== Cure\nBo: Hold still.");

        // The screenplay's own conversation comes first although the include stands above it, so
        // the included one is at index 1.
        var shared = Load($"include Camp\n{TwoLines}").Conversations[1];

        Assert.Same(AssetStore.Load<DialogueDatabase>("Camp.asset").Conversations[0], shared);
    }

    [Fact]
    public void The_first_line_waits_for_the_next_frame_and_an_unknown_title_starts_nothing()
    {
        Load(TwoLines);
        DialogueManager.StartConversation("Nowhere");
        // Stopping when nothing was started must add neither a second error nor an END, which the
        // checks below would show.
        DialogueManager.StopConversation();
        Assert.Contains("Nowhere", Assert.Single(TakeErrors()));

        DialogueManager.StartConversation("Talk");
        Assert.Equal("", Heard);
        RunFrames();
        Assert.Equal("one", Heard);
    }

    [Fact]
    public void A_pause_at_a_lines_end_holds_even_the_end_until_a_frame_after_a_resume_that_lasts()
    {
        Start("== Talk\nAnn: one");
        DialogueManager.Events.LineEnded.AddListener(_ => DialogueManager.Pause());
        Controller.Continue();

        // A resume that is taken back before a frame has run must not let the conversation move
        // on, so the three frames change nothing.
        DialogueManager.Resume();
        DialogueManager.Pause();
        RunFrames(3);
        DialogueManager.Resume();
        Assert.Equal("one", Heard);

        RunFrames();
        Assert.Equal("one END", Heard);
    }

    [Fact]
    public void A_pause_at_a_lines_announcement_keeps_it_off_the_screen()
    {
        var box = new Node("Box");
        var display = DialogueManager.DefaultUI = box.Add(new DialogueUI { Line = box.Add<Text>() });
        Start(TwoLines);
        // Added after the first line is out, so it meets only the second. The listener from the
        // constructor comes earlier and still hears the text before the change.
        DialogueManager.Events.LineShown.AddListener(line =>
        {
            line.Text = "changed";
            DialogueManager.Pause();
        });

        display.Continue();
        // The first call brings up line two, whose announcement pauses the talk. This one comes
        // during the pause and must not skip that line.
        display.Continue();
        Assert.Equal("Talk.1", display.Line?.Value);

        DialogueManager.Resume();
        RunFrames();
        Assert.Equal(("changed", "one two"), (display.Line?.Value, Heard));
    }

    [Fact]
    public void A_built_state_has_run_its_script_and_going_to_it_does_not_run_it_again()
    {
        Start("== Talk\n@do runs = 0\nAnn: one\nBo: two\n  @do runs = runs + 1");

        // Building the state runs the line's script, which raises runs from 0 to 1, but announces
        // nothing yet.
        var next = ConversationController.BuildState(Controller.State.Next!.Destination);
        Assert.Equal("one", Heard);
        // With the master emptied, GoTo has to manage with what the state already holds.
        DialogueManager.Master.Clear();
        Controller.GoTo(next);

        Assert.Equal((1d, "one two"), (DialogueManager.Scripts["runs"], Heard));
    }

    [Fact]
    public void Continue_first_completes_the_text_and_an_actors_own_display_is_preferred()
    {
        var box = new Node("Box");
        var (text, typewriter) = (box.Add<Text>(), box.Add(new Typewriter { CharactersPerSecond = 6 }));
        var display = box.Add(new DialogueUI { Line = text });
        box.Add(new DialogueActor { Display = display });
        DialogueManager.Events.LineShown.AddListener(line =>
            line.Text = line.Text == "" ? "" : "<color=#ff0000>abc</color>def"
        );
        Load(TwoLines);
        DialogueManager.StartConversation("Talk", box);
        // At 6 characters a second, 0.6 seconds reveal 3.6, so 3 are visible. The colour tags must
        // not count as characters.
        RunSeconds(0.6f);
        Assert.Equal(3, text.VisibleCharacters);

        display.Continue();
        Assert.Equal((false, "one"), (typewriter.IsPlaying, Heard));
        display.Continue();
        Assert.Equal("one two", Heard);
    }

    [Theory]
    [InlineData("Ann: one\n  @do this is not a script", "one END")]
    [InlineData("Ann: one\n  @do io.open('x')", "one END")]
    [InlineData("Ann: one\n  @do while true do end", "one END")]
    [InlineData("Ann: one\n  @do Fail(1)", "one END")]
    [InlineData("Ann: no\n  @if Missing()\nAnn: one", "one END")]
    [InlineData("Ann: one\n-> Nowhere", "one END")]
    [InlineData("do x = 1\n  @label round\n-> round", "END")]
    public void A_fault_in_a_conversation_is_logged_with_its_place_and_the_game_goes_on(string body, string expected)
    {
        DialogueManager.Scripts.Register("Fail", (string flag) => bool.Parse(flag));
        Start($"== Talk\n{body}");
        // The conversation may be over already, as in the case that only goes round in a circle,
        // so the controller can be null here.
        DialogueManager.Controller?.Continue();

        Assert.Equal(expected, Heard);
        Assert.StartsWith("dialogue/Test.talk:2", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_timeline_starts_each_clip_once_in_order_of_time()
    {
        // The clip at 1 second is written first but must start third. The two at 0.001 and 0.002
        // lie so close that a single frame can pass both, and they still have to keep their order.
        ContentFolder.Add("dialogue/Film.timeline.yaml", "{ 1: hide, 0.001: open Talk, 0.002: next, 9: next }");
        var director = new Node("Film").Add(
            new TimelineDirector { Asset = AssetStore.Load<Timeline>("Film.playable") }
        );

        director.Play(clip => new Cue(() => _heard.Add(clip.IsPause ? "hide" : clip.ConversationTitle ?? "next")));
        RunSeconds(2);
        // Stopped after 2 seconds, so the clip at 9 must not start in the 10 seconds that follow.
        director.Stop();
        RunSeconds(10);

        Assert.Equal("Talk next hide", Heard);
    }

    private static string Words(string key) => Localizer.Get(DialogueDatabase.LineTable, key);

    private static DialogueDatabase Load(string screenplay)
    {
        ContentFolder.Add("dialogue/Test.talk", screenplay);
        var database = AssetStore.Load<DialogueDatabase>("Test.asset");
        DialogueManager.Master.Add(database);
        return database;
    }

    /// <summary>
    /// The frame is needed because the first line is not shown before the frame after the start.
    /// </summary>
    private static void Start(string screenplay)
    {
        Load(screenplay);
        DialogueManager.StartConversation("Talk");
        RunFrames();
    }

    private sealed class Cue(Action action) : IClipBehaviour
    {
        public void OnClipStarted() => action();
    }
}
