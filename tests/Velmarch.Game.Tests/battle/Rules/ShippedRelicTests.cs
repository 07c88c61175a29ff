/*
 * Plays whole battles through Driver with relics from the shipped content and compares shield,
 * energy, HP and buffs with fixed numbers. Fight sets up the battle and returns once the first
 * hand is ready, so whatever relics do at the start has already happened when a test reads its
 * first value. After each action a test waits for the hand again before it asserts.
 */
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

/// <summary>The shipped relics do what their texts say, in real battles. They lean on the order of a round's moments.</summary>
public sealed class ShippedRelicTests : PlayedTest
{
    private static Entity Me => Get<RoleService>().GetPlayer()!;
    private static Entity Foe => Get<RoleService>().GetEnemies()[0];
    private static HandCardService Deck => Get<HandCardService>();

    [Fact]
    public void The_opening_relics_have_acted_by_the_first_turn_and_reach_the_reserve()
    {
        Fight(
            ["Reiver", "Reiver", "Reiver", "Reiver", "Reiver"],
            "KeenEdge",
            ["Handbell", "Grindstone", "Reliquary", "MothLantern", "EverCoal", "CrackedBell"]
        );

        Assert.Equal((6, 6, 6), (Me.Shield, Deck.handCards.Count, Deck.cost));
        Assert.Equal("Blessing 1, Evasion 1, Might 1", BuffsOf(Me));
        // Four enemies fit on the field, so the fifth Reiver waits in reserve and must carry the
        // same buffs.
        Assert.All(Get<RoleService>().GetEnemies(), foe => Assert.Equal("Burn 2, Might 1", BuffsOf(foe)));
    }

    [Fact]
    public void The_glove_pays_for_the_third_attack_and_the_glass_keeps_what_is_left()
    {
        Fight(["Garrick"], "KeenEdge", ["DuellistsGlove", "WatchGlass"]);

        Driver.PlayCard("KeenEdge").PlayCard("KeenEdge").PlayCard("KeenEdge").UntilHandIsReady();
        Assert.Equal(3, Deck.cost);

        // Waiting for the enemy's turn first keeps the second wait from being met by the turn just
        // ended. The 3 energy left is kept and the new turn adds 5.
        Driver.EndTurn().Until(() => !BattleShortcuts.IsPlayersTurn, "the enemy acts").UntilHandIsReady();
        Assert.Equal(8, Deck.cost);
    }

    [Fact]
    public void A_wound_that_relics_have_deepened_and_changed_still_turns_to_fire()
    {
        Fight(["Garrick"], "Cauterize", ["ButchersHook", "RustedFang"]);

        Driver.PlayCard("Cauterize").UntilHandIsReady();

        Assert.Equal("Burn 4", BuffsOf(Foe));
    }

    [Fact]
    public void Shield_from_a_card_sets_off_the_buckler_and_shield_from_a_relic_does_not()
    {
        Fight(["Garrick"], "HoldFast", ["SpikedBuckler", "WrenFeather"]);

        while (Deck.cost > 0)
            Driver.PlayCard("HoldFast").UntilHandIsReady();

        // Five cards give 6 shield each and a relic adds 2. Only the cards cause 2 damage each; a
        // reaction to the relic's shield would make it 12.
        Assert.Equal((5 * 6 + 2, 5 * 2), (Me.Shield, Foe.MaxHp - Foe.Hp));
    }

    [Fact]
    public void The_reliquarys_evasion_spares_the_hp_that_a_card_costs()
    {
        Fight(["Garrick"], "BloodPrice", ["Reliquary"]);
        var (hp, energy) = (Me.Hp, Deck.cost);

        Driver.PlayCard("BloodPrice").UntilHandIsReady();

        // Evasion is used up in place of the HP, so only Blessing remains.
        Assert.Equal((hp, energy + 2, "Blessing 1"), (Me.Hp, Deck.cost, BuffsOf(Me)));
    }

    /// <summary>
    /// Sorted, so the order in which buffs were given does not matter.
    /// </summary>
    private static string BuffsOf(Entity role) =>
        string.Join(", ", role.Buffs.Select(buff => $"{buff.f_name} {role.LayersOf(buff)}").Order());

    /// <summary>
    /// Twelve copies of one card make the shuffle irrelevant to what is drawn.
    /// </summary>
    private void Fight(string[] enemies, string card, string[] relics) =>
        Driver
            .StartBattle(
                new BattleSetup("Scavengers")
                {
                    Enemies = enemies,
                    Deck = [.. Enumerable.Repeat(card, 12)],
                    Prepare = player =>
                    {
                        // Clears relics already held, so that only the listed ones act.
                        player.f_ActiveHolyRelic.DeleteAll();
                        CommonService.systemData.f_DefaultDifficulty = GameDifficulty.Normal;
                        Belongings.FillRelics(relics);
                    },
                }
            )
            .UntilHandIsReady();
}
