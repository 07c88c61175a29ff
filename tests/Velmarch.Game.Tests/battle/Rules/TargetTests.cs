/*
 * Checks whom a targeting rule picks, how enemies announce and choose their actions, and how roles
 * are placed on the field. Most tests start a battle with Begin, cast a card with one rule in each
 * step, and read the positions from TargetRolePos, which holds one group for each step. The
 * player's side stands at 1 to 4 and enemies at 5 to 8, while reserves wait at 0 and 9. Our and
 * Enemy in a rule are seen from the caster, so for an enemy they swap sides.
 */
using Quenbrook.Velmarch.Game.Battlefield.Events;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using static Quenbrook.Velmarch.Project.Database.SkillEffectType;
using static Quenbrook.Velmarch.Project.Database.SkillTargetType;

namespace Quenbrook.Velmarch.Game.Tests.Battlefield;

public sealed class TargetTests : RulesTest
{
    [Theory]
    [InlineData(Self, 2)]
    [InlineData(Player, 1)]
    [InlineData(OurAll, 1, 2, 3)]
    [InlineData(ExceptSelf, 1, 3)]
    [InlineData(OurBack, 3)]
    [InlineData(OurRandom3, 1, 2, 3)]
    [InlineData(OurHpLeast, 3)]
    [InlineData(OurPercentHpLeast, 1)]
    [InlineData(OurMaxInjuried, 1)]
    [InlineData(EnemySingle, 6)]
    [InlineData(EnemyAll, 5, 6, 7)]
    [InlineData(EnemyFront, 5)]
    [InlineData(EnemyFront2, 5, 6)]
    [InlineData(EnemyBack, 7)]
    [InlineData(EnemyHpLeast, 7)]
    [InlineData(EnemyHpHighest, 6)]
    [InlineData(EnemyBurningAll)]
    [InlineData(Asbefore)]
    public void A_rule_finds_its_roles(SkillTargetType rule, params int[] positions)
    {
        // The caster stands at 2 and aims at 6. The player has 40 of 100 HP and the partner at 3
        // has 30 of 50, so least HP picks 3, while least percentage (40% against 60%) and most HP
        // lost (60 against 20) pick 1. Asbefore finds nobody because no step came before it.
        Begin(foes: 3, partners: 2);
        (Me.Hp, Mates[1].Hp, Foes[0].Hp, Foes[2].Hp) = (40, 30, 45, 10);
        Assert.Equal(positions, Cast(Mates[0], Foes[1], Step(Shield, rule, 1)).TargetRolePos[0]);
    }

    /// <summary>The player, alone beside two unhurt enemies, has no companion, nobody hurt and no threat to face.</summary>
    [Theory]
    [InlineData(OurRandom, true)]
    [InlineData(OurHpLeast, true)]
    [InlineData(OurPercentHpLeast, true)]
    [InlineData(OurMaxInjuried, true)]
    [InlineData(EnemyRandom, true)]
    [InlineData(EnemyHpLeast, true)]
    [InlineData(EnemyHpHighest, true)]
    [InlineData(Ourinjured, false)]
    [InlineData(OurMatesRandom, false)]
    [InlineData(OurWillInjured, false)]
    [InlineData(OurDebuffRandom, false)]
    [InlineData(EnemyBuffRandom, false)]
    [InlineData(OurRandom2, false)]
    [InlineData(EnemyRandom2, false)]
    [InlineData(EnemyRandom3, false)]
    public void A_rule_draws_from_the_target_stream_only_when_it_has_a_choice_to_make(SkillTargetType rule, bool draws)
    {
        Begin(foes: 2);
        // A draw moves this seed on, so comparing it shows whether the rule used the stream. Rules
        // that pick one role draw even when the player is the sole candidate; those for two or
        // three do not when they can take everyone. An extra draw would shift later random
        // targets.
        var before = RandomSeeds.seeds[RandomType.SkillTarget];

        Calc.Calc(Me, new Effect { skillEffectType = Shield, skillTargetType = rule });

        Assert.Equal(draws, before != RandomSeeds.seeds[RandomType.SkillTarget]);
    }

