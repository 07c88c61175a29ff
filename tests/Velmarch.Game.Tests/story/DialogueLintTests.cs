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
                  @do AddStoryAward("Nothing") Summon()
                * b | 乙
                  @if 1 +
                  -> Nowhere
                == Circle
                Bram: c | 丙
                -> Circle
                """,
                """
                BG_Story: { Lost: { f_Conversation: Unwritten } }
                BG_StoryPerform: [{ f_GroupID: 9001, f_Step: 1, f_Type: Conversation, f_Title: Slips, f_ConversationNum: unlabelled, f_DelayTime: 1 }]
                """
            );

        var findings = string.Join('\n', new DialogueRule().Check().Concat(new StoryRule().Check()));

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
    }
}
