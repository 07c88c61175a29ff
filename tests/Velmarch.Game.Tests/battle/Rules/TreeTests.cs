/*
 * Runs behaviour trees, the small scripts behind relics, cards and abilities, and checks what they
 * read and change in a battle. A tree is a list of tasks run in order, and a condition that fails
 * stops the rest, so GainShield at the end of a list shows whether the tree got that far. Tests
 * run a tree directly with Run, or attach one to a relic or card and let a moment such as OnAttack
 * start it. Relics are given before Begin, so they are in place when the battle starts.
 */
using Quenbrook.Velmarch.Game.Battlefield.Events;
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Systems;
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

public sealed class TreeTests : RulesTest
{
    /// <summary>
    /// Worth one shield for each run that reaches it, so the role's shield counts completed runs.
    /// </summary>
    private const string GainShield = "BaseDataAction: { TargetType: Self, ValueType: Shield, Value: 1 }";

    private BehaviorService Trees => Get<BehaviorService>();

    [Theory]
    [InlineData("HPPercentCompare: { Mode: LessThan, HpPercent: 0.5 }", false)]
    [InlineData("HPPercentCompare: { Mode: NoMoreThan, HpPercent: 0.5 }", true)]
    [InlineData("EnemyCount: { Count: 2 }, MatesCount: { Count: 1 }, HandCardCount: { Count: 1 }", true)]
    [InlineData("EnemyCount: { Count: 1 }", false)]
    [InlineData("PlayCardType: { type: Attack }, IsFirstPlayCard, CurCostValue: { value: 0 }", true)]
    [InlineData("IsAllOneTypeCard: { type: Skill }, HasnotOneTypeCard: { type: Attack }", true)]
    [InlineData("CardTopIsOneType: { type: Attack }", false)]
    [InlineData("IsPlayerRoundCondition, Timepoint: { TimePoint: RoundRunning }", true)]
    [InlineData("MateDie", false)]
    [InlineData("RoundCount: { Count: 1 }", false)]
    [InlineData("TriggerCount: { type: RoundCount }", false)]
    [InlineData("ComboTriggerCount: { type: Shuffle, count: 0 }", false)]
    [InlineData("Selector: [MateDie, Inverter: MateDie]", true)]
    public void Conditions_read_the_battle(string conditions, bool holds)
    {
        Own(Card("f_SkillType: Attack"), Card("f_SkillType: Skill"));
        Begin(foes: 2, partners: 1);
        // Exactly half of 100 HP, the edge at which LessThan fails and NoMoreThan holds.
        Me.Hp = 50;
        Reach(Me, TimePoints.RoundStart);
        Deck.DrawCard(2);
        // Makes the attack the card being played. The hand conditions then see only the Skill
        // card, which is why IsAllOneTypeCard holds for Skill. The pile is empty by now, so no top
        // card is an attack.
        Deck.BeforePlay(Deck.handCards[0]);

        // In the Selector case MateDie fails, and the Inverter turns the same failure into a
        // success, which is enough for the whole Selector.
        Run($"{conditions}, {GainShield}");

        Assert.Equal(holds ? 1 : 0, Me.Shield);
    }

    [Fact]
    public void A_relic_runs_for_its_own_role_fires_at_each_step_of_a_count_and_spends_its_uses()
    {
        var relic = Relic(
            TimePoints.PlayCard,
            $"OneBattlePlayCardCount: {{ type: Attack, Count: 2 }}, {GainShield}",
            "f_LastCount: 1"
        );
        Begin();
        var progress = Heard<HolyRelicCountEvent>();

        for (var played = 1; played <= 4; played++)
        {
            // The count is raised before the moment is sent, because the tree reads it when the
            // moment arrives.
            Relics.CountCardOfType(SkillType.Attack);
            // The foe's moment must not run the player's relic: the first attack reports a single
            // 1 although two moments were sent.
            Reach(Foe, TimePoints.PlayCard);
            Reach(Me, TimePoints.PlayCard);
        }

        Assert.Equal([1, 0, 0, 1, 0, 0], progress.Select(step => step.count));
        // Another moment with no new attack counted. The shield is 2 for the four attacks, so
        // Count: 2 is a step that comes round again and not a single threshold.
        Reach(Me, TimePoints.PlayCard);
        Assert.Equal((2, 0), (Me.Shield, relic.f_Layer));
    }

