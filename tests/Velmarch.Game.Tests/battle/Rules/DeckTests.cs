/*
 * Checks what happens to the player's cards and energy in a battle without a screen: drawing,
 * discarding, consuming, pricing and playing. Each battle test puts rows in the deck with Own,
 * starts the fight with Begin, acts through Deck or Cast, and then compares pile, hand and
 * discards. Own leaves the deck unshuffled, so the order in which cards are listed is the order in
 * which they are drawn, and many expected values rest on that. The last tests call SkillService
 * directly and need no battle.
 */
using Quenbrook.Velmarch.Game.Battlefield.Events;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

public sealed class DeckTests : RulesTest
{
    private readonly BG_Skill _attack;
    private readonly BG_Skill _guard;

    public DeckTests()
    {
        // The order of these two statements gives the attack the key Row1 and the guard Row2. The
        // GetCardBySkill and GetCardBySkillPoolRandom cases name those keys, so a row added before
        // them would break those cases.
        _attack = Card("f_SkillType: Attack, f_costs: 2, f_SkillTargetType: EnemySingle", Step(Damage, EnemySingle, 7));
        _guard = Card("f_SkillType: Skill, f_costs: 1", Step(Shield, Self, 5));
    }

    /// <summary>
    /// Recounted at each read. A consumed card is in none of the three, so the sum can be less than
    /// the deck.
    /// </summary>
    private (int Pile, int Hand, int Discards) Sizes =>
        (Deck.DrawCards.Count, Deck.handCards.Count, Deck.disCards.Count);

    [Fact]
    public void A_draw_reshuffles_when_the_pile_runs_out_and_stops_at_a_full_hand()
    {
        // Eleven cards: drawing 8 and discarding 4 leaves 3 in the pile, 4 in hand and 4
        // discarded. The hand holds 9, so a draw of 7 gives 5: the last 3 of the pile, then 2 of
        // the 4 shuffled back.
        BeginWith(attacks: 11);
        Deck.DrawCard(8);
        Deck.DisCardByNum(4);
        // Listening starts only now, so the first draw of 8 is not among the events compared
        // below.
        var combos = Heard<ComboCountAdd>();
        List<int> announced = [];
        Deck.OnDrawCard += (_, cards) => announced.Add(cards.Count);

        Assert.Equal(5, Deck.DrawCard(7));

        Assert.Equal((2, 9, 0), Sizes);
        Assert.Equal([5], announced);
        Assert.Equal([new(ComboType.Shuffle), new(ComboType.DrawCard, 5)], combos);
        // Compared as sets, because showCards need only hold the same cards as the pile, in
        // whatever order.
        Assert.Equal(Deck.DrawCards.ToHashSet(), Deck.showCards.ToHashSet());
    }

    [Fact]
    public void A_draw_by_type_never_reshuffles_and_reports_what_was_wanted()
    {
        // The only attack is drawn and discarded, which leaves two guards in the pile. Asking for
        // two attacks then moves nothing, yet the call returns the 2 that were asked for, not the
        // number found.
        BeginWith(attacks: 1, guards: 2);
        Deck.DrawCard(1);
        Deck.DisAllHandCards(isRoundEnd: false);

        Assert.Equal(2, Deck.DrawCard(2, type: SkillType.Attack));
        Assert.Equal((2, 0, 1), Sizes);
    }

    [Fact]
    public void A_draw_limit_replaces_the_number_until_its_buff_runs_out()
    {
        BeginWith(attacks: 9);
        Give(Me, Buff($"f_RightNow: {Fx(DrawLimite, 2)}, f_CostLayerTiming: RoundEnd"));
        // The limit of 2 replaces a larger number and a smaller one alike; isMust gets past it.
        // These draws take 5 of the 9 cards, which leaves enough for the full draw of 3 after the
        // buff ends.
        Assert.Equal([2, 2, 1], [Deck.DrawCard(5), Deck.DrawCard(1), Deck.DrawCard(1, isMust: true)]);

        Reach(Me, TimePoints.RoundEnd);
        Assert.Equal(3, Deck.DrawCard(3));
    }

    [Fact]
    public void Buffs_and_relics_change_the_draw_at_the_start_of_a_round_only()
    {
        BeginWith(attacks: 9);
        Give(Me, Buff(more: $"f_NoRunEffects: {Fx(DrawCardAdjustment, 2)}"), layers: 3);
        Me.Get<HolyRelicComponent>().DrawCardCorrection = -1;
        // 5 + 2 - 1 = 6. The three layers do not multiply the adjustment, or the hand would fill
        // to 9.
        Assert.Equal([6, 1], [Deck.DrawCard(5, isRoundStart: true), Deck.DrawCard(1)]);
    }

