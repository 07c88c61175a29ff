namespace Quenbrook.Velmarch.Game.Tests.Battle;

public sealed class ReinforcementTests : FieldTest
{
    private static readonly string[] FiveEnemies = ["Cutpurse", "Cutpurse", "Cutpurse", "Cutpurse", "Reiver"];

    [Fact]
    public void AReserveStepsInDizzyWithTheBuffsThatItWasGivenWhileWaiting()
    {
        Fight(FiveEnemies);
        var reserve = Get<RoleService>().GetEnemies()[4];
        Give(reserve, "Poison", 3);
        Settle();

        Slay(At(6));
        Settle();

        Assert.Same(reserve, UnitAt(6).self);
        Assert.Equal(1, reserve.LayersOf(Buff("Dazed")));
        Assert.Equal(["3", "1"], IconsAt(6));
        Assert.Equal(4, Stage.Info!.EnemyCount.Value);
    }

    [Fact]
    public void ACardPlayedAtANewcomerIsShownOnItAndNotOnTheDead()
    {
        Fight(FiveEnemies);
        Slay(At(5));
        Release("KeenEdge", At(5));
        Driver.Until(() => Field.UnitAt(5) is { RoleAlive: true } unit && unit.self == At(5), "the reserve is in");
        Driver.Until("FlyingText");

        Assert.Equal(At(5).Hp, UnitAt(5).curHp);
        Assert.True(At(5).IsInjured);
    }

    [Fact]
    public void NothingInterruptsAFall()
    {
        Fight(FiveEnemies);
        var dying = UnitAt(5);
        Slay(At(5));
        Driver.Until(
            () => dying.AnimatorHandle.CurrentClip == dying.AnimatorHandle.Clips[(int)ActionType.DeadRes],
            "it falls"
        );

        Bus.Publish<ChangeMateSpeed>();
        dying.HitShake(isAOE: true, motion: null);
        Settle();

        Assert.False(dying.Node.Active);
        Assert.Same(At(5), UnitAt(5).self);
    }

    [Fact]
    public void AWaitingAllyTakesADeadMatesPlaceAndTheDeathIsRemembered()
    {
        Fight(["Reiver"], mates: ["Bram", "Sable", "Odile"], allies: ["Militia"]);
        var mate = At(3).Attr.Mate!;

        Slay(At(3), by: At(5));
        Settle();
        PassTurn();

        Assert.Equal("Militia", UnitAt(3).self.Attr.Role.f_name);
        Assert.Equal(0, mate.f_CurHP);
    }

    [Fact]
    public void ABossesSummonsRiseWhereSheFellAndMustBeBeatenToo()
    {
        Fight(["Sallow", "FenWitch"]);
        var stage = Stage.Info!;
        Slay(At(6));
        Slay(At(5));
        Settle();

        Assert.Equal([5, 6, 7], stage.EnemyList.Select(enemy => Field.UnitOf(enemy)!.FieldSlot));
        Assert.Equal(StageState.InCombat, stage.StageState);

        stage.EnemyList.ToList().ForEach(enemy => Slay(enemy));
        Assert.Equal(StageState.Victory, stage.StageState);
    }

    [Fact]
    public void ABossThatLivesOnFallsBackBehindItsSummons()
    {
        Fight(["Garrick"]);
        var boss = At(5);

        Get<HolyRelicDataService>().NewEnemy(BG_Role.Resolve("Cutpurse")!, boss);
        Settle();
        PassTurn();

        Assert.Same(boss, UnitAt(8).self);
        Assert.Equal([5, 6, 7, 8], Stage.GetEnemies().Select(enemy => Field.UnitOf(enemy)!.FieldSlot).Order());
    }

    [Fact]
    public void ARecruitWithoutRoomWaitsAndLaterStepsInOnce()
    {
        Fight(["Cutpurse", "Cutpurse", "Cutpurse", "Vane"]);
        Player.Shield = AttrComponent.MaxShield;
        Release("Muster", by: At(8));
        PassTurn();
        Assert.Equal(5, Stage.Info!.EnemyCount.Value);

        Slay(At(5));
        Settle();

        Assert.Equal("HollowSoldier", UnitAt(5).self.Attr.Role.f_name);
        Assert.Equal([1, 5, 6, 7, 8], Stage.GetAllRoles().Select(role => role.Position));
    }
}
