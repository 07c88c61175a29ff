/*
 * Plays single cards and buff moments on a small battlefield and compares the resulting health,
 * shields and shown records with exact figures. Content such as buffs and reward cards is made
 * with Buff, Card or Content, Begin sets up the field, Give hands out layers, and Cast, Strike or
 * Reach runs the rules. The player starts with 100 health and a default foe with 50, which the
 * expected values rely on. Records come in groups, one inner list for each shown step, with an
 * entry for each hit.
 */
using Quenbrook.Velmarch.Game.Battlefield.Events;
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

/// <summary>Damage, heals and shields, with numbers worked out by hand.</summary>
public sealed class AmountTests : RulesTest
{
    /// <summary>
    /// The columns after the type are value, starting shield, starting health, reported changes of
    /// health and shield, and health left. Damage 12 against shield 10 costs 10 shield and 2
    /// health, while the real kinds leave the shield alone. Health changes are reported as cut to
    /// what was possible: 30 damage on 5 health shows -5.
    /// </summary>
    [Theory]
    [InlineData(Damage, 7, 10, 5, 0, -7, 5)]
    [InlineData(Damage, 12, 10, 5, -2, -10, 3)]
    [InlineData(Damage, 30, 0, 5, -5, 0, 0)]
    [InlineData(RealDamage, 4, 10, 5, -4, 0, 1)]
    [InlineData(SelfDamage, 12, 10, 5, -2, -10, 3)]
    [InlineData(RealSelfDamage, 4, 10, 5, -4, 0, 1)]
    [InlineData(Curing, 20, 0, 45, 5, 0, 50)]
    [InlineData(Shield, 20, 990, 5, 0, 20, 5)]
    [InlineData(ReduceShield, -8, 5, 5, 0, -8, 5)]
    public void A_step_reports_its_changes(
        SkillEffectType type,
        int value,
        int shield,
        int hp,
        int dHp,
        int dShield,
        int left
    )
    {
        Begin();
        (Foe.Shield, Foe.Hp) = (shield, hp);

        var shown = Cast(Me, Foe, Step(type, EnemySingle, value));

        Assert.Equal(
            [
                [new Vector2(dHp, dShield)],
            ],
            shown.Results
        );
        Assert.Equal(
            [
                [left],
            ],
            shown.LastHp
        );
        // Shield changes are reported uncut, but the shield itself stays within 0 and 999: 990
        // plus 20 shows 20 and ends at 999, and 5 minus 8 shows -8 and ends at 0.
        Assert.Equal((left, Math.Clamp(shield + dShield, 0, 999)), (Foe.Hp, Foe.Shield));
    }

    [Fact]
    public void Flat_bonuses_count_per_layer_and_percentages_once_then_relics_and_a_fixed_value_beats_all()
    {
        Begin();
        Give(Me, Buff($"f_OnAttack: [{Fx(DamageCorrection, 3)}, {Fx(DamagePercentCorrection, 0.5f)}]"), 2);
        Give(Foe, Buff($"f_BeAttacked: {Fx(DamagePercentCorrection, -0.25f)}"), 4);
        // The flat 3 counts for both layers, giving 16; each percentage then applies once whatever
        // its layers: 16 x 1.5 x 0.75 = 18.
        Assert.Equal(18, Calc.DamageCorrection(10, Me, Foe, SkillType.Attack));

        (Relics.RoundAttackDamageAddCorrection, Relics.BattleSkillDamageAddCorrection) = (2, 5);
        Me.Get<HolyRelicComponent>().DamageCorrection = 1.9f;
        SkillType[] types = [SkillType.Attack, SkillType.Skill, SkillType.Prop];
        // Relic bonuses are added after the percentages and the fraction is dropped at the end: 18
        // + 1.9 + 2 gives 21 for an attack, 18 + 1.9 + 5 gives 24 for a skill, and a prop gets
        // only the 1.9, giving 19.
        Assert.Equal([21, 24, 19], types.Select(type => Calc.DamageCorrection(10, Me, Foe, type)));
        // With the roles swapped nothing applies, since the player's attack buff and relics do not
        // serve the foe.
        Assert.Equal(10, Calc.DamageCorrection(10, Foe, Me, SkillType.Attack));

        Give(Me, Buff($"f_OnAttack: {Fx(DamageCorrectionTo, 5)}"));
        Give(Foe, Buff($"f_BeAttacked: {Fx(DamageCorrectionTo, 1)}"));
        // The attacker's fixed 5 and the target's fixed 1 are both present, and the result is 1
        // despite the other bonuses.
        Assert.Equal(1, Calc.DamageCorrection(10, Me, Foe, SkillType.Attack));
    }

