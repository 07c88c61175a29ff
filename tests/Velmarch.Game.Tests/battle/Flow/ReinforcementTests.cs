/*
 * Plays whole battles to check what happens when a place on the field falls empty or is wanted:
 * reserves and waiting allies step in, summons rise, and a boss moves back. The hero stands at
 * position 1, his band up to 4, and enemies at 5 to 8; whoever finds no place waits. Most tests
 * fight, kill by card with Slay, let the game run on with Settle, and then compare the role at a
 * position with the unit shown there.
 */
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Battle;

public sealed class ReinforcementTests : FieldTest
{
    /// <summary>
    /// One more than the four enemy places, so the Reiver, last in the list, starts in reserve.
    /// </summary>
    private static readonly string[] FiveEnemies = ["Cutpurse", "Cutpurse", "Cutpurse", "Cutpurse", "Reiver"];

    [Fact]
    public void AReserveStepsInDizzyWithTheBuffsThatItWasGivenWhileWaiting()
    {
        Fight(FiveEnemies);
        var reserve = Get<RoleService>().GetEnemies()[4];
        // Given before it has a place, so the three layers must come along when it steps in.
        Give(reserve, "Poison", 3);
        Settle();

        Slay(At(6));
        Settle();

        Assert.Same(reserve, UnitAt(6).self);
        Assert.Equal(1, reserve.LayersOf(Buff("Dazed")));
        Assert.Equal(["3", "1"], IconsAt(6));
        // The count takes in the reserve: five at first, four after one death.
        Assert.Equal(4, Stage.Info!.EnemyCount.Value);
    }

    [Fact]
    public void ACardPlayedAtANewcomerIsShownOnItAndNotOnTheDead()
    {
        Fight(FiveEnemies);
        Slay(At(5));
        // The position is asked again after the kill, so this card aims at whoever holds place 5
        // by now, not at the role just slain.
        Release("KeenEdge", At(5));
        // The unit can lag behind the role, so wait until it shows the living newcomer before
        // looking for the hit's text.
        Driver.Until(() => Field.UnitAt(5) is { RoleAlive: true } unit && unit.self == At(5), "the reserve is in");
        Driver.Until("FlyingText");

        Assert.Equal(At(5).Hp, UnitAt(5).curHp);
        Assert.True(At(5).IsInjured);
    }

    [Fact]
    public void NothingInterruptsAFall()
    {
        Fight(FiveEnemies);
        // Taken before the kill, so that the falling unit can still be checked once the reserve
        // holds its place.
        var dying = UnitAt(5);
        Slay(At(5));
        Driver.Until(
            () => dying.AnimatorHandle.CurrentClip == dying.AnimatorHandle.Clips[(int)ActionType.DeadRes],
            "it falls"
        );

        // Both calls disturb the unit in the middle of its fall, which must still end with its
        // node hidden.
        Bus.Publish<ChangeMateSpeed>();
        dying.HitShake(isAOE: true, motion: null);
        Settle();

        Assert.False(dying.Node.Active);
        Assert.Same(At(5), UnitAt(5).self);
    }

    /// <summary>The fall waits for the victory's reckoning: a lost battle or a trial keeps the HP the mate came with.</summary>
    [Theory]
    [InlineData("won", GameModel.Normal, GameDifficulty.Normal, "rises with 1 HP")]
    [InlineData("won", GameModel.Normal, GameDifficulty.Hard, "is lost")]
    [InlineData("won", GameModel.Endless, GameDifficulty.Normal, "is lost")]
    [InlineData("won a trial", GameModel.Normal, GameDifficulty.Hard, "keeps its HP")]
    [InlineData("lost", GameModel.Normal, GameDifficulty.Hard, "keeps its HP")]
    [InlineData("lost", GameModel.Endless, GameDifficulty.Normal, "keeps its HP")]
    public void AWaitingAllyTakesADeadMatesPlaceAndOnlyAVictoryCountsTheDead(
        string end,
        GameModel mode,
        GameDifficulty difficulty,
        string mateAfter
    )
    {
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Enemies = ["Reiver"],
                Mates = ["Bram", "Sable", "Odile"],
                Allies = ["Militia"],
                Mode = mode,
                Prepare = _ =>
                {
                    CommonService.systemData.f_DefaultDifficulty = difficulty;
                    if (end == "won a trial")
                        CommonService.SetTrialEvent(BG_Events.Resolve("TrialRecruit"));
                },
            }
        );
        // The mate's saved row is held apart from the battle entity. Slay sets the entity's HP to
        // 1, while the row must still read the HP it came with after the fall and a full turn.
        var mate = At(3).Attr.Mate!;
        var came = mate.f_CurHP;

        Slay(At(3), by: At(5));
        Settle();
        PassTurn();
        Assert.Equal(("Militia", came), (UnitAt(3).self.Attr.Role.f_name, mate.f_CurHP));

        if (end == "lost")
            Driver.LoseBattle();
        else
        {
            Driver.WinBattle();
            Get<AftermathService>().RecordVictory();
        }

        // The order matters: a deleted row is told first, before its HP is read. The last arm
        // names the HP, so that an unexpected result shows in the failure.
        var shown =
            mate.IsDeleted ? "is lost"
            : mate.f_CurHP == came ? "keeps its HP"
            : mate.f_CurHP == 1 ? "rises with 1 HP"
            : $"has {mate.f_CurHP} HP";
        Assert.Equal(mateAfter, shown);
        // The endless mode's report counts the dead whether the band won or lost.
        Assert.Equal(
            mode == GameModel.Endless ? 1 : 0,
            StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_DeadCount)
        );
    }

    [Fact]
    public void ABossesSummonsRiseWhereSheFellAndMustBeBeatenToo()
    {
        Fight(["Sallow", "FenWitch"]);
        var stage = Stage.Info!;
        Slay(At(6));
        Slay(At(5));
        Settle();

        // Both first enemies are dead, yet three stand in slots 5 to 7, so the battle must go on.
        Assert.Equal([5, 6, 7], stage.EnemyList.Select(enemy => Field.UnitOf(enemy)!.FieldSlot));
        Assert.Equal(StageState.InCombat, stage.StageState);

        // ToList gives the loop its own copy, so kills that change EnemyList cannot disturb it. No
        // Settle follows: the victory must stand as soon as the last card is released.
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

        // The boss began at 5 and ends at 8, the hindmost slot, with the other three filled before
        // it.
        Assert.Same(boss, UnitAt(8).self);
        Assert.Equal([5, 6, 7, 8], Stage.GetEnemies().Select(enemy => Field.UnitOf(enemy)!.FieldSlot).Order());
    }

    [Fact]
    public void ARecruitWithoutRoomWaitsAndLaterStepsInOnce()
    {
        Fight(["Cutpurse", "Cutpurse", "Cutpurse", "Vane"]);
        // The fullest shield helps the hero outlast the enemies' turn that PassTurn lets by.
        Player.Shield = AttrComponent.MaxShield;
        // Vane calls the recruit while all four places are held, so the count reaches five with
        // four on the field.
        Release("Muster", by: At(8));
        PassTurn();
        Assert.Equal(5, Stage.Info!.EnemyCount.Value);

        Slay(At(5));
        Settle();

        Assert.Equal("HollowSoldier", UnitAt(5).self.Attr.Role.f_name);
        // A recruit that stepped in twice would show here as a sixth role or a doubled position.
        Assert.Equal([1, 5, 6, 7, 8], Stage.GetAllRoles().Select(role => role.Position));
    }
}
