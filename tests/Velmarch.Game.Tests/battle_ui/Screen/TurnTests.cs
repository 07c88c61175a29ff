/*
 * Drives single turns through the screen, from the opening hand over the keep pick at the turn's
 * end to the next round, a defeat, the campaign's end and the debug panel. The tests click what a
 * player would and then compare the screen with the deck and the hero behind it. Where a moment is
 * hard to reach by clicks, they publish on the bus or change the state directly. Ending a turn
 * opens the keep pick with a delay, so tests that look into it wait for Hand.isSelecting or a
 * fixed time first.
 */
using Quenbrook.Velmarch.Game.Battlefield.Events;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

public sealed class TurnTests : BattleScreenTest
{
    [Fact]
    public void TwoKeptCardsStayAndAFullHandNoticeDoesNotUpsetThePick()
    {
        Fight();
        var cards = Hand.Cards.ToList();
        Driver.Click(HandShortcuts.EndTurnButton);

        // Two slots take cards 0 and 1, and the third click is refused with the Language_88
        // notice.
        foreach (var card in cards.Take(3))
            Driver.Click(card.CardEventBoard.Node);
        // Closing card 0 frees its slot for card 3, so the kept cards are 1 and 3. The
        // HandCardLimit notice published next must not change that.
        Driver.Click(cards[0].CloseButton.Node).Click(cards[3].CardEventBoard.Node);
        Bus.Publish(new BattleUIEvents(BattleUIEvent.HandCardLimit));
        Driver.Click(HandShortcuts.ConfirmPickButton).Wait(2);

        Assert.Equal([cards[1].RuntimeCard, cards[3].RuntimeCard], Deck.handCards);
        Assert.Equal(GameText.Get("Language_88"), Toasts[0]);
        Assert.False(Driver.CanClick($"{Panel}/SkillLayout/HandCard"));
        Driver.UntilHandIsReady();
        // Two kept cards and five newly dealt ones make seven.
        Assert.Equal((7, "Round 2"), (Hand.Cards.Count, Driver.TextOf($"{Panel}/RoundBG/Text")));
        AssertFanShowsTheHand();
    }

    [Fact]
    public void AThirdCardRefusedByTheKeepPickIsToldClearOfThePicksRibbon()
    {
        Fight();
        var cards = Hand.Cards.ToList();
        Driver.Click(HandShortcuts.EndTurnButton).Until(() => Hand.isSelecting, "the keep pick opens");

        foreach (var card in cards.Take(3))
            Driver.Click(card.CardEventBoard.Node);
        Driver.Wait(0.3f);

        Assert.Equal([GameText.Get("Language_88")], Toasts);
        var ribbon = Driver.Get($"{Panel}/SelectCard/Hint").ScreenRect();
        // The notice's box and the ribbon are compared while the notice is showing, hence the
        // short wait before.
        Assert.False(Driver.Get("AlertSystem/AlertFade/BG").ScreenRect().Overlaps(ribbon));
    }

    [Fact]
    public void ACardDraggedToAKeepSlotIsKeptAndOneDraggedBackReturns()
    {
        Fight();
        var card = Hand.Cards[0];
        Driver.Click(HandShortcuts.EndTurnButton).Until(() => Hand.isSelecting, "the keep pick opens").Wait(0.5f);
        var slot = Aim.MiddleOf(Driver.Get($"{Panel}/SelectCard/Slot1"));

        Driver.Drag(Driver.Reach(card.CardEventBoard.Node), slot).Wait(0.5f);
        Assert.Equal(1, Hand.KeptCount);
        // The same card is looked up again, since the first drag moved it from the hand to the
        // slot.
        Driver.Drag(Driver.Reach(card.CardEventBoard.Node), Driver.Reach($"{Panel}/SkillLayout")).Wait(0.5f);
        Assert.Equal(0, Hand.KeptCount);
    }

    [Fact]
    public void ACardLiftedInTheHandWhileKeepingStandsClearOfTheKeptCards()
    {
        Fight();
        var (kept, lifted) = (Hand.Cards[0], Hand.Cards[2]);
        Driver.Click(HandShortcuts.EndTurnButton).Until(() => Hand.isSelecting, "the keep pick opens").Wait(0.5f);
        Driver.Click(kept.CardEventBoard.Node).Wait(0.6f);

        Driver.MoveTo(Driver.Reach(lifted.CardEventBoard.Node)).Wait(0.5f);
        // Measured half a second after the pointer came to rest on the card, when it has been
        // lifted, and then held against each keep slot, filled or not.
        var card = lifted.Card.Context.ScreenRect();
        foreach (var slot in Hand.KeepSlots)
            Assert.False(card.Overlaps(slot.ScreenRect()), $"{card} reaches into {slot.Path} at {slot.ScreenRect()}");
    }