    /// <summary>
    /// Value times layers gives the change: 3 x 4 takes 50 to 38, 4 x 3 takes 10 to 22, and 2 x 3
    /// gives 6 shield. The three bonuses of 5 would show in these figures if they were applied.
    /// </summary>
    [Theory]
    [InlineData(Damage, 3, 4, 38)]
    [InlineData(Curing, 4, 3, 22)]
    [InlineData(Shield, 2, 3, 6)]
    public void A_buff_multiplies_its_rows_by_its_layers_and_no_correction_touches_them(
        SkillEffectType type,
        float value,
        int layers,
        int after
    )
    {
        Begin();
        Me.Hp = 10;
        var bonuses = $"{Fx(DamageCorrection, 5)}, {Fx(CuringCorrection, 5)}, {Fx(ShieldCorrection, 5)}";
        Give(Me, Buff($"f_OnAttack: [{bonuses}]"), 2);
        Give(Me, Buff($"f_RoundEnd: {Fx(type, value, type == Damage ? EnemyAll : Self)}"), layers);

        Reach(Me, TimePoints.RoundEnd);

        Assert.Equal(
            after,
            type switch
            {
                Damage => Foe.Hp,
                Curing => Me.Hp,
                _ => Me.Shield,
            }
        );
    }

    [Fact]
    public void Hurting_oneself_earns_no_bonus()
    {
        Begin();
        Give(Me, Buff($"f_OnAttack: {Fx(DamageCorrection, 3)}"));
        Cast(Me, null, Step(Damage, Self, 8));
        Assert.Equal(92, Me.Hp);
    }

    [Fact]
    public void Shield_and_damage_feed_each_other()
    {
        Begin();
        Me.Shield = 9;

        Cast(
            Me,
            Foe,
            Step(ShieldDamage, EnemySingle, more: "f_PercentValue: 0.5"),
            Step(Damage, EnemySingle, 5, "f_Count: 2"),
            Step(GetShieldByDamage, Self),
            Step(ShieldTimes, Self, more: "f_PercentValue: 1.5")
        );

        // Half of shield 9 deals 4, the fraction dropped, and two hits of 5 bring the damage to
        // 14, so the foe falls to 36. The 14 is added to the shield, making 23, and 23 x 1.5 =
        // 34.5 becomes 34.
        Assert.Equal((36, 34), (Foe.Hp, Me.Shield));
    }

    [Fact]
    public void Like_steps_are_shown_together_and_a_dead_single_target_ends_the_card()
    {
        Begin(foes: 2);
        var sweep = Cast(Me, null, Step(Damage, EnemyAll, 1), Step(Damage, Asbefore, 1), Step(Shield, Self, 3));
        // Both damage steps share one record, with the second sweep's targets following the
        // first's; the shield step opens a record of its own.
        Assert.Equal(
            [
                [5, 6, 5, 6],
                [1],
            ],
            sweep.TargetRolePos
        );

        var overkill = Cast(
            Me,
            Foe,
            Step(Damage, EnemySingle, 99),
            Step(Damage, EnemySingle, 1),
            Step(Shield, Self, 3)
        );
        Assert.Equal(
            [
                [0],
                [0],
            ],
            overkill.LastHp
        );
        // The 3 comes from the sweep alone: the second card stops at the step aimed at the dead
        // foe, before its own shield step.
        Assert.Equal(3, Me.Shield);
    }

    [Fact]
    public void The_fall_of_the_last_enemy_stops_a_card_only_at_a_step_aimed_at_it()
    {
        Begin();

        Cast(
            Me,
            Foe,
            Step(Damage, EnemyAll, 99),
            Step(Shield, Self, 3),
            Step(Damage, EnemySingle, 1),
            Step(Shield, Self, 4)
        );

        // The first shield step still runs though no enemy is left, and the one worth 4 is cut off
        // by the aimed hit before it.
        Assert.Equal(3, Me.Shield);
        Assert.Empty(Stage.GetEnemies());
    }

