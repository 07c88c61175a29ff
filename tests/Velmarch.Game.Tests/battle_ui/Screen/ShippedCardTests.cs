/*
 * Plays two shipped cards by hand on the battle screen and reads the outcome from the hand, the
 * deck and the enemies' shields. Both tests first give the enemies 500 shield, so that blows show
 * as lost shield and the fight lasts through the turns played.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

/// <summary>The shipped cards keep the promises of their texts, in real battles.</summary>
public sealed class ShippedCardTests : BattleScreenTest
{
    [Fact]
    public void The_attack_that_quickstep_draws_is_free_this_turn_and_full_price_once_kept_for_the_next()
    {
        Fight(enemies: 1);
        Enemies[0].Shield = 500;
        Gain("Quickstep");

        Driver.PlayCard("Quickstep").UntilHandIsReady();
        var drawn = Hand.Cards.Single(card => card.RuntimeCard.Cost == 0).RuntimeCard;
        // Plays the hand down to the keep limit without touching the drawn card, so that it is
        // still held when the turn ends.
        while (Hand.Cards.Count > SkillList.KeepLimit)
            Driver.PlayCard(Hand.Cards.First(card => card.RuntimeCard != drawn)).UntilHandIsReady();
        Driver.EndTurn().Until(() => !BattleShortcuts.IsPlayersTurn, "the enemy acts").UntilHandIsReady();

        Assert.Contains(drawn, Deck.handCards);
        Assert.Equal(1, drawn.Cost);
    }

    [Fact]
    public void The_cards_that_improvise_plays_from_the_draw_pile_are_aimed_at_random()
    {
        Fight(enemies: 2);
        foreach (var enemy in Enemies)
            enemy.Shield = 500;
        var aimed = new HashSet<int>();

        for (var turn = 0; turn < 4 && aimed.Count < 2; turn++)
        {
            var shields = Enemies.Select(enemy => enemy.Shield).ToList();
            Gain("Improvise");
            Driver.PlayCard("Improvise").UntilHandIsReady();
            // An enemy counts as aimed at when its shield fell this turn. The indices add up over
            // at most four turns, until both 0 and 1 have been seen.
            aimed.UnionWith(Enumerable.Range(0, shields.Count).Where(i => Enemies[i].Shield < shields[i]));
            Driver.EndTurn().Until(() => !BattleShortcuts.IsPlayersTurn, "the enemy acts").UntilHandIsReady();
        }

        Assert.Equal([0, 1], aimed.Order());
    }
}
