/*
 * Checks what happens when the player gains a mate or a card. The constructor loads the roles,
 * cards and a talent, and each test starts its own run, since the limits depend on the mode.
 * GetMateItem answers whether the mate was taken in, and the tests compare that with the rows in
 * Band.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class ItemTests : GameTest
{
    private readonly ItemService items;

    public ItemTests()
    {
        Content(
            """
            BG_Role:
              Archer: { f_NpcType: Mate, f_NPCInclination: Attack, f_RoleGrow: [{ f_HP: 30 }] }
              Healer: { f_NpcType: Mate, f_NPCInclination: Healing, f_RoleGrow: [{ f_HP: 20 }] }
              Scribe: { f_NpcType: NPC, f_RoleGrow: [{ f_HP: 10 }] }
            BG_Skill:
              Lunge: {}
              Tonic: { f_SkillType: Consume }
            BG_Talent:
              Hale: { f_Type: AllMate_MaxHP_UP, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 5.9 }] }
            """
        );
        items = Get<ItemService>();
    }

    private static List<BG_Mates> Band => CommonService.Player.f_Mates!;

    [Fact]
    public void MatesFillTheFieldThenTheCampUntilThereAreSix()
    {
        StartRun();
        // The player stands on position 2, so mates get 1, 3 and 4. The next three go to the camp
        // with position 0, and the seventh is refused.
        CommonService.BasicData.f_Position = 2;

        var joined = Enumerable.Range(0, 7).Count(_ => items.GetMateItem(Row<BG_Role>("Archer")));

        Assert.Equal(6, joined);
        Assert.Equal([1, 3, 4, 0, 0, 0], Band.Select(mate => mate.f_Position));
        Assert.Equal(3, Band.Count(mate => mate.f_MatesStatus == MatesStatus.InCamp));
        Assert.Equal(7, Get<AchievementService>().GetGainMateCount());
        // The band already has its six mates, yet an NPC is still accepted and goes to the camp.
        Assert.True(items.GetMateItem(Row<BG_Role>("Scribe")));
        Assert.Equal((MatesType.NPC, MatesStatus.InCamp), (Band[^1].f_MatesType, Band[^1].f_MatesStatus));
    }

    [Fact]
    public void FreeModeLimitsEachInclinationInstead()
    {
        StartRun(GameModel.Freedom);

        // Archer's inclination stops at 13 out of 15 tries, while Healer, with another one, still
        // finds room.
        Assert.Equal(13, Enumerable.Range(0, 15).Count(_ => items.GetMateItem(Row<BG_Role>("Archer"))));
        Assert.True(items.GetMateItem(Row<BG_Role>("Healer")));
    }

    [Fact]
    public void AMateStartsWithWhatTheAccountHasEarned()
    {
        StartRun();
        // Level and talent belong to the account and must be set before the mate joins, as it
        // copies them then. Its 30 health plus 5.9 from the talent gives 35, with the fraction
        // dropped.
        CommonService.UpdateMateLevel(Row<BG_Role>("Archer"), 4, 17);
        Get<CultivateService>().UnlockTalent(Row<BG_Talent>("Hale"));

        items.GetMateItem(Row<BG_Role>("Archer"));

        Assert.Equal((4, 17, 35, 35), (Band[0].f_Level, Band[0].f_CurExp, Band[0].f_CurHP, Band[0].f_MaxHp));
    }

    [Fact]
    public void AFullDeckTakesOnlyConsumables()
    {
        StartRun();
        var basic = CommonService.BasicData;
        basic.f_CardSkill.DeleteAll();
        basic.f_SkillLimit = 1;

        foreach (var card in (string[])["Lunge", "Tonic", "Lunge"])
            items.GetSkillItem(Row<BG_Skill>(card));

        // Lunge fills the single place and Tonic is let in as a consumable. The second Lunge is
        // still stored, but with flag 0.
        Assert.Equal([1, 1, 0], basic.f_CardSkill!.Select(card => card.f_GroupFlag));
    }
}