    [Fact]
    public void Shield_is_announced_to_the_whole_side_of_the_shielded_role()
    {
        Begin(foes: 2, partners: 4);
        var heard = Heard<HolyRelicTimeEvent>();
        (Entity, TimePoints)[] Announced()
        {
            var moments = heard.Where(e => e.TimePoint is TimePoints.OnShieldUp or TimePoints.SameCampGetShield);
            // The array must be made before the list is cleared, because the filter is lazy and
            // would otherwise read an empty list.
            var announced = moments.Select(e => (e.Role!, e.TimePoint)).ToArray();
            heard.Clear();
            return announced;
        }

        Cast(Foe, Foes[1], Step(Shield, OurSingle, 2));
        // On the enemy side only the camp message goes out, once for each foe with the caster
        // included; the player's own shield also raises OnShieldUp first.
        Assert.Equal([.. Foes.Select(foe => (foe, TimePoints.SameCampGetShield))], Announced());

        Cast(Me, null, Step(Shield, Self, 2));
        Assert.Equal(
            [(Me, TimePoints.OnShieldUp), .. Stage.GetMates().Select(mate => (mate, TimePoints.SameCampGetShield))],
            Announced()
        );
        Assert.Equal(5, Stage.GetMates().Count);
    }

    [Fact]
    public void Immunity_stops_a_whole_effect_and_a_block_wears_down_hit_by_hit()
    {
        Begin();
        var immunity = Buff($"f_BeAttacked: {Fx(ImmuneDamage)}");
        var block = Buff($"f_BeAttacked: {Fx(DamagePercentCorrection, -1)}");
        Give(Foe, immunity);
        Give(Foe, block, 2);

        // Immunity leaves a single entry for all three hits and spends no layer of the block, so
        // both layers remain for the next strike, where they stop two hits and let the third
        // through for 10.
        Assert.Equal(
            [
                [50],
            ],
            Strike(10, "f_Count: 3").LastHp
        );
        Assert.Equal(
            [
                [50, 50, 40],
            ],
            Strike(10, "f_Count: 3").LastHp
        );
        Assert.Empty(Foe.Buffs);
    }

    [Fact]
    public void Counters_reflections_and_stolen_life_join_the_record_of_the_hit()
    {
        Begin();
        Me.Hp = 50;
        Give(Me, Buff($"f_OnGetDebuff: {Fx(DamageAndCuring, 0.25f)}"));
        Give(Foe, Buff($"f_BeAttacked: [{Fx(CounterDamage, 0.5f)}, {Fx(Damage, 1, EnemySingle)}]"), 3);

        var shown = Strike(8, "f_Count: 2");

        Assert.Equal(
            [
                [5, 1, 1, 1, 5, 1, 1, 1],
            ],
            shown.TargetRolePos
        );
        // After the first 8, the player heals a quarter (2), loses half to the counter (4), then 1
        // x 3 layers. The second heal is 4, a quarter of the 16 dealt by both hits, while the
        // counter stays at 4. That takes the player through 52, 48, 45, 49, 45 and 42.
        Assert.Equal(
            [
                [42, 52, 48, 45, 34, 49, 45, 42],
            ],
            shown.LastHp
        );
    }

    [Fact]
    public void The_caster_heals_by_the_layers_that_the_target_holds()
    {
        var (held, absent) = (Buff(), Buff());
        Begin();
        Me.Hp = 50;
        Give(Foe, held, 4);

        var shown = Cast(Me, Foe, Step(CuringByBuff, EnemySingle, more: $"f_Buffs: [{absent.f_name}, {held.f_name}]"));

        // The buff that the target lacks adds nothing, and the four held layers heal 50 to 54. The
        // record shows the caster's health, not the target's.
        Assert.Equal(
            [
                [54],
            ],
            shown.LastHp
        );
    }

    [Fact]
    public void A_stunned_role_does_not_strike_back()
    {
        Begin();
        Give(Foe, Buff($"f_BeAttacked: [{Fx(Damage, 1, EnemySingle)}, {Fx(Vertigo)}]"), 3);
        Strike(8);
        Assert.Equal(100, Me.Hp);
    }

    [Fact]
    public void A_counter_attack_provokes_none_in_turn_even_from_a_buff_without_layers()
    {
        Begin();
        var riposte = Buff($"f_BeAttacked: {Fx(Damage, 3, EnemySingle)}, f_maxLayer: 0");
        Give(Me, riposte);
        Give(Foe, riposte);

        var shown = Strike(8);

        Assert.Equal((0, 0), (Me.LayersOf(riposte), Foe.LayersOf(riposte)));
        // The foe's riposte lands for its full 3 although it holds no layers, and the player's own
        // riposte does not answer it, so the foe loses only the 8.
        Assert.Equal((97, 42), (Me.Hp, Foe.Hp));
        Assert.Equal(
            [
                [5, 1],
            ],
            shown.TargetRolePos
        );
    }

