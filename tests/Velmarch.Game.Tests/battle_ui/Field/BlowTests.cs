/*
 * Checks how blows, numbers and buffs are played out on the field, as against how they are
 * resolved. Most tests open a fight, release a skill or publish an event on the bus, and then read
 * either the figures or the events heard in answer. The hero stands at place 1 and the first enemy
 * at 5. What a unit shows lags behind the resolved result, so tests run frames, wait for a sign or
 * call Settle before they read it.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Game.Tests.Battle;

public sealed class BlowTests : FieldTest
{
    [Fact]
    public void ABlowIsShownWhenItLandsAndNotWhenItIsResolved()
    {
        Fight(["Reiver"]);
        var (attacker, target) = (UnitAt(1), UnitAt(5));
        var before = target.curHp;

        Release("KeenEdge", At(5));
        // Five frames in, the blow is on its way but has not landed, so the shown HP must not have
        // moved yet.
        Driver.Frames(5);
        Assert.Equal(before, target.curHp);

        Driver.Until("FlyingText");
        // The blow takes 7, and damage digits are drawn from picture 10 on, hence 17.
        Assert.Equal("<sprite=17>", Driver.Get("FlyingText").Get<Text>().Value);
        Assert.Equal(before - 7, target.curHp);
        Assert.Equal(1, target.Figure.Flash);
        Assert.True(attacker.AnimateCreater.WorldPosition.X > attacker.originPos.X);

        Settle();
        Assert.Equal(attacker.originPos, attacker.AnimateCreater.WorldPosition);
        Assert.Equal(target.originPos, target.AnimateCreater.WorldPosition);
    }

    /// <summary>
    /// Each kind has ten pictures, and a digit is added to the first of them: 0 for a shield
    /// gained, 10 for damage, 20 for a shield lost, 30 for healing. So 105 off a shield becomes 21,
    /// 20 and 25.
    /// </summary>
    [Theory]
    [InlineData(FlyingTextType.Damage, 37, "<sprite=13><sprite=17>")]
    [InlineData(FlyingTextType.Curing, 12, "<sprite=31><sprite=32>")]
    [InlineData(FlyingTextType.IncreaseShield, 8, "<sprite=8>")]
    [InlineData(FlyingTextType.DecreaseShield, 105, "<sprite=21><sprite=20><sprite=25>")]
    public void EachDigitOfANumberIsAPictureOfItsKind(FlyingTextType type, int value, string text) =>
        Assert.Equal(text, FloatingText.AnalysisValue(type, value));

    [Fact]
    public void EveryDigitOfEveryKindHasItsPicture()
    {
        var atlas = AssetStore.Load<SpriteAtlas>("FieldSigns.atlas");

        // Four kinds of ten digits use pictures 0 to 39; a fifth kind would need this range
        // widened.
        Assert.All(Enumerable.Range(0, 40), digit => Assert.True(atlas[$"{digit}"] is { Size.Y: > 0 }, $"{digit}"));
    }

    [Fact]
    public void AFlinchLastsUntilTheFigureRecoversAndASweepShakesFiveTimes()
    {
        Fight(["Reiver", "Reiver"]);
        Repo.Instance.AddContent(
            """
            BG_RoleAttackAni:
              SlowToRecover:
                { f_BackMoveDis: 0.5, f_HitStopTime: 0.05, f_BackMoveTime: 0.1, f_WhiteTime: 0.1, f_BackIdleTime: 1, f_BackTime: 0.8, f_ReturnTime: 0.1 }
            """
        );
        var (struck, swept) = (UnitAt(5), UnitAt(6));
        var clips = struck.AnimatorHandle.Clips;

        // The row has to be in the repository before Resolve looks it up by name.
        struck.HitShake(isAOE: false, BG_RoleAttackAni.Resolve("SlowToRecover"));
        swept.HitShake(isAOE: true, motion: null);
        var (turns, last, way) = (0, swept.AnimateCreater.WorldPosition.X, 0);
        for (var frame = 0; frame < 36; frame++)
        {
            Driver.Frames(1);
            var x = swept.AnimateCreater.WorldPosition.X;
            var now = Math.Sign(x - last);
            // Counts changes of direction. A frame without movement is passed over, and the first
            // movement only sets the direction: right, left, right makes two turns, not three.
            if (now != 0 && now != way)
                (turns, way) = (turns + (way == 0 ? 0 : 1), now);
            last = x;
        }

        Assert.Equal(5, turns);
        Assert.Same(clips[(int)ActionType.HitRes], struck.AnimatorHandle.CurrentClip);
        Driver.Wait(0.5f);
        Assert.Same(clips[(int)ActionType.IdleRes], struck.AnimatorHandle.CurrentClip);
        Assert.Same(clips[(int)ActionType.IdleRes], swept.AnimatorHandle.CurrentClip);
    }

    [Fact]
    public void EveryHitIsShownHoweverFewRowsTheAnimationHas()
    {
        Fight(["Reiver"]);
        Repo.Instance.AddContent(
            """
            BG_Skill:
              GuardedFlurry:
                f_SkillTargetType: EnemySingle
                f_EffectLevelGroup:
                  - f_SkillAnimation2: Guard-Shield
                    f_SkillEffectGroup:
                      - { f_Effect: Shield, f_TargetType: Self, f_ValueMin: 2, f_ValueMax: 2 }
                      - { f_Effect: Shield, f_TargetType: Self, f_ValueMin: 3, f_ValueMax: 3 }
                      - { f_Effect: Damage, f_TargetType: EnemySingle, f_ValueMin: 4, f_ValueMax: 4, f_Count: 2 }
            """
        );
        // Listening starts before the release so that no hit is missed. Three effects must give
        // four hits, since the damage has an f_Count of 2; losses are negative and gains positive.
        var hits = Heard<RoleHitEvents>();

        Release("GuardedFlurry", At(5));
        Settle();

        Assert.Equal(
            [(1, 0, 2), (1, 0, 3), (5, -4, 0), (5, -4, 0)],
            hits.Select(hit => (hit.RolePos, hit.Damage, hit.Shield))
        );
        Assert.Equal($"+{Player.Shield}", Driver.TextOf("Role1/Shield"));
    }

    [Fact]
    public void TheBloodDrinkingUltimateHealsAShareOfEachBlow()
    {
        Fight(["Reiver"]);
        // Leaves the hero room to be healed. KeenEdge takes 7, of which 3 come back, and the
        // unit's shown HP must follow the fighter's to 53.
        Player.Hp = 50;
        Player.Get<PlayerControlComponent>().SuckBlood = true;

        Release("KeenEdge", At(5));
        Settle();

        Assert.Equal(53, Player.Hp);
        Assert.Equal(53, UnitAt(1).curHp);
    }

    [Fact]
    public void AnAnimatorReturnedTwiceIsLentOnce()
    {
        Fight(["Reiver"]);
        var pool = Get<AnimatorPool>();
        var animator = pool.CreateAnimator(default, isShow: true);

        pool.CloseAnimator(animator);
        pool.CloseAnimator(animator);
        Driver.Wait(1.1f);
        var next = pool.CreateAnimator(default, isShow: true);
        // This closes through the first loan's handle after its node was lent again as next. It
        // must neither hide the node nor put it back, or the following request would get a node
        // still in use.
        pool.CloseAnimator(animator);

        Assert.Same(animator.Node, next.Node);
        Assert.True(next.Node.Active);
        Assert.NotSame(next.Node, pool.CreateAnimator(default, isShow: true).Node);
    }

    [Fact]
    public void AnEmptyBuffRequestEndsAtOnce()
    {
        Fight(["Reiver"]);
        var hasEnded = false;

        // No frame is run between the request and the check, so the callback must come from within
        // Publish itself.
        Bus.Publish(new BuffAnimationRequest([], () => hasEnded = true));

        Assert.True(hasEnded);
    }

    [Fact]
    public void ABubbleHidesOnlyTheNumbersOfItsOwnHit()
    {
        Fight(["Reiver"]);
        var numbers = Heard<FlyNumber>();

        // The bubble is on show for the same role when an ordinary hit arrives, which must still
        // give both its numbers. The losses of 3 and 2 become positive there, and the type tells
        // what was lost.
        Bus.Publish(new Emote(5, 0, 0, EmoteType.Burn, EmoteIsPlay: true));
        Bus.Publish(new RoleHitEvents(5, -3, -2));

        Assert.True(Driver.Sees("EmoteBubble"));
        Assert.Equal([new(5, 3, FlyingTextType.Damage), new FlyNumber(5, 2, FlyingTextType.DecreaseShield)], numbers);
    }
}
