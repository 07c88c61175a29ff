/*
 * Checks which stories, awards and notices StoryService picks from content rows that each test
 * writes as YAML. The constructor sets up a run in which Done is over, Open is not, and Ann is in
 * the band with a favor of 30; a test adds its own rows and then asks the service. Story tests
 * compare names joined in the order given, so they check order as well as choice.
 */
namespace Quenbrook.Velmarch.Game.Tests.Story;

public sealed class StorySelectionTests : GameTest
{
    /// <summary>
    /// Goes inside a row's braces beside other fields, and meets the run's day, place and lead, so
    /// that the gates under test decide.
    /// </summary>
    private const string Today = "f_TriggerDay: 1, f_TriggerPoint: InMap, f_TriggerMainRole: Hero";

    private readonly StoryService _stories = new();
    private readonly BG_Player _player;

    public StorySelectionTests()
    {
        Content("BG_Role: { Ann: {}, Bo: {} }\nBG_Story: { Done: {}, Open: {} }");
        _player = StartRun();
        _stories.Over(Row<BG_Story>("Done"));
        BG_Mates.NewEntity(_player).f_Role = Row<BG_Role>("Ann");
        // 30 lies on the boundary: f_Greater: 30 passes and f_Lesser: 30 fails, so only the first
        // includes its limit. Bo has no record, yet passes f_Lesser: 1.
        var favor = BG_MateFavorability.NewEntity(_player);
        (favor.f_Role, favor.f_Value) = (Row<BG_Role>("Ann"), 30);
    }

    /// <summary>
    /// f_PreStory needs all of its stories, while one fulfilled entry of f_PreStoryList is enough;
    /// [Done, Open] inside a single entry still fails.
    /// </summary>
    [Theory]
    [InlineData("f_FreeMode: true", false)]
    [InlineData("f_PreStory: Done", true)]
    [InlineData("f_PreStory: [Done, Open]", false)]
    [InlineData("f_PreStoryList: [{ f_PreStory: Open }, { f_PreStory: Done }]", true)]
    [InlineData("f_PreStoryList: [{ f_PreStory: [Done, Open] }]", false)]
    [InlineData("f_HaveNoStory: Done", false)]
    [InlineData("f_ExistRole: Ann, f_UnExistRole: Bo", true)]
    [InlineData("f_ExistRole: [Ann, Bo]", false)]
    [InlineData("f_UnExistRole: Ann", false)]
    [InlineData("f_MateFavorite: [{ f_Mate: Ann, f_Greater: 30 }, { f_Mate: Bo, f_Lesser: 1 }]", true)]
    [InlineData("f_MateFavorite: [{ f_Mate: Ann, f_Lesser: 30 }]", false)]
    public void A_story_is_due_when_all_its_gates_are_open(string gates, bool isDue)
    {
        Content($"BG_Story: {{ Tale: {{ {Today}, {gates} }} }}");

        Assert.Equal(isDue ? "Tale" : "", Due(StoryTriggerPoint.InMap));
    }

    [Fact]
    public void Stories_come_by_index_once_each_and_a_shared_index_keeps_the_first()
    {
        // Late is written first, so it takes sorting by index to put Early (5) ahead of it (20).
        Content(
            $"BG_Story: {{ Late: {{ {Today}, f_StoryIndex: 20 }}, Early: {{ {Today}, f_StoryIndex: 5 }}, Twin: {{ {Today}, f_StoryIndex: 5 }} }}"
        );

        Assert.Equal("Early Late", Due(StoryTriggerPoint.InMap));
        Assert.Equal(["Twin剧情的index出现重复"], TakeErrors());

        // With Early over, Twin has index 5 to itself and takes its turn.
        _stories.Over(Row<BG_Story>("Early"));
        Assert.Equal("Twin Late", Due(StoryTriggerPoint.InMap));
    }