    [Theory]
    [InlineData(EnemyRandom, true)]
    [InlineData(EnemyHpLeast, true)]
    [InlineData(EnemyHpHighest, true)]
    [InlineData(EnemyFront, true)]
    [InlineData(EnemyBack, true)]
    [InlineData(EnemyFront2, false)]
    public void A_taunt_draws_the_single_attacks_of_enemies(SkillTargetType rule, bool isDrawn)
    {
        Begin(partners: 3);
        // The taunting partner stands at 3. Without the taunt, least HP would pick 2, highest HP
        // and front would pick 1, and back would pick 4, so an injury at 3 shows the taunt at
        // work.
        Mates[0].Hp = 5;
        Give(Mates[1], Buff($"f_RightNow: {Fx(TurnTaunt)}"));
        Cast(Foe, null, Step(Damage, rule, 1));
        Assert.Equal(isDrawn, Mates[1].IsInjured);
    }

    [Fact]
    public void An_action_hits_whom_it_announced_on_either_side()
    {
        Begin(foes: 4, partners: 3);
        // Each step has its own effect type, which lets Announced tell the steps apart in the
        // predictions.
        var card = Card(
            "",
            Step(Damage, EnemyRandom, 1),
            Step(Shield, OurRandom, 1),
            Step(Curing, EnemyRandom2, 1),
            Step(ReduceShield, OurRandom2, 1)
        );
        // Repeated because the picks are random and a single match could be luck.
        for (var round = 0; round < 10; round++)
        {
            // Old predictions have to go first, or targets of the last round would be counted with
            // the new ones.
            Foe.Attr.ClearPredictions();
            Calc.SetPredictions(Foe, card, null, 0);
            int[] Announced(SkillEffectType type) =>
                [.. Foe.Attr.AllPredictions.Where(at => at.Value.Any(p => p.SkillType == type)).Select(at => at.Key)];

            var hit = Cast(Foe, null, card).TargetRolePos;

            Assert.Equal(
                [Announced(Damage), Announced(Shield), Announced(Curing), Announced(ReduceShield)],
                hit.Select(group => group.Order().ToArray())
            );
            Assert.False(FieldPosition.IsEnemy(hit[0][0]));
            Assert.True(FieldPosition.IsEnemy(hit[1][0]));
            // The cast uses up the announced target, so the next round chooses afresh.
            Assert.Null(Foe.Attr.NextSkillTarget);
        }
    }

    [Fact]
    public void A_prediction_changes_nobody_and_guides_a_guard()
    {
        Begin(partners: 2);
        var updates = Heard<RoleUpdatePrediction>();

        Calc.SetPredictions(
            Foe,
            Card("", Step(Damage, EnemyFront, 3), Step(Damage, EnemyBack, -7, "f_Count: 2")),
            null,
            0
        );

        // The value -7 is announced as 7, with two hits, on the partner at 3.
        Assert.Equal([new(Damage, (7, 7), EnemyBack, 0, 2)], Foe.Attr.AllPredictions[3]);
        Assert.Equal([new(Foe)], updates);
        Assert.Equal(100, Me.Hp);
        Assert.Equal(
            [
                [3],
            ],
            Cast(Me, null, Step(Shield, OurWillInjured, 1)).TargetRolePos
        );
    }

    [Theory]
    [InlineData(EnemyFrozenAll, 6)]
    [InlineData(EnemyBuffRandom, 6)]
    [InlineData(OurDebuffRandom, 2)]
    public void A_family_of_buffs_picks_out_its_holders(SkillTargetType rule, int position)
    {
        var mark = Buff();
        // Ties the rule to the buff: its holders are whoever carries a buff listed in f_buffs.
        Content($"BG_TargetConfig: {{ Marks: {{ f_GameConfig: Config, f_target: {rule}, f_buffs: {mark.f_name} }} }}");
        Begin(foes: 2, partners: 2);
        // Negative layers do not make a holder, so position 5 is passed over and 6 is found.
        Give(Foes[0], mark, -1);
        Give(Foes[1], mark);
        Give(Mates[0], mark);

        Assert.Equal(
            [
                [position],
            ],
            Cast(Me, null, Step(Shield, rule, 1)).TargetRolePos
        );
    }

