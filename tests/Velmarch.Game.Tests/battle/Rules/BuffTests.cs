using Quenbrook.Velmarch.Game.Battlefield.Events;
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

public sealed class BuffTests : RulesTest
{
    [Theory]
    [InlineData(CostLayerType.Single, 1, null)]
    [InlineData(CostLayerType.Half, 5, 3)]
    [InlineData(CostLayerType.Half, 1, null)]
    [InlineData(CostLayerType.All, 7, null)]
    [InlineData(CostLayerType.Two, 1, -1)]
    [InlineData(CostLayerType.Three, 4, 1)]
    [InlineData(CostLayerType.Eight, 3, -5)]
    public void A_buff_ticks_by_its_layers_and_then_decays(CostLayerType decay, int layers, int? left)
    {
        var poison = Buff($"f_RoundEnd: {Fx(Damage, 2)}, f_CostLayerTiming: RoundEnd, f_CostLayerType: {decay}");
        Begin();
        Give(Me, poison, layers);
        var animations = Heard<BuffAnimationInfo>();

        Reach(Me, TimePoints.RoundStart);
        Reach(Me, TimePoints.RoundEnd);

        var tick = Assert.Single(animations.SelectMany(info => info.AllInfos));
        Assert.Equal((100 - 2 * layers, -2 * layers), (tick.Value, tick.DeltaValue));
        Assert.Equal(left, Me.Holds(poison) ? Me.LayersOf(poison) : null);
    }

    [Fact]
    public void A_stun_ends_the_turn_and_wears_off()
    {
        Begin();
        Give(Foe, Buff($"f_RoundStart: {Fx(Vertigo)}, f_CostLayerTiming: RoundStart"));
        var requests = Heard<RoleActionEventsRequest>();

        Reach(Foe, TimePoints.RoundStart);
        Assert.DoesNotContain(new(Foe, TimePoints.RoundRunning), requests);
        Assert.Contains(new(Foe, TimePoints.RoundEnd), requests);

        Reach(Foe, TimePoints.RoundStart);
        Assert.Contains(new(Foe, TimePoints.RoundRunning), requests);
    }

    [Fact]
    public void A_stun_that_strikes_as_a_turn_ends_ends_it_only_once()
    {
        Begin();
        Give(Foe, Buff($"f_RoundEnd: {Fx(Vertigo)}"));
        var requests = Heard<RoleActionEventsRequest>();

        Reach(Foe, TimePoints.RoundEnd);

        Assert.Equal([new(Foe, TimePoints.RoundEnd)], requests);
    }

    [Fact]
    public void A_correction_ends_its_moment_before_the_decay()
    {
        Begin();
        var edge = Buff($"f_OnAttack: {Fx(DamageCorrection, 1)}, f_CostLayerTiming: OnAttack");
        Give(Me, edge);
        Strike(1);
        Assert.Equal(1, Me.LayersOf(edge));
    }

    [Fact]
    public void The_end_of_a_round_drops_the_shields_of_the_side_that_it_names()
    {
        Begin(partners: 1);
        (Me.Shield, Mates[0].Shield, Foe.Shield) = (25, 4, 9);
        Reach(Me, TimePoints.CampRoundOver);
        Assert.Equal((0, 0, 9), (Me.Shield, Mates[0].Shield, Foe.Shield));
    }

    [Fact]
    public void Relics_and_difficulty_change_what_lands_up_to_the_cap()
    {
        var (asked, between, landing) = (Buff(kind: BuffType.DeBuff), Buff(), Buff("f_maxLayer: 9"));
        var harsh = Buff($"f_OnAttack: {Fx(BuffLayerPercentCorrection, 0.5f)}");
        Content($"BG_DiffInitBuff: {{ Hard: {{ f_GameConfig: Config, f_Diff: Hard, f_InitBuff: {harsh.f_name} }} }}");
        Begin();
        Account.f_DefaultDifficulty = GameDifficulty.Hard;
        Me.Get<HolyRelicComponent>().BuffAddCorrection[asked] = 2;
        Relics.ChangeBuffs[Me] = new()
        {
            [asked] = between,
            [between] = landing,
            [landing] = asked,
        };

        Give(Me, asked, 3);
        Give(Foe, asked, 3);
        Assert.Equal((7, 3), (Me.LayersOf(landing), Foe.LayersOf(asked)));

        Give(Me, asked, 3);
        Assert.Equal(9, Me.LayersOf(landing));
    }

