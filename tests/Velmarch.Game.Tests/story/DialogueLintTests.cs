using System.Text.RegularExpressions;
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Workbench.Driving;
using Quenbrook.Velmarch.Workbench.Lint;

namespace Quenbrook.Velmarch.Game.Tests.Story;

public sealed class DialogueLintTests : PlayedTest
{
    [Fact]
    public void Each_slip_of_a_writer_is_found()
    {
        Driver
            .EnterRoot()
            .AddStories(
                """
                == Slips
                Bram: untranslated
                Bram: a | 甲
                  @BMG StoryCalm
                  @ConversationBG backdrops/nowhere
                  @do AddStoryAward("Nothing") Summon()
                * b | 乙
                  @if 1 +
                  -> Nowhere
                == Circle
                Bram: c | 丙
                  @ConversationBG backdrops/nowhere
                -> Circle
                """,
                """
                BG_Story: { Lost: { f_Conversation: Unwritten } }
                BG_StoryPerform: [{ f_GroupID: 9001, f_Step: 1, f_Type: Conversation, f_Title: Slips, f_ConversationNum: unlabelled, f_DelayTime: 1 }]
                """
            );

        var findings = string.Join('\n', Found(new DialogueRule(), new StoryRule()));

        Assert.All(
            [
                "talk:2: The line has no translation",
                "'@BMG'",
                "BG_StoryAward 'Nothing'",
                "'Summon'",
                "has a condition",
                "cannot be parsed",
                "'Nowhere'",
                "too many to skip",
                "'Unwritten'",
                "unlabelled",
            ],
            slip => Assert.Contains(slip, findings)
        );
        // A picture that is not there is told at each line that names it.
        Assert.Equal(
            2,
            Regex
                .Matches(findings, "There is no Sprite with the key 'backdrops/nowhere' in the content pack. Add it")
                .Count
        );
    }

    /// <summary>The other conversations of its database, shipped ones among them, are named by stories too.</summary>
    [Fact]
    public void A_screenplay_that_cannot_be_read_is_told_once_and_its_conversations_are_not_told_missing()
    {
        Driver
            .EnterRoot()
            .AddStories(
                """
                == Heard
                Bram: a | 甲
                -> Unheard
                == Unheard
                Stranger: b | 乙
                """,
                "BG_Story: { One: { f_Conversation: Heard }, Two: { f_Conversation: Unheard }, Three: { f_Conversation: Unwritten } }"
            );

        var findings = Found(new DialogueRule(), new StoryRule());

        Assert.Equal(
            [
                "dialogue/Sub2/added.talk:5: 'Stranger' is not in the cast. Add them to a *.cast.yaml file.",
                "BG_Story Three: There is no conversation 'Unwritten' under content/dialogue.",
            ],
            findings
        );
    }

    /// <summary>The titles that the file includes count as well as its own.</summary>
    [Fact]
    public void Camp_talks_that_cannot_be_read_are_told_once_and_the_rest_of_the_camp_is_still_checked()
    {
        Driver.EnterRoot();
        ContentFolder.Add("dialogue/Far.talk", "== Faraway\nBram: a | 甲\n");
        ContentFolder.Add("dialogue/NPC/added.talk", "include Far\n== Chat\nStranger: b | 乙\n");
        AssetStore.Release<DialogueDatabase>("NPC.asset");
        Repo.Instance.AddContent(
            """
            BG_Pub: { Crowded: { f_AddCount: 99 } }
            BG_TalkList: { Heard: { f_Title: Chat }, Told: { f_Title: Faraway }, Lost: { f_Title: Nowhere } }
            """
        );

        var findings = Found(new DialogueRule(), new CampRule(), new StoryRule());

        Assert.Contains(
            findings,
            finding => finding.StartsWith("BG_Pub Crowded: keep f_AddCount", StringComparison.Ordinal)
        );
        Assert.Equal(
            [
                "dialogue/NPC/added.talk:3: 'Stranger' is not in the cast. Add them to a *.cast.yaml file.",
                "BG_TalkList Lost: the camp plays 'Nowhere'. Write that conversation under dialogue/NPC.",
            ],
            findings.Where(finding => !finding.StartsWith("BG_Pub Crowded:", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// A movie that cannot be read is told once, however many stories play it; a backdrop that is not there is told at
    /// each step that shows it.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_read_is_told_once_and_a_missing_one_at_each_row_that_names_it()
    {
        Driver.EnterRoot();
        ContentFolder.Add("dialogue/Probe.timeline.yaml", "1.2: dance\n");
        Repo.Instance.AddContent(
            """
            BG_Story:
              One: { f_Conversation: Day1Camp, f_StoryMovie: [{ f_TimeLineName: Probe }] }
              Two: { f_Conversation: Day1Camp, f_StoryMovie: [{ f_TimeLineName: Probe }] }
            BG_StoryPerform:
              - { f_GroupID: 9001, f_Step: 1, f_Type: ChangeBG, f_Title: nowhere, f_DelayTime: 1 }
              - { f_GroupID: 9001, f_Step: 2, f_Type: ChangeBG, f_Title: nowhere, f_DelayTime: 1 }
            """
        );

        var found = ToldOnce.Each(new StoryRule().Check());

        Assert.StartsWith(
            "BG_Story One: dialogue/Probe.timeline.yaml:1: Expected 'open TITLE'",
            Assert.Single(found, finding => finding.Contains("Probe.timeline", StringComparison.Ordinal))
        );
        Assert.Equal(
            ["step 1", "step 2"],
            from finding in found
            where finding.Contains("'nowhere'", StringComparison.Ordinal)
            select Regex.Match(finding, @"group 9001, (step \d)").Groups[1].Value
        );
    }

    /// <summary>
    /// What the rules find, each telling a fault once. Checked apart, each keeps its own record of the files that it
    /// cannot read and tells a broken screenplay again, where the lint hands them one record and tells it once.
    /// </summary>
    private static List<string> Found(params ILintRule[] rules) =>
        [.. rules.SelectMany(rule => ToldOnce.Each(rule.Check())).Distinct()];
}