    [Theory]
    [InlineData(true, "Lesson")]
    [InlineData(false, "Plain")]
    public void A_quest_tells_the_stories_that_match_the_tutorial_switch(bool isTeaching, string expected)
    {
        Content(
            """
            BG_Story: { Lesson: { f_TriggerMainRole: Hero, f_IsTeaching: true }, Plain: { f_TriggerMainRole: Hero } }
            BG_Quest: { Fight: { f_StartBattleStory: [Lesson, Plain] } }
            """
        );
        // Neither story has a trigger point, so nothing is due until the quest that lists them is
        // current.
        Assert.Equal("", Due(StoryTriggerPoint.InBattle));

        (CommonService.Stage.f_CurQuest, Account.f_TeachingEnable) = (Row<BG_Quest>("Fight"), isTeaching);
        Assert.Equal(expected, Due(StoryTriggerPoint.InBattle));
    }

    [Theory]
    [InlineData(null, "Opening Prologue")]
    [InlineData("Opening", "Tale")]
    public void A_free_run_opens_with_its_configured_stories_until_one_is_done(string? done, string expected)
    {
        Content(
            $$"""
            BG_Story:
              Opening: { f_PreStory: Done }
              Prologue: {}
              Tale: { {{Today}}, f_FreeMode: true }
            """
        );
        // Opening is expected even when Done is not over, so f_PreStory does not hold back a
        // configured story.
        Config.f_InitialRpgStory = [Row<BG_Story>("Opening"), Row<BG_Story>("Prologue")];
        var run = StartRun(GameModel.Freedom);
        // Tale's trigger day is 1, so its being due at 100 shows that a free run does not hold it
        // to that day.
        CommonService.BasicData.f_Date = 100;
        run.f_PlayerSucceedStory = done is null
            ? null
            : [.. done.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Row<BG_Story>)];

        Assert.Equal(
            expected,
            string.Join(' ', _stories.GetRPGStory(StoryTriggerPoint.InMap).Select(story => story.f_name))
        );
    }

    [Fact]
    public void A_pool_never_repeats_a_relic_or_offers_a_mate_of_the_band_and_falls_back_on_cards()
    {
        Content(
            """
            BG_HolyRelic: { Cup: {}, Ring: {} }
            BG_Skill: { Jab: {} }
            BG_Story:
              Tale:
                f_OptionalAward:
                  - { f_AwardNum: 4, f_HolyRelicPool: [Cup, Ring], f_HolyRelicProbability: 1, f_RolePool: Ann, f_RoleProbability: 99, f_SkillPool: Jab }
            """
        );

        // Of four awards the two relics take two; Ann, despite her probability of 99, is already
        // in the band, so cards fill the rest.
        var drawn = _stories.GetOptionalResult(Row<BG_OptionalAward>("Tale/0")).ConvertAll(award => award.data.f_name);

        Assert.Equal(["Cup", "Ring", "Jab", "Jab"], [.. drawn[..2].Order(), .. drawn[2..]]);
    }

    [Fact]
    public void A_mate_has_the_notices_of_the_story_that_it_joined_in()
    {
        Content(
            """
            BG_StoryNotice:
              Now: { f_Role: Ann, f_JoinTime: Done, f_PreStory: Done }
              NotYet: { f_Role: Ann, f_JoinTime: Done, f_RoleIsExist: Bo }
              Elsewhere: { f_Role: Ann, f_JoinTime: Open }
            """
        );
        var ann = Row<BG_Role>("Ann");
        Assert.Empty(_stories.GetLeaveInfo(ann, out _));

        // Ids are kept as text, the role's as key and its joining story's as value. Done matches
        // Now and NotYet, and Bo's absence then rules out NotYet.
        _player.f_RoleLeave = new() { [$"{ann.Id}"] = $"{Row<BG_Story>("Done").Id}" };
        Assert.Equal("Now", Assert.Single(_stories.GetLeaveInfo(ann, out var mayLeave)).f_name);
        Assert.True(mayLeave);
    }

    private string Due(StoryTriggerPoint point) =>
        string.Join(' ', _stories.GetStory(point).Select(story => story.f_name));
}
