/*
 * Plays cards through the pointer as a player would, then checks the outcome in the services, the
 * figures and the screen. Most tests call Fight, change the state they need, act through Driver
 * and wait for the hand to be ready before they read results, because a play takes time to settle.
 * The last test needs no battle: it checks the fan's geometry alone.
 */
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

public sealed class CardPlayTests : BattleScreenTest
{
    [Fact]
    public void AnAimedCardHitsTheEnemyThatTheArrowSnappedTo()
    {
        Fight();
        // Energy is noted before the play, and the second enemy is aimed at so that a hit on the
        // first by default would show.
        var (energy, target) = (Deck.cost, Enemies[1]);
        // Without a shield the whole blow of 7 comes off the health.
        target.Shield = 0;

        Driver.AimCard(Hand.Cards[0], target);
        // Read while the card is still held, before the release ends the aiming.
        Assert.True(SceneTree.Find<FingerDrag>()!.isSelected);
        Driver.Release().UntilHandIsReady();

        Assert.Equal((Enemies[0].MaxHp, target.MaxHp - 7), (Enemies[0].Hp, target.Hp));
        Assert.Equal((energy - 1, 4), (Deck.cost, Hand.Cards.Count));
        Assert.Equal("1", Driver.TextOf($"{Panel}/CardBtnBG/DisCardsBtn/Num"));
    }

    [Fact]
    public void ACardIsPlayedOnlyWhenLetGoOverATargetOrIfItNeedsNoneInTheUpperHalf()
    {
        Fight();
        Gain("HoldFast");
        var (energy, shield) = (Deck.cost, Hero.Shield);

        // Three releases that must play nothing: an aimed card over no target, an untargeted one
        // too low, and an aimed one led away from its enemy. Energy stays whole and all six cards,
        // five dealt and one gained, remain.
        DragTo("KeenEdge", HandShortcuts.OpenSky);
        DragTo("HoldFast", new(960, 500));
        Driver.AimCard(Driver.CardInHand("KeenEdge")).GlideTo(new(1500, 120)).Release().UntilHandIsReady();
        Assert.Equal((energy, 6), (Deck.cost, Hand.Cards.Count));

        // The same card let go 80 higher than before is played, so the dividing line lies between
        // 500 and 580.
        DragTo("HoldFast", new(960, 580));
        Assert.Equal(shield + 6, Hero.Shield);

        void DragTo(string card, Vector2 point) =>
            Driver
                .Drag(Driver.UntilHandIsReady().Reach(Driver.CardInHand(card).EventBoard.Node), point)
                .UntilHandIsReady();
    }

    [Fact]
    public void ARefusedCardStaysInTheHandAndSaysWhy()
    {
        Fight();
        Deck.BandSkillByType(SkillType.Attack);
        Driver.PlayCard("KeenEdge");
        // Each bar is lifted before the next is set, so that each play meets a single reason for
        // refusal and the toasts come in a known order.
        Deck.BandSkillByType(SkillType.NULL);
        Deck.SetPlayCardLimit(0);
        Driver.PlayCard("KeenEdge");
        Deck.SetPlayCardLimit(HandCardService.NoPlayLimit);
        // Raised by all the energy there is, the card's cost of 1 comes to one more than can be
        // paid.
        Hero.Get<HolyRelicComponent>().CostCorrection = Deck.cost;
        Driver.PlayCard("KeenEdge").UntilHandIsReady();

        Assert.Equal(
            [GameText.Get("bandskilltype"), GameText.Get("playcardlimit", 0), GameText.Get("Language_34")],
            Toasts
        );
        Assert.Equal((CommonService.BasicData.f_Cost, 5), (Deck.cost, Hand.Cards.Count));
    }

    [Fact]
    public void ADoubledCardResolvesTwiceAndItsTextShowsTheRealAmount()
    {
        Fight();
        var target = Enemies[0];
        target.Shield = 0;
        Get<CalcService>().AddBuff(Hero, BG_Buff.Resolve("Might")!, 2);
        Gain("SecondPeal");

        Driver.PlayCard("SecondPeal").UntilHandIsReady();
        Assert.Equal("Deal 9 damage.", Hand.Cards[0].Card.SkillFace!.SkillDesc.PlainText);
        Driver.PlayCard("KeenEdge", target).PlayCard("KeenEdge", target).UntilHandIsReady();

        // Might lifts the blow from 7 to 9. The first KeenEdge strikes twice for 18 and the second
        // once for 9, which makes 27 and shows that the doubling is spent on one card.
        Assert.Equal(target.MaxHp - 27, target.Hp);
    }