    [Fact]
    public void A_limited_trigger_and_a_locked_draw_run_out()
    {
        Own(Enumerable.Repeat(Card(""), 9));
        Begin();
        for (var i = 0; i < 7; i++)
            Run(
                $"DrawCardAction: {{ Number: 2, IsOnLock: true }}, TriggerCount: {{ type: LostPinTriggerCount }}, {GainShield}"
            );
        // Seven runs ask for 14 cards and 7 shields. The locked draw stops after two runs with 4
        // cards, well short of the 9 in the deck, and the trigger limit lets the shield through
        // five times.
        Assert.Equal((4, 5), (Deck.handCards.Count, Me.Shield));
    }

    [Fact]
    public void Bonuses_add_up_to_their_maximum_and_one_left_out_wipes_them()
    {
        Begin();
        for (var i = 0; i < 4; i++)
            Run(
                "ValuesCorrectionAction: { RoundShieldAddCorrection: 2, RoundShieldAddCorrectionMax: 6, DrawCardCorrection: 1 }"
            );
        // Four runs add 8 to the shield bonus, which is held at its maximum of 6. The draw
        // correction has no maximum here and reaches 4.
        Assert.Equal((6, 4), (Relics.ShieldBonus, Me.Get<HolyRelicComponent>().DrawCardCorrection));

        Run("ValuesCorrectionAction: { DrawCardCorrection: -999 }");
        // Both read 0: the draw correction does not become 4 - 999 = -995, and the shield bonus,
        // which the tree does not mention, is cleared as well.
        Assert.Equal((0, 0), (Relics.ShieldBonus, Me.Get<HolyRelicComponent>().DrawCardCorrection));
    }

    [Fact]
    public void Two_changes_of_one_buff_combine_into_a_third()
    {
        var (original, first, second, both) = (Buff(), Buff(), Buff(), Buff());
        Begin();
        // Giving the same change twice still leads to the first buff. Only a second, different
        // change turns the original into ExBuffid.
        foreach (var (change, lands) in new[] { (first, first), (first, first), (second, both) })
        {
            Run(
                $"ChangeBuffsAction: {{ OriginalBuffid: {original.f_name}, ChangeBuffid: '{change.Id}', ExBuffid: {both.f_name} }}"
            );
            Assert.Equal(lands, Calc.ChangeBuffByHolyRelic(original, Me));
        }
    }

    [Fact]
    public void A_relic_that_releases_a_card_on_attack_does_not_set_itself_off_and_keeps_its_context()
    {
        var echo = Card($"f_TreeName: {Tree(GainShield)}", Step(Damage, EnemyAll, 2));
        var relic = Relic(
            TimePoints.OnAttack,
            $"ReleasedSkillAction: {{ SkillID: {echo.f_name} }}, {GainShield}",
            "f_LastCount: 9"
        );
        Relic(TimePoints.GetHurt, GainShield, "f_TargetType: EnemyAll");
        Begin();

        Strike(10);

        // The foe takes 10 from the strike and 2 from the released card, 50 to 38; a further
        // release would take it lower. It gains one shield for each of the two hurts. The player
        // gains one from the card's tree and one from the relic's own last task, which still knows
        // its role after the release.
        Assert.Equal((38, 2, 2), (Foe.Hp, Foe.Shield, Me.Shield));
        Assert.Equal(7, relic.f_Layer);
    }

    [Fact]
    public void What_a_relic_does_in_mid_hit_leaves_the_cards_results_whole()
    {
        var flare = Buff($"f_RightNow: {Fx(Shield, 1)}");
        Own(Card(""), Card(""));
        Relic(
            TimePoints.DOHarmTOEnemy,
            $"AddBuffAction: {{ BuffID: {flare.f_name}, Layer: 1 }}, DrawCardAction: {{ Number: 1 }}"
        );
        Begin();
        // Starts at -1 so that an event never heard could not pass for an empty hand.
        var handWhenShown = -1;
        Bus.Subscribe<RoleAnimationEvents>(_ => handWhenShown = Deck.handCards.Count);

        var shown = Strike(10, "f_Count: 2");

        // The relic's shield on the player at 1 is recorded ahead of each hit on the foe at 5, and
        // LastHp keeps the same order, so the two lists still match entry by entry.
        Assert.Equal(
            [
                [1, 5, 1, 5],
            ],
            shown.TargetRolePos
        );
        Assert.Equal(
            [
                [100, 40, 100, 30],
            ],
            shown.LastHp
        );
        // The relic's two draws reach the hand only after the card's results have been shown.
        Assert.Equal((0, 2), (handWhenShown, Deck.handCards.Count));
    }

