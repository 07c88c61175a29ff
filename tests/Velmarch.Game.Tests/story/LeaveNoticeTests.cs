/*
 * Sets up a run in which a mate is about to leave, plays the talk that pays her to stay, and
 * checks that StoryService no longer reports her leaving.
 */
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

/// <summary>The campaign's own notices on whether a mate will leave, played through its conversations.</summary>
public sealed class LeaveNoticeTests : PlayedTest
{
    [Fact]
    public void Hild_paid_to_stay_is_no_longer_said_to_leave()
    {
        Driver.EnterRoot();
        Get<SaveLoadService>().SetUpRun(GameModel.Normal, BG_Role.Resolve("Warden")!);
        var hild = BG_Role.Resolve("Hild")!;
        Belongings.AddMates("Hild");
        var player = CommonService.Player;
        // The planned leave is stored as the mate's id and a story's id, both as text. The check
        // below proves that the notice stands before the talk.
        player.f_RoleLeave = new() { [$"{hild.Id}"] = $"{BG_Story.Resolve("Day4Hild")!.Id}" };
        player.f_PlayerSucceedStory = [BG_Story.Resolve("GarrickJailed")!];
        CommonService.BasicData.f_Money = 200;
        Assert.Equal("HildLeaves", Assert.Single(Get<StoryService>().GetLeaveInfo(hild, out _)).f_name);

        Driver.Tell("Day7HildLeaves").NextLine().NextLine().NextLine().Respond(2);
        // The story's record is awaited, because GetLeaveInfo is asked again only once it is
        // written.
        Driver.Until(() => player.f_PlayerSucceedStory.Contains(BG_Story.Resolve("HildStays")!), "she stays");

        Assert.NotNull(player.MateOf(hild));
        Assert.Empty(Get<StoryService>().GetLeaveInfo(hild, out var mayLeave));
        Assert.False(mayLeave);
    }
}
