using Quenbrook.Velmarch.Workbench.Driving;
using Quenbrook.Velmarch.Workbench.Lint;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

/// <summary>
/// Each case breaks the shipped pack in one way: the game refuses to start, naming file, line and cure, and the lint
/// names the same fault.
/// </summary>
public sealed class BrokenContentTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    /// <summary>A file to write, or to remove when its text is null, and the fault that the start names.</summary>
    public static TheoryData<string, string?, string> Breaks =>
        new()
        {
            {
                "tables/broken.yaml",
                "BG_Notice:\n  X: { f_Title: a, f_Body: b\n  Y: { f_Title: c }\n",
                @"^tables/broken\.yaml:2: This is not valid YAML after this line\. Close the bracket"
            },
            {
                "art/title/wordmark.svg",
                null,
                @"^scenes/LogoScene\.yaml:\d+: There is no Sprite with the key 'title/wordmark'\. Add it"
            },
            { "palette.yaml", null, @"^palette\.yaml:1: The content pack has no colours\. Restore palette\.yaml" },
            {
                "screens/title/ChoseGameUI.yaml",
                "/Panel: { use: kit/no-such-part }\n",
                @"^screens/title/ChoseGameUI\.yaml:1: .*kit/no-such-part"
            },
            { "tables/broken.yaml", "BG_Quest:\n  X: { f_Camp: Nowhere }\n", @"^tables/broken\.yaml:2: .*'Nowhere'" },
            {
                "dialogue/Sub2.talk",
                "== Sub2Broken\nthis is not a line\n",
                @"^dialogue/Sub2\.talk:2: Expected 'Speaker: text"
            },
        };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_pack_is_refused_before_anything_shows(string path, string? text, string fault)
    {
        Break(path, text);

        var refusal = Assert.Throws<StartRefusedException>(() => _game.Launch());

        Assert.Matches(fault, refusal.InnerException!.Message);
        Assert.Equal($"Velmarch cannot start: {refusal.InnerException.Message}", refusal.Message);
        Assert.Equal([refusal.Message], _game.TakeErrors());
        Assert.Empty(SceneTree.Scenes.Where(scene => scene != SceneTree.Persistent).SelectMany(scene => scene.Roots));
        Assert.Contains(refusal.InnerException.Message, Findings());
    }

    [Fact]
    public void A_picture_that_a_rule_cannot_read_is_named_and_the_other_rules_still_run()
    {
        // Emblems then take the charge for the other two pictures of its name, and cannot tell which.
        Break("art/charges/sword.svg", null);
        Break("text/broken.yaml", "Language:\n  Lonely: { en: Lonely }\n");

        var findings = Findings();

        Assert.Contains(
            findings,
            finding =>
                finding.StartsWith("art/emblems/", StringComparison.Ordinal)
                && finding.Contains("'sword' could be", StringComparison.Ordinal)
        );
        Assert.Contains(findings, finding => finding.Contains("Language,Lonely", StringComparison.Ordinal));
    }

    /// <summary>
    /// A file that many pictures are drawn from, the text that breaks it (or, with a second text, what it changes in
    /// the shipped file), a conversation that names one of them too, and how the one finding that names the file begins.
    /// </summary>
    public static TheoryData<string, string, string?, string?, string> SharedFiles =>
        new()
        {
            // Each emblem drawn on the shape, and each row or layout that names one, meets the same fault.
            {
                "art/emblems/shapes/bare.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-106 -106 212 212" width="0" height="128"></svg>""",
                null,
                null,
                @"^tables/[\w/.-]+:\d+: BG_\w+ \w+: art/emblems/shapes/bare\.svg:1: The picture '\w+' is 0 × 128: "
            },
            // Each of the Warden's pictures, and each row, story step and line that names one, meets the same fault.
            {
                "art/figures/cast.figures.yaml",
                "size: 1.06",
                "size: 0",
                "== Striding\nBram: Onward. | 前进。\n  @Animation Warden_Walk\n",
                @"^tables/battle/warden\.yaml:\d+: BG_Role Warden: art/figures/cast\.figures\.yaml:\d+: The picture 'Warden_\w+' is 0 × 0: "
            },
        };

    [Theory]
    [MemberData(nameof(SharedFiles))]
    public void A_file_that_many_pictures_are_drawn_from_is_told_once_with_a_row_that_names_one(
        string path,
        string text,
        string? changed,
        string? talk,
        string told
    )
    {
        if (talk is not null)
            Break("dialogue/Sub2/striding.talk", talk);
        Break(
            path,
            changed is null ? text : ContentFolder.At(path)!.ReadText().Replace(text, changed, StringComparison.Ordinal)
        );

        Assert.Matches(told, Assert.Single(Findings(), finding => finding.Contains(path, StringComparison.Ordinal)));
    }

    /// <summary>
    /// A picture that only a conversation's line names is told with that line, not bare at the shape that it is drawn
    /// on: the rules that load every picture of a kind run after those that read pictures for a line.
    /// </summary>
    [Fact]
    public void A_picture_that_only_a_line_names_is_told_with_the_line()
    {
        Break(
            "art/emblems/shapes/probe.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-106 -106 212 212" width="0" height="128"></svg>"""
        );
        Break("art/emblems/probe.emblems.yaml", "probe/mark: [probe]\n");
        Break("dialogue/Sub2/probing.talk", "== Probing\n@ConversationBG probe/mark\nBram: Onward. | 前进。\n");

        Assert.Matches(
            @"^dialogue/Sub2/probing\.talk:\d+: art/emblems/shapes/probe\.svg:1: The picture 'mark' is 0 × 128: ",
            Assert.Single(Findings(), finding => finding.Contains("probe.svg", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// A quest's picture that cannot be drawn is told once, and the rule of battlefields, which reads only its key,
    /// still checks the rest.
    /// </summary>
    [Fact]
    public void A_broken_quest_picture_leaves_the_battlefields_checked()
    {
        const string backdrop = "art/backdrops/fen.svg";
        Break(
            backdrop,
            ContentFolder.At(backdrop)!.ReadText().Replace("width=\"1920\"", "width=\"0\"", StringComparison.Ordinal)
        );
        Break("templates/tutorial/Day02_Battle_4.yaml", null);

        var findings = Findings();

        Assert.Single(findings, finding => finding.Contains(backdrop, StringComparison.Ordinal));
        Assert.Contains(
            "The battle's tutorial needs 'Day02_Battle_4.prefab'. Add it to content/templates/tutorial.",
            findings
        );
        Assert.DoesNotContain(
            findings,
            finding => finding.Contains("could not check the rest", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A battlefield broken on the line that names its backdrop is told once, and the quests fought there are not told
    /// that their pictures show another place.
    /// </summary>
    [Fact]
    public void A_battlefield_broken_where_it_names_its_backdrop_is_told_once()
    {
        const string field = "templates/battlefields/Fen.yaml";
        Break(
            field,
            ContentFolder.At(field)!.ReadText().Replace("backdrop: fen", "backdrop fen", StringComparison.Ordinal)
        );

        var findings = Findings();

        Assert.Single(findings, finding => finding.Contains(field, StringComparison.Ordinal));
        Assert.DoesNotContain(findings, finding => finding.Contains("its picture shows", StringComparison.Ordinal));
    }

    /// <summary>A battlefield's backdrop is read as the layout reads it, written in quotes too.</summary>
    [Fact]
    public void A_battlefield_is_fought_on_the_backdrop_that_its_layout_reads()
    {
        const string field = "templates/battlefields/Fen.yaml";
        Break(
            field,
            ContentFolder.At(field)!.ReadText().Replace("backdrop: fen", "backdrop: 'fen'", StringComparison.Ordinal)
        );

        Assert.Empty(Findings());
    }

    /// <summary>
    /// A file that a rule cannot read, a second break that the same rule meets after it, and what the rule still finds
    /// there.
    /// </summary>
    public static TheoryData<string, string, string, string?, string> PastUnreadableFiles =>
        new()
        {
            // The battle's lessons.
            {
                "templates/tutorial/Day02_Battle_3.yaml",
                "a: [b\n",
                "templates/tutorial/Day02_Battle_4.yaml",
                null,
                "The battle's tutorial needs 'Day02_Battle_4.prefab'."
            },
            // The sound and the clip that the code plays by name.
            {
                "audio/effects/SpaceAudio.wav",
                "not a recording",
                "art/timeline.clips.yaml",
                "SpaceAni: { frames: 3 }\n",
                "art/timeline.clips.yaml:1: "
            },
            // A relic's tree, which a second relic names too.
            {
                "trees/relics/AshUrn.yaml",
                "a: [b\n",
                "tables/probe.yaml",
                "BG_HolyRelic:\n  Twin: { f_TreeName: AshUrn.asset, f_ExclusiveRole: Warden }\n",
                "BG_HolyRelic Twin: another relic has the tree 'AshUrn.asset'"
            },
        };

    [Theory]
    [MemberData(nameof(PastUnreadableFiles))]
    public void A_rule_tells_a_file_that_it_cannot_read_once_and_checks_the_rest(
        string path,
        string text,
        string other,
        string? otherText,
        string found
    )
    {
        Break(path, text);
        Break(other, otherText);

        var findings = Findings();

        Assert.Single(findings, finding => finding.Contains(path, StringComparison.Ordinal));
        Assert.Contains(findings, finding => finding.Contains(found, StringComparison.Ordinal));
        Assert.DoesNotContain(
            findings,
            finding => finding.Contains("could not check the rest", StringComparison.Ordinal)
        );
    }

    /// <summary>The code names the clip that times every card by its key alone, so a row that names it tells it.</summary>
    [Fact]
    public void A_clip_that_the_code_and_a_row_both_need_is_told_once_with_the_row()
    {
        Break("art/timeline.clips.yaml", "SpaceAni: { frames: 3 }\n");
        Break("tables/probe.yaml", "BG_Animation:\n  Probe: { f_ActAnimation: SpaceAni.asset }\n");

        Assert.Matches(
            @"^tables/probe\.yaml:\d+: BG_Animation \w+: art/timeline\.clips\.yaml:1: ",
            Assert.Single(Findings(), finding => finding.Contains("timeline.clips", StringComparison.Ordinal))
        );
    }

    /// <summary>A picture that a screen of the start shows, and a row names, is told once, in the start's own words.</summary>
    [Fact]
    public void A_picture_that_the_start_needs_is_told_once_where_the_start_refuses_it()
    {
        const string backdrop = "art/backdrops/gate.svg";
        Break(
            backdrop,
            ContentFolder.At(backdrop)!.ReadText().Replace("width=\"1920\"", "width=\"0\"", StringComparison.Ordinal)
        );

        Assert.StartsWith(
            $"{backdrop}:1: ",
            Assert.Single(Findings(), finding => finding.Contains(backdrop, StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Each rule that reads files tells the same faults however often its findings are read: the shape's, met by each
    /// emblem drawn on it, and the layout's, met by the rules of layouts, screens and motion.
    /// </summary>
    [Fact]
    public void The_findings_of_a_rule_that_reads_files_stand_when_read_again()
    {
        Break(
            "art/emblems/shapes/bare.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-106 -106 212 212" width="0" height="128"></svg>"""
        );
        Break("screens/camp/ReviveUI.yaml", "/Panel: { use: kit/no-such-part }\n");

        Assert.All(
            (ILintRule[])[new ComposedArtRule(), new LayoutRule(), new MotionRule(), new ViewRule()],
            rule =>
            {
                var found = rule.Check();
                var first = ToldOnce.Each(found);
                Assert.NotEmpty(first);
                Assert.Equal(first, found);
            }
        );
    }

    /// <summary>A tree that reads but cannot be built is told once, with the row that names it.</summary>
    public static TheoryData<string, string> UnbuiltTrees =>
        new()
        {
            { "trees/relics/AshUrn.yaml", @"^tables/[\w/.-]+:\d+: BG_HolyRelic AshUrn: trees/relics/AshUrn\.yaml:1: " },
            { "trees/cards/OpeningCut.yaml", @"^tables/[\w/.-]+:\d+: BG_Skill \w+: trees/cards/OpeningCut\.yaml:1: " },
        };

    [Theory]
    [MemberData(nameof(UnbuiltTrees))]
    public void A_tree_that_cannot_be_built_is_told_once_with_its_row(string path, string told)
    {
        Break(path, "- NoSuchTask: {}\n");

        Assert.Matches(told, Assert.Single(Findings(), finding => finding.Contains(path, StringComparison.Ordinal)));
    }

    /// <summary>Screenplays of one database, each written with broken conversations, and the places of the faults.</summary>
    public static TheoryData<string[], string[]> BrokenScreenplays =>
        new()
        {
            // Two conversations of one file.
            {
                ["== ProbeOne\nnot a line\n== ProbeTwo\nBram: a | 甲\nnor this\n"],
                ["dialogue/Sub2/probe0.talk:2: ", "dialogue/Sub2/probe0.talk:5: "]
            },
            // Two files of one database.
            {
                ["== ProbeOne\nnot a line\n", "== ProbeTwo\nnor this\n"],
                ["dialogue/Sub2/probe0.talk:2: ", "dialogue/Sub2/probe1.talk:2: "]
            },
        };

    [Theory]
    [MemberData(nameof(BrokenScreenplays))]
    public void Each_broken_conversation_of_a_database_is_told(string[] screenplays, string[] places)
    {
        foreach (var (index, text) in screenplays.Index())
            Break($"dialogue/Sub2/probe{index}.talk", text);

        Assert.Equal(
            places,
            Findings()
                .Where(finding => finding.StartsWith("dialogue/Sub2/probe", StringComparison.Ordinal))
                .Select(finding => finding[..(finding.IndexOf(": ", StringComparison.Ordinal) + 2)])
        );
    }

    /// <summary>The free mode's people include the camp's, so both modes hold its conversations.</summary>
    [Fact]
    public void A_line_that_both_modes_hold_is_told_once()
    {
        Break(
            "dialogue/NPC/probe.talk",
            "== ProbeChat\nBram: a | 甲\n  @ConversationBG backdrops/nowhere\n-> Nowhere\n== ProbeChat\nBram: b | 乙\n"
        );

        // The missing picture, the link that leads nowhere and the title that is taken.
        Assert.Equal(
            ["dialogue/NPC/probe.talk:2: ", "dialogue/NPC/probe.talk:2: ", "dialogue/NPC/probe.talk:5: "],
            Findings()
                .Where(finding => finding.StartsWith("dialogue/NPC/probe.talk:", StringComparison.Ordinal))
                .Select(finding => finding[..(finding.IndexOf(": ", StringComparison.Ordinal) + 2)])
                .Order(StringComparer.Ordinal)
        );
    }

    public void Dispose() => _game.Dispose();

    private static List<string> Findings() => ToldOnce.Each(LintCommand.Findings());

    private static void Break(string path, string? text)
    {
        if (text is null)
            ContentFolder.Hide(path);
        else
            ContentFolder.Add(path, text);
    }
}