    [Fact]
    public void A_cards_tree_does_not_release_a_card_whose_tree_is_running()
    {
        // The trees are named here and written below, because each tree needs the key of a card
        // and each card needs the name of a tree.
        var echo = Card("f_TreeName: Echo.asset", Step(Damage, EnemyAll, 5));
        var (ping, pong) = (
            Card("f_TreeName: Ping.asset", Step(Damage, EnemyAll, 2)),
            Card("f_TreeName: Pong.asset", Step(Damage, EnemyAll, 1))
        );
        ContentFolder.Add("trees/Echo.yaml", $"[ReleasedSkillAction: {{ SkillID: {echo.f_name} }}, {GainShield}]");
        ContentFolder.Add("trees/Ping.yaml", $"[ReleasedSkillAction: {{ SkillID: {pong.f_name} }}, {GainShield}]");
        ContentFolder.Add("trees/Pong.yaml", $"[ReleasedSkillAction: {{ SkillID: {ping.f_name} }}, {GainShield}]");
        Begin();

        Cast(Me, null, echo);
        // Echo's tree asks for Echo while it is running. That release is skipped, so the damage is
        // 5 once, but the tree goes on to its shield.
        Assert.Equal((45, 1), (Foe.Hp, Me.Shield));

        Cast(Me, null, ping);
        // Ping deals 2 and releases Pong for 1, and Pong's call back to Ping is skipped. Both
        // trees finish, so HP goes from 45 to 42 and shield from 1 to 3.
        Assert.Equal((42, 3), (Foe.Hp, Me.Shield));
    }

    [Fact]
    public void A_cards_tree_chooses_its_level()
    {
        var levels = string.Join(
            ", ",
            new[] { 3, 9 }.Select(damage => $"{{ f_SkillEffectGroup: [{Step(Damage, EnemyAll, damage)}] }}")
        );
        Begin();
        // Levels count from 0 here, so Level: 1 takes the second group and deals 9 instead of 3.
        Cast(
            Me,
            null,
            Add<BG_Skill>($"f_TreeName: {Tree("ChangeSkillGroupAction: { Level: 1 }")}, f_EffectLevelGroup: [{levels}]")
        );
        Assert.Equal(41, Foe.Hp);
    }

    [Fact]
    public void An_ability_answers_its_own_card_and_ends_with_the_battle()
    {
        Begin();
        Cast(
            Me,
            null,
            Step(Ability, Self, more: $"f_AbilityTreeName: {Tree(GainShield)}, f_AbilityTreeTimePoint: OnAttack")
        );
        // The card that grants the ability already sets it off, without a further attack.
        Assert.Equal(1, Me.Shield);

        // Removes the ability's tree as at the end of a battle; the strike that follows must add
        // no shield.
        Trees.RemoveComboTree();
        Strike(1);
        Assert.Equal(1, Me.Shield);
    }

    [Fact]
    public void An_enemys_relic_over_the_whole_band_reaches_the_ally_in_reserve_too()
    {
        var curse = Add<BG_HolyRelic>(
            $"f_TreeName: {Tree(GainShield)}, f_TreeRunTimepoint: RoundStart, f_TargetType: EnemyAll"
        );
        // Three partners fit beside the player, so the fourth waits in reserve.
        Begin([Fighter(more: $"f_BeiDong: {curse.f_name}")], [Fighter(), Fighter(), Fighter(), Fighter()]);
        var waiting = Mates[3];

        foreach (var role in Stage.GetMates())
            Reach(role, TimePoints.RoundStart);

        // Five entries, since GetMates includes the player. Everyone gets exactly one shield, from
        // their own RoundStart.
        Assert.Equal([1, 1, 1, 1, 1], Stage.GetMates().Select(role => role.Shield));
        Assert.False(waiting.IsOnField);
    }

