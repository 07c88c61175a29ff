/*
 * Drives whole battles over the message bus and checks who acts in what order, how the animation
 * queue keeps the rounds moving, and how a battle ends. Fight fields the roles; Heard then starts
 * collecting messages, so it comes before the action under test. PassTurn, Slay or a direct
 * publish sets things going. Position 1 is the player, partners follow from 2, and enemies start
 * at 5.
 */
using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Tests.Battle;

public sealed class RoundLoopTests : FieldTest
{
    [Fact]
    public void PartnersActBeforeEnemiesAndAWaitingAllyNotAtAll()
    {
        Fight(["Reiver", "Cutpurse"], mates: ["Bram", "Sable", "Odile"], allies: ["Militia"]);
        var moments = Heard<UpdateDataContainer>();

        PassTurn();

        // The whole list is compared, so an entry for the militia or a swapped pair would fail.
        // Both camp messages carry the first role of the side about to act: 5, then 1.
        Assert.Equal(
            [
                "RoundStart 2",
                "RoundStart 3",
                "RoundStart 4",
                "CampRoundOver 5",
                "CampRoundStart 5",
                "RoundStart 5",
                "RoundStart 6",
                "CampRoundOver 1",
                "CampRoundStart 1",
                "RoundStart 1",
            ],
            moments
                .Where(moment =>
                    moment.TimePoint is TimePoints.RoundStart or TimePoints.CampRoundStart or TimePoints.CampRoundOver
                )
                .Select(moment => $"{moment.TimePoint} {moment.Role.Position}")
        );
    }

    [Fact]
    public void AQueueThatRunsDryInMidWalkDoesNotStartThePlayersRound()
    {
        Fight(["Reiver"], mates: ["Bram", "Sable", "Odile"]);
        var rounds = Heard<RoundUpdate>();
        Player.Shield = 200;

        Bus.Publish(new BattleUIEvents(BattleUIEvent.RoundEnd));
        // This step empties the queue while the partners' turns are still under way; exactly one
        // player round may come of it.
        Bus.Publish(AnimationMessage.Instant(Bus, () => { }));
        Settle();

        Assert.Single(rounds, round => round.IsPlayerRound);
        Assert.Equal(Player.MaxHp, Player.Hp);
    }

    [Fact]
    public void ARoundWithNothingToShowStillComesBackToThePlayer()
    {
        Fight(["Reiver"]);
        Stage.Info!.HasBoss = true;
        Slay(At(5));
        Settle();
        var rounds = Heard<RoundUpdate>();

        PassTurn();

        Assert.Single(rounds, round => round.IsPlayerRound);
    }

    [Fact]
    public void AStepThatFailsIsLoggedAndTheQueueGoesOn()
    {
        Fight(["Reiver"]);
        var isReached = false;

        // One step throws directly and the other returns a faulted task, so both ways of failing
        // must be caught for the third to run.
        Bus.Publish(new AnimationMessage(() => throw new InvalidOperationException("at once")));
        Bus.Publish(AnimationMessage.Awaiting(Bus, () => Task.FromException(new InvalidOperationException("later"))));
        Bus.Publish(AnimationMessage.Instant(Bus, () => isReached = true));

        Assert.True(isReached);
        Assert.False(AnimationMessageSystem.IsPlaying);
        Assert.Equal(2, Game.TakeErrors().Length);
    }

    [Theory]
    [InlineData(5, StageState.Victory)]
    [InlineData(1, StageState.Defeated)]
    public void TheBattleEndsWithTheLastEnemyOrTheMainRole(int victim, StageState outcome)
    {
        Fight(["Reiver"]);
        var place = CommonService.Player.f_MapInfo![0];
        Get<QuestService>().SetInfo(Camp.France, place.f_MapID);
        var messages = Heard<BattleUIEvents>();

        // The subtraction picks the opponent as killer: 1 slays 5, and 5 slays 1.
        Slay(At(victim), by: At(6 - victim));

        Assert.Equal(outcome, Stage.Info!.StageState);
        Assert.Single(messages, message => message.BattleUIEnevt == BattleUIEvent.Over);
        Assert.Equal(outcome == StageState.Victory, place.f_Camp == Camp.France);
    }
}
