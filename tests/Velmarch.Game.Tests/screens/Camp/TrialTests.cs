/*
 * Follows the clerk's trials from his talk to the ledger and on to the story or battle that a
 * confirmed entry starts. The tests open the ledger with Visit and an option, pick an entry, and
 * confirm or cancel it. What started is read from the events gathered by Heard or from the current
 * quest. TrialRows swaps the configured trials for a single one without a fight, so that its story
 * can be read through and the ledger seen to return.
 */
using Quenbrook.Velmarch.Game.Project.Const;
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class TrialTests : CampTest
{
    private const string Ledger = UIConst.UIName.CampTrailUI;

    /// <summary>The clerk's talk panel, with his portrait and options.</summary>
    private static bool IsClerkShown =>
        SceneTree.Find("CampTeamUI/root/Clerk/TalkPrefab/Talker")?.ActiveInHierarchy == true;

    [Fact]
    public void The_clerk_turns_the_player_away_while_no_trial_is_open()
    {
        InCamp(() => CommonService.GameConfig.f_TrialsConfiguration.DeleteAll());
        var toasts = Heard<AlertEvents>();

        Driver.Click("CampTeamUI/Clerk/BGName");

        Assert.Equal(GameText.Get("Tips5"), Assert.Single(toasts).Message);
        Assert.False(Driver.Sees("btnss"));
    }

    [Fact]
    public void Only_a_confirmed_trial_starts_and_the_ledger_returns_when_its_story_ends()
    {
        InCamp(() => TrialRows.Add(Driver)).Visit(CampType.Clerk, "Btn").Click($"{Ledger}/BtnReturn").Choose("leave");
        // Listening begins after the first visit, in which the ledger was opened and closed
        // without choosing, and before the cancelled choice, which must leave the list empty.
        var started = Heard<SideStory>();
        Driver.Visit(CampType.Clerk, "Btn").Click("NewTrialEntity").Click($"{Ledger}/CancelBtn");
        Assert.Single(NodeQuery.All("NewTrialEntity"));
        Assert.Empty(started);

        Driver.Click("NewTrialEntity").Click($"{Ledger}/ConfirmBtn");
        Assert.Equal(CommonService.FoundTrialEvent(0), Assert.Single(started).Event);
        Assert.False(Driver.Sees(Ledger) || IsClerkShown);

        // The story has one line, so moving on from it ends the story and brings back the ledger,
        // then the clerk's talk.
        Driver.ReadLine();
        Driver.NextLine().Until(Ledger);
        Driver.Until(() => IsClerkShown, "the clerk's talk is back");
    }

    [Theory]
    [InlineData(0, "Scavengers")]
    [InlineData(1, "Deserters")]
    [InlineData(2, "Stragglers")]
    public void Each_battlefield_of_the_ledger_is_fought_against_its_own_group(int folio, string group)
    {
        // The number after # picks among entries of the same name, counting from 0, so folio 2 is
        // the third battlefield listed.
        InCamp().Visit(CampType.Clerk, "Btn2").Click($"NewTrialEntity#{folio}").Click($"{Ledger}/ConfirmBtn");
        Driver.ReadLine();
        Driver.NextLine().Until(UIConst.UIName.BattleUI);

        Assert.Equal(
            BG_EnemyGroup.GetEntity(group),
            Assert.Single(CommonService.Stage.f_CurQuest?.f_EnemyGroups ?? [])
        );
    }
}

/// <summary>Makes the clerk's only trial one whose story ends without a fight.</summary>
internal static class TrialRows
{
    /// <summary>
    /// Call it while the camp is being set up, as in InCamp's callback. It deletes every configured
    /// trial, so a test that needs the usual ones must not use it.
    /// </summary>
    public static void Add(Driver driver)
    {
        CommonService.GameConfig.f_TrialsConfiguration.DeleteAll();
        driver.AddStories(
            """
            == Parley
            Clerk: They have gone home. | 他们回家了。
            """,
            """
            BG_Story:
              Parley: { f_Conversation: Parley, f_TriggerPoint: "Null", f_StoryAward: [{ f_Battle: Footpads }] }
            BG_Events:
              Parley: { f_Story: Parley }
            """
        );
        // The event is looked up by name, so AddStories has to come first. Otherwise GetEntity
        // would have no Parley to find.
        var trial = BG_TrialsConfiguration.NewEntity(CommonService.GameConfig);
        (trial.f_EventTrial, trial.f_EventTrialName) = ([BG_Events.GetEntity("Parley")!], "Camp_Trials");
    }
}
