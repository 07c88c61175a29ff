/*
 * Gives battle tests their start, their shortcuts to the running battle and a record of its
 * alerts. Fight starts the battle, waits until the hand is ready and only then listens for alerts,
 * so Toasts stays empty in a test that starts its battle through Driver instead.
 */
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

/// <summary>A battle at the player's first turn, with a deck and enemies of the test's choosing.</summary>
public abstract class BattleScreenTest : PlayedTest
{
    protected const string Panel = "BattleUI/PlayerControlPanel";

    /// <summary>
    /// These are looked up anew at each use, so they have no value to go stale, but a battle must
    /// be running before they are read.
    /// </summary>
    protected static HandCardService Deck => Get<HandCardService>();
    protected static StageService Stage => Get<StageService>();
    protected static EventBus Bus => Get<EventBus>();
    protected static SkillList Hand => HandShortcuts.Hand!;
    protected static Entity Hero => Stage.GetPlayer()!;
    protected static IReadOnlyList<Entity> Enemies => Stage.GetEnemies();

    protected List<string?> Toasts { get; } = [];

    protected void Fight(
        string card = "KeenEdge",
        int enemies = 2,
        string[]? mates = null,
        Action<BG_Player>? prepare = null
    )
    {
        // With twenty copies of one card, whichever are drawn, the hand is known.
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Deck = [.. Enumerable.Repeat(card, 20)],
                Enemies = [.. Enumerable.Repeat("Reiver", enemies)],
                Mates = mates ?? [],
                Prepare = prepare,
            }
        );
        Driver.UntilHandIsReady();
        Bus.Subscribe<AlertEvents>(alert => Toasts.Add(alert.Message));
    }

    protected void Gain(string card) => Deck.GetCard(BG_Skill.Resolve(card)!, 1);

    protected static void Learn(params string[] talents)
    {
        foreach (var talent in talents)
            Get<CultivateService>().UnlockTalent(BG_Talent.Resolve(talent)!);
    }

    /// <summary>
    /// Both sides are sorted, so the order of the fan is free, but a missing, extra or repeated
    /// index fails.
    /// </summary>
    protected static void AssertFanShowsTheHand() =>
        Assert.Equal(
            Deck.handCards.Select(card => card.HandIndex).Order(),
            Hand.Cards.Select(card => card.HandIndex).Order()
        );
}