    [Theory]
    [InlineData(DrawCard, 2, "", "Attack 2, Attack 2, Skill 1, Attack 2, Skill 1")]
    [InlineData(DrawAndChangeAtk, 2, "", "Attack 2, Attack 2, Skill 1, Attack 0, Skill 1")]
    [InlineData(DrawAndChangeSkill, 2, "", "Attack 2, Attack 2, Skill 1, Attack 2, Skill 0")]
    [InlineData(DrawAndChangeAll, 2, "", "Attack 2, Attack 2, Skill 1, Attack 0, Skill 0")]
    [InlineData(DisCard, 4, "", "")]
    [InlineData(ConsumeOneTypeHandCard, 0, "f_SkillType: Attack", "Skill 1")]
    [InlineData(ConsumeNotOneTypeHandCard, 0, "f_SkillType: Attack", "Attack 2, Attack 2")]
    [InlineData(ConsumeHandCard, 2, "", "Attack 2, Attack 2, Skill 1")]
    [InlineData(GetCardBySkillType, 1, "f_SkillType: Skill", "Attack 2, Attack 2, Skill 1, Skill 1")]
    [InlineData(GetCardBySkill, 0, "f_Skill: [Row2, Row1]", "Attack 2, Attack 2, Skill 1, Skill 1, Attack 2")]
    [InlineData(GetCardBySkillPoolRandom, 2, "f_Skill: Row2", "Attack 2, Attack 2, Skill 1, Skill 1, Skill 1")]
    [InlineData(ChangeOneTypeCardCost, 1, "f_SkillType: Attack", "Attack 1, Attack 1, Skill 1")]
    public void An_effect_changes_the_hand(SkillEffectType type, int value, string more, string hand)
    {
        // Drawing 3 leaves an attack and a guard in the pile, so the draw cases add exactly those
        // two. The cases that also change a cost touch only the newly drawn cards: the attacks
        // already in hand stay at 2.
        Own(_attack, _attack, _guard, _attack, _guard);
        Begin();
        Deck.DrawCard(3);

        Cast(Me, null, Step(type, Self, value, more));

        Assert.Equal(hand, string.Join(", ", Deck.handCards.Select(card => $"{card.SkillType} {card.Cost}")));
    }

    [Theory]
    [InlineData(7, 2, 0f, 9)]
    [InlineData(7, 0, 0.5f, 3)]
    [InlineData(98, 5, 0f, 99)]
    public void Energy_is_added_or_multiplied(int before, int value, float factor, int after)
    {
        Begin();
        Deck.IncreaseCost(before);
        // With a factor of 0 the value is added; otherwise the energy is multiplied and rounded
        // down, so 7 × 0.5 gives 3. The total stops at 99, where 98 + 5 would be 103.
        Cast(Me, null, Step(IncreaseCost, Self, value, $"f_PercentValue: {factor}"));
        Assert.Equal(after, Deck.cost);
    }