    [Fact]
    public void Reserves_wait_off_the_field_and_are_never_targets()
    {
        Begin(foes: 6, partners: 4);

        // Waiting enemies share position 9 and a waiting partner has 0. They still count as
        // enemies, 6 in all, but FindFreePos gives -1 since the field is full.
        Assert.Equal([5, 6, 7, 8, 9, 9], Foes.Select(foe => foe.Position));
        Assert.Equal([2, 3, 4, 0], Mates.Select(mate => mate.Position));
        Assert.Equal((6, -1), (Stage.Info!.EnemyCount.Value, Stage.FindFreePos(isEnemy: true)));
        Assert.Equal(
            [
                [1],
                [1, 2, 3, 4],
            ],
            Cast(Foe, null, Step(Damage, EnemyFront, 1), Step(Damage, EnemyAll, 1)).TargetRolePos
        );
    }

    [Fact]
    public void An_ally_takes_a_place_that_the_formation_left_free()
    {
        // The player takes 2, so the partners fill 1 and then 3.
        CommonService.BasicData.f_Position = 2;
        Begin(partners: 2);
        Assert.Equal([1, 3], Mates.Select(mate => mate.Position));
    }

    [Fact]
    public void An_enemy_plays_its_sequence_through_and_never_one_of_no_weight()
    {
        BG_Skill[] cards = [Card(""), Card(""), Card("")];
        var never = Add<BG_ActionTemplate>($"f_Skills: {cards[0].f_name}").f_name;
        var always = Add<BG_ActionTemplate>($"f_Skills: [{cards[1].f_name}, {cards[2].f_name}]").f_name;
        Begin([
            Fighter(growth: $"f_ActionGroups2: [{{ f_Actions: {never} }}, {{ f_Actions: {always}, f_Weight: 5 }}]"),
        ]);

        // False only looks ahead and true moves the sequence on. Two looks and a release all give
        // the first card of the sequence, the next pair gives the second, and the last release
        // wraps round to the first.
        bool[] isRelease = [false, false, true, false, true, true];
        // Evaluated lazily: the calls run in order while the assertion walks the sequence, so
        // walking it twice would advance the enemy further.
        var chosen = isRelease.Select(really => Get<AIService>().ReleaseSkillByAI(Foe, really)!.Skill);

        Assert.Equal([cards[1], cards[1], cards[1], cards[2], cards[2], cards[1]], chosen);
    }

    [Fact]
    public void Recruits_are_made_when_the_card_is_played_and_not_when_it_is_announced()
    {
        Begin();
        var recruited = Heard<RecruitNewEnemyAdd>();
        var muster = Card("", Step(RecruitRoles, Self, more: $"f_RecruitRole: {Fighter().f_name}, f_Count: 2"));

        Calc.SetPredictions(Foe, muster, null, 0);
        Cast(Foe, null, muster);

        // Announcing the card must recruit nobody. If it did, a second event would be heard and
        // more than two enemies would have joined the first.
        Assert.Equal(Foes[1..], Assert.Single(recruited).addRole);
        Assert.Equal(3, Foes.Count);
    }

    [Fact]
    public void One_seed_gives_one_battle()
    {
        // One cast deals at most 5 × 3 × 9 = 135, so the high HP keeps deaths from changing the
        // choice of targets.
        Begin([.. Enumerable.Repeat(Fighter(hp: 500), 4)]);
        // Written by hand because Step gives the same minimum and maximum, which would leave no
        // damage to roll.
        var wild = "{ f_Effect: Damage, f_TargetType: EnemyRandom, f_ValueMin: 1, f_ValueMax: 9, f_Count: 3 }";
        var card = Card("", [.. Enumerable.Repeat(wild, 5)]);

        string Fight(int day)
        {
            // Sets the seeds anew before each cast, so a repeated day starts from the same point
            // in the random streams.
            RandomService.UpdataDaySeeds(day);
            var shown = Cast(Me, null, card);
            // Pairs each target with its result rather than its HP, which keeps falling from one
            // cast to the next.
            return string.Join(
                ' ',
                shown.TargetRolePos.SelectMany(hits => hits).Zip(shown.Results.SelectMany(hits => hits))
            );
        }

        Assert.Equal(Fight(2), Fight(2));
        Assert.NotEqual(Fight(2), Fight(3));
    }
}