    [Fact]
    public void Immunities_turn_debuffs_away_and_the_general_one_is_used_up()
    {
        var (frost, poison) = (Buff(kind: BuffType.DeBuff), Buff(kind: BuffType.DeBuff));
        Begin();
        Give(Me, Buff($"f_OnGetDebuff: {Fx(ImmuneSomebuff, more: $"f_buff_type: {frost.f_name}")}"));
        Give(Me, Buff($"f_OnGetDebuff: {Fx(ImmuneDebuff)}, f_CostLayerTiming: GetDeBuff"));

        foreach (var debuff in new[] { frost, poison, frost, poison })
            Give(Me, debuff);

        Assert.Equal((0, 1), (Me.LayersOf(frost), Me.LayersOf(poison)));
    }

    [Fact]
    public void One_of_the_band_taunts_at_a_time_and_the_icons_hear_of_it_in_order()
    {
        var taunt = Buff($"f_RightNow: {Fx(TurnTaunt)}");
        Begin(partners: 1);
        Give(Mates[0], taunt);
        var icons = Heard<BuffUIInfo>();

        Cast(Me, null, Step(SkillEffectType.Buff, Self, 1, $"f_Buffs: {taunt.f_name}"));

        Assert.Equal(
            [new(Mates[0], taunt, 1, 0), new(Me, taunt, 0, 1)],
            icons[0].Influences.SelectMany(record => record.BuffChanges)
        );
    }

    [Fact]
    public void An_immediate_effect_joins_the_card_that_gave_the_buff_and_its_kills_are_noticed()
    {
        var blast = Buff($"f_RightNow: {Fx(Damage, 5, EnemyFront)}");
        Begin(foes: 2, partners: 1);

        var shown = Cast(Me, null, Step(SkillEffectType.Buff, OurAll, 1, $"f_Buffs: {blast.f_name}"));

        Assert.Equal(
            [
                [5, 5, 1, 2],
            ],
            shown.TargetRolePos
        );
        Assert.Equal(
            [
                [25, 0],
            ],
            shown.LastHp
        );
        Assert.Equal([Foes[1]], Stage.GetEnemies());
    }

    [Fact]
    public void A_threshold_fires_once_and_a_buff_that_it_empties_is_gone()
    {
        var charge = Buff(
            $"""
            f_TargetLayerNumbers: 3, f_TargetCostNumbers: 3, f_TargetLayerNumbersTimePoint: OnLayerAdd,
              f_TargetLayerNumbersEffect: {Fx(Shield, 4)}
            """
        );
        Begin();

        Give(Me, charge, 6);
        Assert.Equal((4, 3), (Me.Shield, Me.LayersOf(charge)));

        Give(Foe, charge, 3);
        Assert.Empty(Foe.Buffs);
    }

    [Theory]
    [InlineData(BuffChange, "f_PercentValue: 0.5", 0, 2)]
    [InlineData(BuffLayerTimes, "f_PercentValue: 0", 0, 0)]
    [InlineData(BuffLayerTimes, "f_PercentValue: 3", 12, 0)]
    [InlineData(BuffTypeLayerTimes, "f_PercentValue: 3, f_BuffType: DeBuff", 15, 0)]
    [InlineData(BuffTypeLayerTimes, "f_PercentValue: 0.1, f_BuffType: DeBuff", 0, 0)]
    [InlineData(BuffTypeLayerTimes, "f_PercentValue: 3, f_BuffType: Buff", 5, 0)]
    [InlineData(Purify, "", 3, 0)]
    [InlineData(Dispel, "", 5, 0)]
    public void Five_layers_of_poison_are_changed_and_stop_ticking_at_none(
        SkillEffectType type,
        string how,
        int left,
        int turned
    )
    {
        var poison = Buff($"f_RoundEnd: {Fx(Damage, 1)}, f_maxLayer: 12", BuffType.DeBuff);
        var other = Buff();
        Begin();
        Give(Foe, poison, 5);

        var names = $"f_Buffs: {poison.f_name}, f_OldBuff: {poison.f_name}, f_NewBuff: {other.f_name}";
        Cast(Me, Foe, Step(type, EnemySingle, 2, $"{names}, {how}"));
        Reach(Foe, TimePoints.RoundEnd);

        Assert.Equal((left, turned, 50 - left), (Foe.LayersOf(poison), Foe.LayersOf(other), Foe.Hp));
    }

