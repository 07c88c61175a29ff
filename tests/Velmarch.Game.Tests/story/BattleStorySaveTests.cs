using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

public sealed class BattleStorySaveTests : PlayedTest
{
    /// <summary>
    /// The stories of a won battle come before its spoils. Saved between two of them, the run would stand with the
    /// battle won and its spoils never given, and the next story never told: the return to the map saves instead, so a
    /// player who quits there fights the battle again.
    /// </summary>
    [Fact]
    public void Stories_told_one_after_another_in_a_battle_leave_the_save_to_the_return_to_the_map()
    {
        Driver.AddStories(
            "== After1\nNarrator: a\n  @do AddStoryAward('After1/Gift')\n== After2\nNarrator: b",
            "BG_Story:\n  After1: { f_Conversation: After1, f_TriggerMainRole: Warden, f_StoryIndex: 991, "
                + "f_StoryAward: { Gift: { f_MoneyAdd: 50 } } }\n"
                + "  After2: { f_Conversation: After2, f_TriggerMainRole: Warden, f_StoryIndex: 992 }"
        );
        var quest = BG_Quest.FindEntities(_ => true).First();
        Driver.StartBattle(
            new BattleSetup("Garrick")
            {
                Prepare = player =>
                {
                    player.f_Stage![0].f_CurQuest = quest;
                    quest.f_EndBattleStory = [BG_Story.Resolve("After1")!, BG_Story.Resolve("After2")!];
                },
            }
        );
        Get<SaveLoadService>().Save(SaveFamily.AutoSlot);
        var money = CommonService.BasicData.f_Money;

        Get<StageService>().GetStage()!.Get<StageInfoComponent>().EnemyCount.Value = 0;
        Driver.NextLine();
        TakeAwardsUntil(() => Get<StorySystem>().curStroy?.f_name == "After2");
        Driver.ReadLine();
        Assert.Equal(money + 50, CommonService.BasicData.f_Money);

        Game.Restart().EnterRoot();
        Assert.Equal(
            (money, false),
            (CommonService.BasicData.f_Money, CommonService.Stage.f_CompletedQuest?.Contains(quest) == true)
        );
    }

    private void TakeAwardsUntil(Func<bool> reached)
    {
        while (!reached())
        {
            Driver.Until(
                () => reached() || Driver.Sees(AwardTactic.Banner) || Driver.CanClick(AwardTactic.AcceptButton),
                "the next story or a pop-up"
            );
            if (reached())
                return;
            var isBanner = Driver.Sees(AwardTactic.Banner);
            var popup = isBanner ? AwardTactic.Banner : AwardTactic.AcceptButton;
            Driver.Wait(0.4f).Click(isBanner ? AwardTactic.Mask : popup).UntilGone(popup);
        }
    }
}
