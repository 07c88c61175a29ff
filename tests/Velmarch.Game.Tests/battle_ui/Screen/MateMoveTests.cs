using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

/// <summary>The mates' moves do what their texts say, though they are made after the turn has ended.</summary>
public sealed class MateMoveTests : BattleScreenTest
{
    /// <summary>The hand and the energy are spent as the turn ends; what Pip gives comes after and stays.</summary>
    [Theory]
    [InlineData("Rally", 6, 5)]
    [InlineData("KeenEdge,Rally", 6, 6)]
    [InlineData("KeenEdge,HoldFast,Rally,Whetstone", 6, 6)]
    public void Pips_cards_and_energy_are_there_in_the_next_turn(string played, int hand, int energy)
    {
        PlayThenEndTurn("Pip", played);

        Assert.Equal((hand, energy), (Deck.handCards.Count, Deck.cost));
    }

    [Theory]
    [InlineData("HoldFast,HoldFast", false)]
    [InlineData("Rally", true)]
    public void Over_here_draws_the_blows_meant_for_the_warden(string played, bool wardenIsHurt)
    {
        var hp = 0;
        PlayThenEndTurn(
            "Bram",
            played,
            beforeTheEnd: () =>
            {
                Hero.Shield = 0;
                hp = Hero.Hp;
            }
        );

        Assert.Equal(wardenIsHurt, Hero.Hp < hp);
    }

    private void PlayThenEndTurn(string mate, string played, Action? beforeTheEnd = null)
    {
        Fight("Cover", enemies: 3, mates: [mate]);
        var cards = played.Split(',');
        foreach (var card in cards)
            Gain(card);
        foreach (var card in cards)
            Driver.PlayCard(card, Enemies[0]).UntilHandIsReady();
        beforeTheEnd?.Invoke();
        Driver.EndTurn().Until(() => !BattleShortcuts.IsPlayersTurn, "the others act").UntilHandIsReady();
    }
}
