/*
 * Checks the camp doctor: how much a cure heals, what it costs and when one is offered. The
 * constructor sets up a healthy hero with 60 money, one cure in stock and a mate at 0 of 100
 * health.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class CureTests : GameTest
{
    private readonly RecoverService doctor;
    private readonly BG_Mates fallen;

    public CureTests()
    {
        StartRun();
        var rates = BG_Doctor.GetEntity(0);
        (rates.f_CureCost, rates.f_CureAdd) = (30, 20.5f);
        (Basic.f_Money, Basic.f_MaxHp, Basic.f_CurHp) = (60, 50, 50);
        CommonService.Player.f_NewCamp![0].f_CureCount = 1;
        fallen = BG_Mates.NewEntity(CommonService.Player);
        fallen.f_MaxHp = 100;
        doctor = Get<RecoverService>();
    }

    private static BG_BasicData Basic => CommonService.BasicData;

    /// <summary>
    /// A cure heals 20.5 + 4.5 = 25 for 30 money, and the hero stops at the maximum of 50. Normal
    /// has the one cure in stock, Easy one more, so further attempts change nothing.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.Normal, 1)]
    [InlineData(GameDifficulty.Easy, 2)]
    public void CuresHealTheWholeBandWhileTheyAndTheMoneyLast(GameDifficulty difficulty, int cures)
    {
        Account.f_DefaultDifficulty = difficulty;
        Get<HolyRelicDataService>().CuringCorrection = 4.5f;
        Basic.f_CurHp = 40;

        for (var attempt = 0; attempt < 3; attempt++)
            doctor.Recover();

        Assert.Equal((50, 25 * cures, 60 - 30 * cures), (Basic.f_CurHp, fallen.f_CurHP, Basic.f_Money));
    }

    [Fact]
    public void TheDoctorInvitesACureOnlyForTheWoundedAndWhileOneIsLeft()
    {
        // The mate at 0 health does not count as wounded; only from 1 upwards does it call for a
        // cure.
        Assert.False(doctor.NeedRecover());

        fallen.f_CurHP = 1;
        Assert.True(doctor.NeedRecover());

        CommonService.Player.f_NewCamp![0].f_CureCount = 0;
        Assert.False(doctor.NeedRecover());
    }
}
