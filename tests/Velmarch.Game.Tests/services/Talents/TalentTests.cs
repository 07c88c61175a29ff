/*
 * Checks which unlocked talents count for a run, and when a talent may be unlocked. Two talents
 * share one type, one general and one tied to Rival, so the sums show which were counted; Hoard
 * lists both as conditions.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class TalentTests : GameTest
{
    /// <summary>
    /// Must be a constant, because the list pattern in the test below accepts nothing else.
    /// </summary>
    private const TalentType Thrift = TalentType.EveryDay_ExtraMoney;

    private readonly CultivateService talents;

    public TalentTests()
    {
        Content(
            """
            BG_Role:
              Rival: {}
            BG_Talent:
              RivalsThrift: { f_Type: EveryDay_ExtraMoney, f_ConnectedRole: Rival, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 10 }] }
              Thrift: { f_Type: EveryDay_ExtraMoney, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 5 }] }
              Hoard: { f_Type: Start_Extra_Money, f_Condition: [RivalsThrift, Thrift] }
            """
        );
        talents = Get<CultivateService>();
    }

    [Theory]
    [InlineData(GameModel.Normal, "Thrift", 5)]
    [InlineData(GameModel.Endless, null, 0)]
    public void ARunCountsGeneralTalentsAndItsOwnRoles(GameModel mode, string? counting, float effect)
    {
        StartRun(mode);
        talents.UnlockTalent(Row<BG_Talent>("RivalsThrift"));
        talents.UnlockTalent(Row<BG_Talent>("Thrift"));
        talents.MarkSpending();

        Assert.Equal(counting, talents.HasTalent(Thrift)?.f_UnlockTalent?.f_name);
        Assert.Equal(effect, talents.GetTalentEffect(Thrift));
        Assert.Equal(effect > 0, CommonService.Player.f_TalentActived is [Thrift]);
        // Naming the role counts its own talent with the general one, 10 + 5 = 15, even in
        // Endless, where the call without a role gives 0.
        Assert.Equal(15, talents.GetTalentEffect(Thrift, Row<BG_Role>("Rival")));
        Assert.Equal("RivalsThrift", talents.HasTalent(Thrift, Row<BG_Role>("Rival"))?.f_UnlockTalent?.f_name);
    }

    [Fact]
    public void AnyOnePrerequisiteOpensATalentAndItUnlocksOnce()
    {
        var hoard = Row<BG_Talent>("Hoard");
        Assert.Equal((0, false), Status());

        talents.UnlockTalent(Row<BG_Talent>("Thrift"));
        Assert.Equal((0, true), Status());

        Assert.True(talents.UnlockTalent(hoard));
        // The unlock must outlast a fresh Init, so the second attempt is refused and the level
        // stays 1.
        talents.Init();
        Assert.False(talents.UnlockTalent(hoard));
        Assert.Equal((1, false), Status());

        (int, bool) Status()
        {
            talents.CheckTalentStatus(hoard, out var level, out var canUnlock);
            return (level, canUnlock);
        }
    }
}