    [Fact]
    public void Purifying_weakens_the_debuffs_that_may_go_and_dispelling_the_buffs()
    {
        var (poison, curse, guard) = (
            Buff(kind: BuffType.DeBuff),
            Buff(kind: BuffType.DeBuff, more: "f_CantDelete: true"),
            Buff()
        );
        Begin();
        Give(Foe, poison, 3);
        Give(Foe, curse, 1);
        Give(Foe, guard, 4);

        Cast(Me, Foe, Step(SkillEffectType.Purify, EnemySingle, 2));
        Assert.Equal((1, 1, 4), (Foe.LayersOf(poison), Foe.LayersOf(curse), Foe.LayersOf(guard)));

        Cast(Me, Foe, Step(Dispel, EnemySingle, 5));
        Assert.Equal([poison, curse], Foe.Buffs);
    }

    [Fact]
    public void Buffs_lose_their_layers_from_the_lowest_priority_up()
    {
        var (low, high, lowToo) = (
            Buff("f_CostLayerTiming: RoundEnd", more: "f_Priority: 1"),
            Buff("f_CostLayerTiming: RoundEnd", more: "f_Priority: 5"),
            Buff("f_CostLayerTiming: RoundEnd", more: "f_Priority: 1")
        );
        Begin();
        foreach (var buff in new[] { low, high, lowToo })
            Give(Me, buff, 2);

        var decay = Get<BuffService>().DeleteBuff(TimePoints.RoundEnd, Me);

        Assert.Equal([lowToo, low, high], decay.BuffChanges.Select(change => change.Buff));
    }

    [Fact]
    public void A_buff_that_never_holds_layers_acts_all_the_same()
    {
        Begin();
        Give(Foe, Buff($"f_BeAttacked: {Fx(DamagePercentCorrection, 1)}, f_maxLayer: 0"));
        Strike(10);
        Assert.Equal(30, Foe.Hp);
    }

    [Fact]
    public void A_buff_that_kills_others_shows_on_them_and_their_deaths_are_noticed()
    {
        Begin(foes: 2);
        Give(Me, Buff($"f_RoundEnd: {Fx(Damage, 50, EnemyAll)}"));
        var animations = Heard<BuffAnimationInfo>();

        Reach(Me, TimePoints.RoundEnd);

        Assert.Equal(Foes, animations[0].AllInfos.SelectMany(unit => unit.EffectRoles));
        Assert.Equal(0, Stage.Info!.EnemyCount.Value);
    }

    [Fact]
    public void Roles_get_their_starting_buffs_and_those_of_talents()
    {
        var (own, gift) = (Buff(), Buff());
        var talent = Add<BG_Talent>(
            $"f_Type: StartBuff, f_TalentGrow: [{{ f_EffectValue: 2, f_BuffPool: {gift.f_name} }}]"
        );
        Get<CultivateService>().Init();
        Get<CultivateService>().UnlockTalent(talent);
        Begin([Fighter(growth: $"f_InitBuffs: [{{ f_Buff: {own.f_name}, f_Layer: 3 }}]")], [Fighter()]);

        Bus.Publish<UpdateInitAnimation>();

        Assert.Equal((3, 2, 0), (Foe.LayersOf(own), Mates[0].LayersOf(gift), Me.LayersOf(gift)));
    }

    [Theory]
    [InlineData(GameDifficulty.Easy, 21, 0)]
    [InlineData(GameDifficulty.Normal, 26, 0)]
    [InlineData(GameDifficulty.Hard, 31, 1)]
    public void An_enemy_fights_by_its_growth_row_of_the_runs_difficulty(GameDifficulty chosen, int hp, int might)
    {
        var edge = Buff();
        var foe = Add<BG_Role>(
            $"f_RoleGrow: [{{ f_Difficulty: Easy, f_HP: 21 }}, {{ f_Difficulty: Normal, f_HP: 26 }}, "
                + $"{{ f_Difficulty: Hard, f_HP: 31, f_InitBuffs: [{{ f_Buff: {edge.f_name}, f_Layer: 1 }}] }}]"
        );
        Account.f_DefaultDifficulty = chosen;
        Begin([foe]);

        Bus.Publish<UpdateInitAnimation>();

        Assert.Equal((hp, hp, might), (Foe.Hp, Foe.MaxHp, Foe.LayersOf(edge)));
    }
}
