/*
 * Checks the rage gauge, its button and what the kinds of ultimate do to shields, buffs and
 * damage. Some tests go the player's way, through Fire and the select screen. Others publish
 * RoleSelectEvents themselves, which skips the gauge and the choice and starts with the targets
 * already picked. The results are read from the hero, the enemies and the mates on the stage.
 */
using Quenbrook.Velmarch.Game.Battlefield.Events;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

public sealed class UltimateTests : BattleScreenTest
{
    private PlayerRage Rage => Driver.Get($"{Panel}/Rage").Get<PlayerRage>();

    [Fact]
    public void TheButtonWorksOnlyOnceTheGaugeHasClimbedAndSpendsTheRage()
    {
        Fight();
        var energy = Deck.cost;

        Bus.Publish(new PlayerInjuredEvent(1000));
        // The text reads 100% at once while the button still refuses input, so the click below can
        // land only after the gauge has climbed.
        Assert.Equal(("100%", false), (Rage.RageTxt.Value, Rage.UltimateSkillBtn.Interactable));
        Driver.Click(HandShortcuts.UltimateButton);

        Assert.Equal((energy + 3, 0), (Deck.cost, Rage.tempValue));
    }

    /// <summary>
    /// A refusal leaves the gauge full, tells the player once and does not open the select screen,
    /// even after half a second.
    /// </summary>
    [Theory]
    [InlineData(UltimateType.PassDamage)]
    [InlineData(UltimateType.TransferDamage)]
    public void AnUltimateWithTooFewTargetsIsRefusedAndKeepsTheRage(UltimateType kind)
    {
        Fight(enemies: 1);
        Fire(kind);

        Assert.False(Driver.Wait(0.5f).Sees(UIConst.UIName.RoleSelectUI));
        Assert.Equal(("100%", GameText.Get("Battle_TooFewTargets")), (Rage.RageTxt.Value, Toasts.Single()));
    }

    /// <summary>
    /// With 15 shield, 10 are spent for 5 layers of Might; with 9, all are spent for the same 5;
    /// with none, nothing is gained.
    /// </summary>
    [Theory]
    [InlineData(15, 5, 5)]
    [InlineData(9, 0, 5)]
    [InlineData(0, 0, 0)]
    public void ShieldsTurnToMightAndItsIconIsAnnounced(int shield, int left, int might)
    {
        Fight();
        Hero.Shield = shield;
        var shown = 0;
        // Adds up the layers in each announcement, so a gain announced twice would give double the
        // expected number.
        Bus.Subscribe<BuffUIInfo>(info =>
            shown += info.Influences.SelectMany(change => change.BuffChanges).Sum(change => change.NewLayer)
        );

        Fire(UltimateType.ShieldToPower);
        Driver.Click("RoleSelectUI/SureBtn").UntilHandIsReady();

        Assert.Equal((left, might, might), (Hero.Shield, Hero.LayersOf(BG_Buff.Resolve("Might")!), shown));
    }

    [Fact]
    public void DebuffsAreKickedBackAndThenCleared()
    {
        Fight(enemies: 1);
        var burn = BG_Buff.Resolve("Burn")!;
        Get<CalcService>().AddBuff(Hero, burn, 3);

        Bus.Publish(new RoleSelectEvents([Hero], UltimateType.KickBack));
        // Kicking back leaves the hero's own 3 layers in place, which is why a separate clearing
        // follows.
        Assert.Equal((3, 3), (Hero.LayersOf(burn), Enemies[0].LayersOf(burn)));
        Bus.Publish(new RoleSelectEvents([Hero], UltimateType.ClearBuff));
        Driver.UntilHandIsReady();

        Assert.False(Hero.Holds(burn));
    }

    [Fact]
    public void PassedOnDamageKillsAndTheReserveStepsUp()
    {
        Fight(enemies: 5);
        // The struck enemy has no shield, so the blow reaches it in full. The linked one falls
        // only if at least 7 damage is passed on, 2 for its shield and 5 for its HP.
        var (struck, linked) = (Enemies[0], Enemies[1]);
        (struck.Shield, linked.Shield, linked.Hp) = (0, 2, 5);
        Bus.Publish(new RoleSelectEvents([struck, linked], UltimateType.PassDamage));

        Driver.PlayCard("KeenEdge", struck).UntilHandIsReady();

        Assert.DoesNotContain(linked, Enemies);
        // One of five is dead and four stand on the field, so nobody is waiting and the MoreEnemy
        // sign has to go.
        Assert.Equal(4, Enemies.Count);
        Assert.False(Driver.Sees("BattleUI/MoreEnemy"));
    }

    [Fact]
    public void AMateTakesTheBlowsUntilItFallsAndNoLonger()
    {
        Fight(mates: ["Sable"]);
        var mate = Stage.GetPartner()[0];
        (mate.Shield, mate.Hp) = (0, 1);
        Bus.Publish(new RoleSelectEvents([mate], UltimateType.TransferDamage));

        // The 4 damage exceeds the mate's 1 HP. It is published without a card being played, so
        // the test asks for the deaths to be reported itself.
        Bus.Publish(new TakeDamageEvents(mate, 4));
        Get<CalcService>().Deaths.Report();
        Driver.UntilHandIsReady();

        Assert.Empty(Stage.GetPartner());
        Assert.False(Hero.Has<DamageInfoComponent>());
    }

    /// <summary>
    /// Readies an ultimate of the given kind, fills the gauge to the hero's full rage and presses
    /// the button. The kind must be set before the click, which acts on the one in use.
    /// </summary>
    private void Fire(UltimateType kind)
    {
        UltimateService.InUse.f_Type = kind;
        Rage.SetCurrValue(Hero.Get<UltimateComponent>().Rage);
        Driver.Click(HandShortcuts.UltimateButton);
    }
}
