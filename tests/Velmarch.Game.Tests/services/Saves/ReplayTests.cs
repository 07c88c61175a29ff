/*
 * Lets a bot play the story to its second day, then compares the opening of the next battle before
 * and after a restart. Opening plays on to the player's first turn and turns the stage, hand and
 * enemy intents into one string, so any difference fails the test.
 */
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class ReplayTests : PlayedTest
{
    [Fact]
    public void A_battle_begun_again_from_the_save_made_as_it_began_deals_the_same_hand_and_intents()
    {
        var bot = new BotRun(Driver, new(GameModel.Normal));
        bot.PlayUntil(() =>
            CommonService.GetPlayer()?.f_BasicData?[0].f_Date == 2 && Driver.Sees(UIConst.UIName.TaskUI)
        );
        var first = Opening();

        // The first Opening has already played into the battle, so the restarted game must go on
        // from the save made on the way there.
        Game.Restart();
        var again = Opening();

        Assert.Equal(first, again);
    }

    /// <summary>Plays on to the first turn of the next battle, and tells its hand and what each enemy means to do.</summary>
    private string Opening()
    {
        new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() =>
            Driver.Sees(UIConst.UIName.BattleUI) && BattleShortcuts.IsPlayersTurn && HandShortcuts.IsReady
        );
        // Hand and intents keep their order, so the same cards dealt in another order count as a
        // difference.
        var hand = HandShortcuts.Hand!.Cards.Select(card => card.RuntimeCard.OriginSkill.f_name);
        var intents = Get<RoleService>()
            .GetEnemies()
            .SelectMany(enemy =>
                enemy
                    .Attr.AllPredictions.Where(entry => entry.Value.Count > 0)
                    .Select(entry => $"{enemy.Attr.Role.f_name}>{entry.Key}:{string.Join(",", entry.Value)}")
            );
        return $"{CommonService.Stage.f_CurStage} | {string.Join(" ", hand)} | {string.Join(" ", intents)}";
    }
}