    [Fact]
    public void A_buff_that_a_relic_gives_draws_and_pays_what_it_promises()
    {
        // Three cards, so that drawing 2 is the buff's doing and not the end of the deck.
        Own(Card(""), Card(""), Card(""));
        var windfall = Buff($"f_RightNow: [{Fx(DrawCard, 2)}, {Fx(IncreaseCost, 3)}]");
        Relic(TimePoints.RoundStart, $"AddBuffAction: {{ TargetType: Self, BuffID: {windfall.f_name}, Layer: 1 }}");
        Begin();

        Reach(Me, TimePoints.RoundStart);

        Assert.Equal((2, 3), (Deck.handCards.Count, Deck.cost));
    }

    [Fact]
    public void A_boss_killed_by_a_tree_summons_once_and_holds_the_battle_open()
    {
        var summon = Tree($"NoEnd, NewEnemy: {{ RoleId: {Fighter().f_name} }}");
        var passive = Add<BG_HolyRelic>($"f_TreeName: {summon}, f_TreeRunTimepoint: Dying");
        Begin([Fighter(more: $"f_BeiDong: {passive.f_name}")]);
        var arrivals = Heard<EnemyDeadAndNewEnemyAdd>();

        Run("BaseDataAction: { TargetType: EnemyAll, ValueType: RealDamage, Value: 99 }");
        // Several frames pass so that a repeated summoning would show up among the arrivals.
        RunFrames(5);

        Assert.Equal([5, 6, 7], arrivals.SelectMany(arrival => arrival.addRole ?? []).Select(foe => foe.Position));
        // Foe is still first in the list of all created, dead ones included, but GetEnemies no
        // longer returns it. Its old place, 5, goes to the first arrival.
        Assert.DoesNotContain(Foe, Stage.GetEnemies());
        Assert.True(Stage.Info!.HasBoss);
    }

    [Fact]
    public void A_run_wide_relic_pays_as_it_is_gained_and_again_after_every_load()
    {
        var purse = Add<BG_HolyRelic>(
            $"f_TreeName: {Tree("ValuesCorrectionAction: { GoldCorrection: 50 }")}, f_TargetType: 'Null', f_TreeRunTimepoint: GameStart, f_LastDay: 3"
        );
        // No battle is started: this relic works on the whole run, so the behaviour system is
        // enough.
        Get<SystemExecutor>().Start(Get<BehaviorSystem>());

        Bus.Publish(new GetHolyRelicEvent(purse));
        // Gaining the same relic again neither adds a second copy nor pays twice: the correction
        // stays 50 and one relic is held, with 3 - 1 = 2 days left.
        Bus.Publish(new GetHolyRelicEvent(purse));
        HolyRelicRunend.ChangeHolyRelicDayLayer(-1);
        Assert.Equal((50, 2), (Relics.GoldCorrection, Assert.Single(CommonService.Player.f_ActiveHolyRelic!).f_Layer));

        for (var load = 0; load < 2; load++)
        {
            // Clears what trees had added, as a load does. The GameStart moment then pays again,
            // and the total is 50 each time, not a growing sum.
            Trees.BeginRun();
            Assert.Equal(0, Relics.GoldCorrection);
            Bus.Publish(new HolyRelicTimeEvent(null, TimePoints.GameStart));
            Assert.Equal(50, Relics.GoldCorrection);
        }
    }

    [Theory]
    [InlineData("Explode", "There is no task 'Explode'")]
    [InlineData("EnemyCount: { Number: 1 }", "has no 'Number'")]
    [InlineData("AddBuffAction: { BuffID: Nothing }", "There is no BG_Buff 'Nothing'")]
    public void A_misspelt_tree_names_its_file_and_the_fault(string task, string fault)
    {
        // The faults are an unknown task, an unknown field and an unknown row. They surface when
        // the tree is run, even with no role, and the message has to lead a content writer to the
        // file.
        var message = Assert.Throws<ContentException>(() => Trees.RunBehaviorTree(Tree(task), null)).Message;
        Assert.Contains("trees/", message);
        Assert.Contains(fault, message);
    }