    [Fact]
    public void EndingTheTurnWaitsForACardInFlightAndCountsOnce()
    {
        Fight("Rally", prepare: _ => Learn("CloseRanks"));
        var shield = Hero.Shield;
        // The button is looked up before the card is played, so that both clicks follow the play
        // at once while the card is still in flight.
        var button = Driver.Reach(HandShortcuts.EndTurnButton);

        Driver.PlayCard("Rally").Click(button).Click(button);
        Assert.False(Hand.isSelecting);
        Driver.Until(() => Hand.isSelecting, "the keep pick opens");

        // Six cards show that Rally had finished drawing before the pick opened. A single gain of
        // 5 shield, with CloseRanks learned, shows that two clicks ended one turn.
        Assert.Equal((6, shield + 5), (Hand.Cards.Count, Hero.Shield));
        Assert.False(Driver.CanClick(HandShortcuts.EndTurnButton));
    }

    [Fact]
    public void ACopyPickAddsTheCopiesAndLeavesTheHandPlayable()
    {
        Fight();
        Gain("HoldFast");
        Driver.UntilHandIsReady();

        Deck.ChooseAndCopyCard(2);
        Driver.Click(Driver.CardInHand("HoldFast").CardEventBoard.Node).Click(HandShortcuts.ConfirmPickButton);
        Driver.PlayCard("HoldFast").UntilHandIsReady();

        // One HoldFast and two copies make three; playing one leaves two.
        Assert.Equal(2, Deck.handCards.Count(card => card.OriginSkill.f_name == "HoldFast"));
        AssertFanShowsTheHand();
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    [InlineData(5, 7)]
    public void TalentsWidenTheOpeningHandOfHarderQuests(int level, int cards)
    {
        // Talents and quest level have to be in place before the opening hand is dealt, so they
        // are set in the prepare step. The inner assignment yields the quest itself, so the level
        // is written to the quest that has just become the current one.
        Fight(prepare: _ =>
        {
            Learn("Scouts", "KnowYourFoe");
            (CommonService.Stage.f_CurQuest = BG_Quest.GetEntity(0)).f_QuestLevel = level;
        });

        Assert.Equal(cards, Hand.Cards.Count);
    }

    [Fact]
    public void ABattleDecidedUnderTheRoundBannerDealsNoHandAndShowsOneResult()
    {
        Fight();
        var results = 0;
        Bus.Subscribe<ReportOverEvents>(banner => results += banner.reportType == ReportType.BattleDefeated ? 1 : 0);
        // Kills the hero and declares the battle over from inside the round banner's own message,
        // so the outcome falls between the banner and the deal that would follow it.
        Bus.Subscribe<BattleUIEvents>(message =>
        {
            if (message.BattleUIEnevt != BattleUIEvent.OurRoundReport)
                return;
            Stage.Info!.IsPlayerLive.Value = false;
            Bus.Publish(new BattleUIEvents(BattleUIEvent.Over));
        });

        // The further wait leaves time for a late deal or a second result to show up before the
        // counts are read.
        Driver.EndTurn().Until(UIConst.UIName.BattleDefeatedCGUI).Wait(4);

        Assert.Equal((0, 0, 1), (Deck.handCards.Count, Deck.cost, results));
    }

    [Fact]
    public void WinningOnTheLastDayEndsTheCampaign()
    {
        // Day 12 is the last day, and it must be set before the battle starts. The enemy then gets
        // 1 HP and no shield, so that one KeenEdge wins.
        Fight(enemies: 1, prepare: player => player.f_BasicData![0].f_Date = 12);
        (Enemies[0].Hp, Enemies[0].Shield) = (1, 0);

        Driver.PlayCard("KeenEdge").Until(UIConst.UIName.SingleGameEndUI);

        // The end screen takes the place of the usual settlement, which must not show as well.
        Assert.False(Driver.Sees(UIConst.UIName.SettlementUI));
        // Its report comes up part by part, with what each shows readied as the screen opens.
        var report = Driver.Get(UIConst.UIName.SingleGameEndUI);
        var portrait = CommonService.GetRoleSprite(CommonService.BasicData.f_BasicRole, RoleSprite.RoleSpriteNormal)!;
        Assert.Contains(portrait, report.Get<PictureSet>().Reserved.Keys);
    }

    [Fact]
    public void TheDebugPanelOpensToItsCodeAloneAndItsButtonsWork()
    {
        Fight(enemies: 1);
        Driver.Tap(Key.F9);
        // A wrong code goes first, to show that the panel stays hidden until the configured one is
        // entered.
        Enter("open sesame");
        Assert.False(Driver.Sees("DebugPanel"));
        Enter(Host.Settings["BattleDebugCode"]);
        Assert.True(CommonService.systemData.f_IsDebug);

        // With 1 HP left, whatever the cure restores shows as a gain.
        Hero.Hp = 1;
        Driver
            .Click("DebugPanel/CureButton")
            .Until(UIConst.UIName.SkillSkeleton)
            .UntilGone(UIConst.UIName.SkillSkeleton);
        Assert.True(Hero.Hp > 1);
        Driver.Click("DebugPanel/RageButton").Click(HandShortcuts.UltimateButton);
        // Loading builds the hand anew, so the test waits for it before comparing the deck's
        // energy with the saved value.
        Driver.Click("DebugPanel/save").Click("DebugPanel/load").Wait(1).UntilHandIsReady();
        Assert.Equal(CommonService.BasicData.f_Cost, Deck.cost);

        void Enter(string code) => Driver.Click($"{Panel}/Debug/t").Type(code).Click($"{Panel}/Debug/Button");
    }
}