    [Fact]
    public void The_end_of_a_round_keeps_retained_cards_and_offers_unplayed_consumables_again()
    {
        BG_Skill[] potions = [Card("f_SkillType: Consume", Step(Curing, Self, 1)), Card("f_SkillType: Consume")];
        Own([_attack, _guard, .. potions]);
        Begin();
        Deck.DrawCard(2);
        Deck.handCards[1].IsRetain = true;
        // Consumables are not dealt from the pile. This call puts both in the hand behind the two
        // drawn cards, so the first potion is handCards[2].
        Array.ForEach(potions, Deck.BattleConsumeCard);
        Assert.Empty(Deck.CanAllConsumeCards());

        Play(Deck.handCards[2]);
        Deck.DisAllHandCards(isRoundEnd: true);

        // The retained guard stays and the attack is discarded. The potion that was played is
        // neither discarded nor offered again, while the unplayed one leaves the hand and can be
        // chosen once more.
        Assert.Equal((0, 1, 1), Sizes);
        Assert.Equal([potions[1]], Deck.CanAllConsumeCards().Select(card => card.OriginSkill));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_top_card_plays_itself_for_free_whatever_the_hand_holds(int hand)
    {
        BeginWith(attacks: hand + 2);
        Deck.DrawCard(hand);
        // A draw limit of 2 is set to show that it does not turn the one card played from the pile
        // into two.
        Deck.SetDrawLimitInfo(true, 2);

        var outer = Cast(
            Me,
            Foe,
            Step(Damage, EnemySingle, 3),
            Step(DrawAndPlayCard, Self, 1),
            Step(GetShieldByDamage, Self)
        );

        Assert.Equal((1, hand, 1), Sizes);
        // The foe loses 3 and then 7 from the card played off the pile, 50 to 40. The shield
        // counts only the outer card's own 3, and energy stays at 0 although the inner card costs
        // 2.
        Assert.Equal((40, 3, 0), (Foe.Hp, Me.Shield, Deck.cost));
        Assert.Equal(
            [
                [5],
                [1],
                [1],
            ],
            outer.TargetRolePos
        );
    }

    [Fact]
    public void Relics_hear_once_of_a_card_that_plays_another_and_once_of_that_other()
    {
        Relic(
            TimePoints.PlayCard,
            "PlayCardType: { type: Attack }, BaseDataAction: { TargetType: Self, ValueType: Shield, Value: 1 }"
        );
        Own(Card("f_SkillType: Prop", Step(DrawAndPlayCard, Self, 1)), _attack);
        Begin();
        Deck.DrawCard(1);

        Play(Deck.handCards[0]);
        // The relic answers attacks only. This moment belongs to the Prop card, so the shield must
        // still be 1 after it.
        Reach(Me, TimePoints.PlayCard);

        Assert.Equal((43, 1), (Foe.Hp, Me.Shield));
    }

    [Fact]
    public void An_effect_shuffles_the_discards_back_unheard_and_another_asks_for_a_card_to_copy()
    {
        BeginWith(attacks: 3);
        Deck.DrawCard(3);
        Deck.DisCardByNum(2);
        var (combos, asked) = (Heard<ComboCountAdd>(), Heard<BattleUIEvents>());

        Cast(Me, null, Step(ReShuffleDraw, Self), Step(CopyCard, Self));

        Assert.Equal((2, 1, 0), Sizes);
        // Unlike a draw that empties the pile, this effect announces no Shuffle combo.
        Assert.Empty(combos);
        Assert.Equal([new(BattleUIEvent.CopyCard)], asked);
    }

    [Fact]
    public void A_card_that_cheapens_itself_is_full_price_again_once_discarded()
    {
        Own(Card("f_costs: 3", Step(UseAndCostReduce, Self, 2)));
        Begin();
        Deck.DrawCard(1);
        var card = Deck.handCards[0];

        // The steps of Play are written out here because the lowered cost, 3 - 2 = 1, has to be
        // read before Deck.Play discards the card and restores it.
        Deck.BeforePlay(card);
        Cast(Me, null, card.OriginSkill);
        Assert.Equal(1, card.Cost);

        Deck.Play(card);
        Assert.Equal(3, card.Cost);
    }

    [Fact]
    public void A_partner_takes_the_strongest_skill_that_the_round_has_earned()
    {
        BG_Skill[] skills = [.. Enumerable.Range(1, 3).Select(damage => Card("", Step(Damage, EnemyFront, damage)))];
        var tiers = $$"""
            f_SkillUp: [{ f_BaseSkill: {{skills[0].f_name}}, f_SpecialSkill: {{skills[1].f_name}},
              f_UniqueSkill: {{skills[2].f_name}}, f_SpecialSkillNeed: { Attack: 2 },
              f_UniqueSkillNeed: { Attack: 1, Skill: 2 } }]
            """;
        // The first attack earns the base skill and the second meets Attack: 2. The last card
        // counts as one Skill and adds one more, which meets Skill: 2; the special skill's need is
        // still met, but the unique one wins.
        Own(_attack, _attack, Card("f_SkillType: Skill", Step(OneRoundPlayCardNumsAdd, Self, 1)));
        Begin([Fighter()], [Fighter(more: tiers), Fighter()]);
        Deck.DrawCard(3);

        // The hand is copied first, since playing a card removes it from the list being walked.
        foreach (var (card, earned) in Deck.handCards.ToList().Zip(skills))
        {
            Play(card);
            Assert.Equal([earned, null], Mates.Select(mate => mate.Attr.CurSkill));
        }
    }

    [Theory]
    [InlineData(1, "Damage")]
    [InlineData(2, "Shield")]
    [InlineData(9, "Curing")]
    [InlineData(-1, "Curing")]
    public void A_level_finds_the_effects_of_its_band(int level, string effect)
    {
        // A band runs from its f_Level up to the next one, so level 1 is still in the first. Level
        // -1 gives the last band, as 9 does.
        var card = Add<BG_Skill>(
            "f_EffectLevelGroup: [{ f_Effects: Damage }, { f_Level: 2, f_Effects: Shield }, { f_Level: 5, f_Effects: Curing }]"
        );
        Assert.Equal(effect, SkillService.GetEffectsBySkillAndLevel(level, card)[0].f_name);
    }

    [Fact]
    public void Dealing_by_cost_skips_a_cost_that_has_too_few_cards()
    {
        List<BG_Skill> cards = [.. new[] { 2, 2, 2, 3, 3, 1 }.Select(cost => Card($"f_costs: {cost}"))];
        // Three cards of cost 2 are enough, while two of cost 3 and one of cost 1 are not. Sorting
        // by Index keeps the order of dealing out of the comparison.
        Assert.Equal(cards[..3], Get<SkillService>().GetTakeSkill(cards).OrderBy(card => card.Index));
    }

    private void BeginWith(int attacks, int guards = 0)
    {
        Own([.. Enumerable.Repeat(_attack, attacks), .. Enumerable.Repeat(_guard, guards)]);
        Begin();
    }

    /// <summary>
    /// Keeps the order of a real play: BeforePlay marks the card as the one being played, the cast
    /// runs its effects, and Deck.Play comes last because it puts the card away and resets its
    /// price.
    /// </summary>
    private void Play(RuntimeCard card)
    {
        Deck.BeforePlay(card);
        Cast(Me, Foe, card.OriginSkill);
        Deck.Play(card);
    }
}