    [Fact]
    public void A_dying_enemy_hands_on_its_buff_of_a_family()
    {
        var burn = Buff(kind: BuffType.DeBuff);
        Content(
            $"BG_TargetConfig: {{ Burns: {{ f_GameConfig: Config, f_buff: {burn.f_name}, f_buffs: {burn.f_name} }} }}"
        );
        Relic(
            TimePoints.Dying,
            $"AddBuffByDyingAction: {{ TargetType: ExceptSelf, BuffID: {burn.f_name} }}",
            "f_TargetType: EnemyAll"
        );
        Begin(foes: 3);
        Give(Foe, burn, 4);

        Strike(99);

        // Both survivors receive the full 4 layers; they are not split between them.
        Assert.Equal([4, 4], Stage.GetEnemies().Select(foe => foe.LayersOf(burn)));
    }

    [Fact]
    public void Trees_ban_types_in_turn_and_tax_whole_kinds_of_card_for_a_round()
    {
        BG_Skill[] kinds = [Card("f_costs: 1"), Card("f_costs: 1")];
        Own([.. kinds, .. kinds]);
        Begin();
        // The ban goes through three types and then starts over with Skill.
        foreach (var banned in new[] { SkillType.Skill, SkillType.Sup, SkillType.Attack, SkillType.Skill })
        {
            Run("BandSkillType");
            Assert.Equal(banned, Deck.BandSkillType);
        }

        Run("CardsCostAdjust: { num: 1, cost: 2 }");
        // Each kind has two copies in the deck. Distinct leaves two pairs only if both copies of a
        // kind cost the same, so one whole kind went from 1 to 3 and the other stayed at 1.
        Assert.Equal(
            [1, 3],
            Deck.AllCards.Select(card => (card.OriginSkill, card.Cost)).Distinct().Select(kind => kind.Cost).Order()
        );

        Deck.ResetSkill();
        Assert.All(Deck.AllCards, card => Assert.Equal(1, card.Cost));
    }

    [Fact]
    public void Trees_change_the_rules_of_the_battle()
    {
        var bleed = Buff();
        Begin();

        Run("SetPlayCardLimit: { Limit: 3 }, RetainCostAction, shenpanzhijian");
        // Has to run before the buff is given: the correction adds 2 layers to the 1 given below,
        // which makes 3.
        Run($"BuffAddCorrection: {{ BuffID: {bleed.f_name}, Layer: 2 }}");
        Run("buffDamageUpdata: { target: EnemyAll, coefficient: 1.5 }");
        Give(Me, bleed);

        Assert.Equal((3, true, true), (Deck.PlayCardLimit, Relics.IsRetainCost, Calc.shenpanzhijian));
        Assert.Equal((3, 1.5f), (Me.LayersOf(bleed), Foe.Attr.BuffCoefficient));
    }

    [Fact]
    public void A_tree_in_mid_hit_sees_the_buffs_of_the_target()
    {
        var mark = Buff();
        Relic(TimePoints.DOHarmTOEnemy, $"TargetHasDebuff: {{ BuffID: {mark.f_name} }}, {GainShield}");
        Begin();

        Strike(1);
        // Given between two equal strikes, so the single shield comes from the second, when the
        // foe carries the mark.
        Give(Foe, mark);
        Strike(1);

        Assert.Equal(1, Me.Shield);
    }

    [Theory]
    [InlineData("Junior", 3, 0, 100, 0)]
    [InlineData("Senior", 3, 0, 0, 100)]
    [InlineData("Senior", 2, 0, 0)]
    public void A_combo_moves_all_of_a_mates_weight_to_one_group(string level, int groups, params int[] weights)
    {
        var mate = BG_Mates.NewEntity(CommonService.Player);
        (mate.f_Role, mate.f_CurHP, mate.f_Position) = (Fighter(), 1, 2);
        // Every group starts with the same weight, so the expected 0 and 100 can only come from
        // the tree.
        for (var i = 0; i < groups; i++)
            BG_MateActionGroups.NewEntity(mate).f_Weight = 7;
        Begin();

        Trees.RunBehaviorTree(Tree($"ChangeAIAction: {{ Level: {level} }}"), Get<RoleService>().CreatePartner(mate));

        // Junior moves everything to the second group and Senior to the third. With only two
        // groups Senior has none to fill, and both end at 0.
        Assert.Equal(weights, mate.f_MateActionGroups!.Select(group => group.f_Weight));
    }

    /// <summary>
    /// Writes a new tree for each call and runs it at once for the player, without waiting for a
    /// moment.
    /// </summary>
    private void Run(string tasks) => Trees.RunBehaviorTree(Tree(tasks), Me);
}