    [Fact]
    public void A_hit_on_the_previous_targets_provokes_no_counter_and_runs_no_kill_steps()
    {
        Begin();
        Give(Foe, Buff($"f_BeAttacked: {Fx(Damage, 1, EnemySingle)}"), 3);
        var reward = Card("", Step(Shield, Self, 4));

        Cast(Me, Foe, Step(Damage, EnemySingle, 1), Step(Damage, Asbefore, 99, $"f_KillEffect: {reward.f_name}/0/0"));

        // Only the first hit draws the counter, 1 x 3 layers, leaving 97. The second kills the
        // foe, yet brings neither another counter nor the 4 shield.
        Assert.Equal((97, 0, 0), (Me.Hp, Me.Shield, Foe.Hp));
    }

    [Fact]
    public void Kill_steps_repeat_for_each_hit_that_is_left()
    {
        Begin(foes: 2);
        var reward = Card("", Step(Shield, Self, 4));
        Strike(30, $"f_Count: 3, f_KillEffect: {reward.f_name}/0/0");
        // Of three hits of 30 on 50 health, the second kills and the third is left over; each of
        // the two grants 4 shield.
        Assert.Equal(8, Me.Shield);
    }

    /// <summary>
    /// The tick is 3 x 4 layers = 12. Poisoning meets the shield of 5 and costs 7; burning deals 18
    /// and costs 13. Bleeding comes to 0.6, yet takes 1 health, past the shield.
    /// </summary>
    [Theory]
    [InlineData(SettlementPoisoning, EnemyPoisoningAll, 1f, 43)]
    [InlineData(SettlementBurning, EnemyBurningAll, 1.5f, 37)]
    [InlineData(SettlementBleeding, EnemyBleedingAll, 0.05f, 49)]
    public void Settling_a_buff_deals_its_tick_scaled_by_the_coefficient(
        SkillEffectType settlement,
        SkillTargetType family,
        float coefficient,
        int hpLeft
    )
    {
        var ailment = Buff($"f_RoundEnd: {Fx(Damage, 3)}", BuffType.DeBuff);
        Content(
            $"BG_TargetConfig: {{ Set: {{ f_GameConfig: Config, f_target: {family}, f_buffs: {ailment.f_name} }} }}"
        );
        Begin(foes: 2);
        Give(Foe, ailment, 4);
        (Foe.Shield, Foe.Attr.BuffCoefficient) = (5, coefficient);

        Cast(Me, null, Step(settlement, EnemyAll));

        // The second foe holds no ailment and stays at 50, and settling spends no layers.
        Assert.Equal([hpLeft, 50], HpOf(Foes));
        Assert.Equal(4, Foe.LayersOf(ailment));
    }

    /// <summary>
    /// Transfer sends on all 80 and spares the struck foe; Pass sends on the 50 health that the foe
    /// actually lost.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Transfer, 80, 50)]
    [InlineData(DamageType.Pass, 50, 0)]
    public void A_link_sends_damage_on(DamageType type, int sent, int hpLeft)
    {
        Begin(foes: 2);
        Foe.Add(new DamageInfoComponent(type, Foes[1], Foe));
        var passed = Heard<TakeDamageEvents>();

        var shown = Strike(80);

        Assert.Equal([new(Foes[1], sent)], passed);
        Assert.Equal(
            [
                [hpLeft],
            ],
            shown.LastHp
        );
    }

    [Fact]
    public void Judgement_leaves_only_the_bands_hits_to_chance()
    {
        Begin([Fighter(hp: 9999)]);
        Calc.shenpanzhijian = true;

        // A hit of 8 may deal 10, 6 or nothing. Sixty hits give each outcome room to appear, and
        // the large health pool outlasts them all. The foe's ten hits stay at 8 each, taking the
        // player from 100 to 20.
        Assert.Equal([-10, -6, 0], Strike(8, "f_Count: 60").Results[0].Select(hit => hit.X).Distinct().Order());
        Cast(Foe, Me, Step(Damage, EnemySingle, 8, "f_Count: 10"));
        Assert.Equal(20, Me.Hp);
    }
}
