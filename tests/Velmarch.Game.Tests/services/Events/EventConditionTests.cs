/*
 * Checks which conditions let an event be drawn, in the story and in free mode. Each case puts one
 * piece of condition text into the event Candidate through Arrange, which also builds the same run
 * each time, and then asks the mode's event service about it. The story has two questions, whether
 * a new event may be drawn and whether an open one may stay, and they can differ for the same
 * condition.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

/// <summary>The run: day 4, 50 gold, Friend in the band with favourability 10, and the story Oath completed.</summary>
public sealed class EventConditionTests : GameTest
{
    /// <summary>
    /// Day 4 lies in [1, 9], yet the second row fails, so the first range alone decides. Money
    /// limits include their ends, and -1 means no limit. f_PreStory1 needs all its stories,
    /// f_PreStory2 one of them, and a single completed story in f_ExceptStory rules the event out.
    /// Favourability 10 is not greater than 10 for the draw, but is enough to stay; a role without
    /// a favourability row fails both.
    /// </summary>
    [Theory]
    [InlineData("f_Days: [[3, 5], [8, 9]]", true, true)]
    [InlineData("f_Days: [[5, 6], [1, 9]]", false, false)]
    [InlineData("f_MoneyGreater: 50, f_MoneyLesser: 50", true, true)]
    [InlineData("f_MoneyLesser: 49", false, false)]
    [InlineData("f_Roles: [Friend, Stranger]", false, false)]
    [InlineData("f_ExceptRoles: [Friend, Stranger]", false, false)]
    [InlineData("f_PreStory1: [Oath, Feast]", false, false)]
    [InlineData("f_PreStory2: [Oath, Feast]", true, true)]
    [InlineData("f_ExceptStory: [Feast]", true, true)]
    [InlineData("f_ExceptStory: [Feast, Oath]", false, false)]
    [InlineData("f_StoryCondition: [{ f_Storys: [Oath, Feast], f_CountGreater: 2, f_CountLesser: -1 }]", false, false)]
    [InlineData("f_Favorabilitys: [{ f_Role: Friend, f_Greater: 9, f_Lesser: -1 }]", true, true)]
    [InlineData("f_Favorabilitys: [{ f_Role: Friend, f_Greater: 10, f_Lesser: -1 }]", false, true)]
    [InlineData("f_Favorabilitys: [{ f_Role: Friend, f_Greater: -1, f_Lesser: 9 }]", false, false)]
    [InlineData("f_Favorabilitys: [{ f_Role: Stranger, f_Greater: -1, f_Lesser: 9 }]", false, false)]
    [InlineData("f_HolyRelicCount: 0", false, true)]
    [InlineData("f_ExisitCard: Rarity", false, true)]
    [InlineData("f_IncompleteStory: [Oath]", true, true)]
    public void TheStoryDrawsStrictlyAndKeepsLeniently(string condition, bool drawn, bool kept)
    {
        var candidate = Arrange(GameModel.Normal, condition);
        var events = Get<RandomEventService>();

        Assert.Equal((drawn, kept), (events.GetActivatedEvent([]).Contains(candidate), events.IsActive(candidate)));
    }

    /// <summary>
    /// The open story Oath passes in the story but fails here, because it is completed. The two
    /// material rows pass a minimum of 100 and fail a maximum of 99, so a new run must hold at
    /// least 100.
    /// </summary>
    [Theory]
    [InlineData("f_ExceptStory: [Feast]", true)]
    [InlineData("f_ExceptStory: [Oath]", false)]
    [InlineData("f_IncompleteStory: [Oath]", false)]
    [InlineData("f_CityBuild1: [{ f_BuildMaterials: 木材, f_Min: 100, f_Max: -1 }]", true)]
    [InlineData("f_CityBuild1: [{ f_BuildMaterials: 木材, f_Min: -1, f_Max: 99 }]", false)]
    public void FreeModeAlsoTestsOpenStoriesAndMaterials(string condition, bool drawn)
    {
        var candidate = Arrange(GameModel.Freedom, condition);

        Assert.Equal(
            drawn,
            Get<RPGRandomEventService>().GetActivatedEvent(4, CommonService.Stage, [candidate]).Count == 1
        );
    }

    [Fact]
    public void ARunWithNoStoryBehindItStillGetsItsEventsButNoneTwice()
    {
        var candidate = Arrange(GameModel.Normal, "f_ExceptStory: [Feast]");
        var events = Get<RandomEventService>();
        // A missing list counts as no completed stories, so f_ExceptStory is met.
        CommonService.Player.f_PlayerSucceedStory = null;
        Assert.Contains(candidate, events.GetActivatedEvent([]));

        // An event that has succeeded is left out of later draws until f_CanReappaer allows it
        // again.
        CommonService.Stage.f_SucceedEvents = [candidate];
        Assert.DoesNotContain(candidate, events.GetActivatedEvent([]));

        candidate.f_CanReappaer = true;
        Assert.Contains(candidate, events.GetActivatedEvent([]));
    }

    /// <summary>
    /// Loads the content first, since the rows looked up by name must exist, then starts the run
    /// that owns player and money. In the raw string only the doubled braces insert text; single
    /// ones belong to the content.
    /// </summary>
    private BG_Events Arrange(GameModel mode, string condition)
    {
        Content(
            $$"""
            BG_Role: { Friend: {}, Stranger: {} }
            BG_Story: { Oath: {}, Prologue: {}, Feast: {} }
            BG_Skill: { Rarity: {} }
            BG_Events:
              Candidate: { f_EventCondition: [{ {{condition}} }] }
            """
        );
        StartRun(mode);
        var (player, friend) = (CommonService.Player, Row<BG_Role>("Friend"));
        (CommonService.BasicData.f_Date, CommonService.BasicData.f_Money) = (4, 50);
        // Prologue is completed too, but no condition names it, so it cannot sway a result.
        player.f_PlayerSucceedStory = [Row<BG_Story>("Prologue"), Row<BG_Story>("Oath")];
        BG_Mates.NewEntity(player).f_Role = friend;
        var favour = BG_MateFavorability.NewEntity(player);
        (favour.f_Role, favour.f_Value) = (friend, 10);
        return Row<BG_Events>("Candidate");
    }
}