    [Fact]
    public void ACardDiscardedBeforeItsDrawIsShownDoesNotStayInTheFan()
    {
        Fight();
        Driver.PlayCard("KeenEdge").Wait(0.6f);

        // Nothing may wait between these two calls: the discard has to come while the draw is
        // still queued for show.
        Deck.DrawCard(2, needQueue: true);
        Deck.DisAllHandCards(isRoundEnd: false);
        Driver.UntilHandIsReady();

        Assert.Empty(Hand.Cards);
    }

    [Fact]
    public void ThePilesOpenAndCloseAndTheSatchelHandsOverOneCard()
    {
        Fight(prepare: player => BG_CardSkill.NewEntity(player.f_BasicData![0]).f_Skill = BG_Skill.Resolve("FirePot"));
        const string Viewer = $"{Panel}/CardsLayout";

        Driver.Click($"{Panel}/CardBtnBG/DarwCardsBtn");
        // Twenty cards in the deck less the five in the hand.
        Assert.Equal(15, Driver.Get(Viewer).FindAll<SetCardData>(includeInactive: false).Count());
        Driver.Click(HandShortcuts.OpenSky, PointerButton.Right).Click($"{Panel}/CardBtnBG/DisCardsBtn");
        Assert.True(Driver.Sees($"{Viewer}/Empty"));
        Driver.Click($"{Viewer}/ReturnDis").Click($"{Panel}/ConsumeBtn");
        // Nothing is chosen yet, so the choice can't be confirmed until a card is clicked.
        Assert.False(Driver.CanClick($"{Viewer}/ConfirmBtn"));
        Driver.Click($"{Viewer}/CardList/Viewport/Content/NewCard").Click($"{Viewer}/ConfirmBtn");
        Assert.Equal(GameText.Get("CardNumber", 0), Driver.TextOf($"{Viewer}/Number"));
        Assert.True(Driver.Sees($"{Viewer}/Empty"));
        Assert.False(Driver.Sees($"{Viewer}/ConfirmBtn"));
        // Opened a second time, the satchel must still be empty, so the card can't be taken twice.
        Driver.Click($"{Viewer}/ReturnBtn").Click($"{Panel}/ConsumeBtn");
        Assert.True(Driver.Sees($"{Viewer}/Empty"));
        Assert.False(Driver.Sees($"{Viewer}/ConfirmBtn"));
        Driver.Click($"{Viewer}/ReturnBtn");

        // One health and no shield let a single FirePot end the battle, which brings up the
        // settlement. Only then is the card looked for among those the player owns.
        foreach (var enemy in Enemies)
            (enemy.Hp, enemy.Shield) = (1, 0);
        Driver.PlayCard("FirePot").Until(UIConst.UIName.SettlementUI);
        Assert.DoesNotContain(CommonService.GetPlayerSkillCards(), owned => owned.f_Skill?.f_name == "FirePot");
    }

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(9, 0, -519.8f, 12)]
    [InlineData(9, 8, 519.8f, -12)]
    [InlineData(3, 2, 130.8f, -3)]
    public void TheFanTurnsThreeDegreesASlotAndLaysEveryCardOnTheCircle(int cards, int index, float x, float rotation)
    {
        var fan = new HandFan(Vector2.Zero);
        // In a hand of nine the first card lies four slots from the middle: 4 times 3 degrees is
        // 12, and 2500 times the sine of 12 degrees is 519.8, to the left and so negative.
        var slot = fan.Slot(cards, index);

        Assert.Equal(x, slot.Position.X, tolerance: 0.1f);
        Assert.Equal(rotation, slot.Rotation);
        Assert.Equal(2500, Vector2.Distance(slot.Position, fan.Center), tolerance: 0.01f);
    }
}
