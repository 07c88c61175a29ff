/*
 * Checks what a victory writes back to the run: the day, the events, the money and the HP. Each
 * test starts a run over the small content loaded in the constructor, arranges the stage and the
 * fighters, and calls Win, which goes straight to AftermathService with no battle played. Fighters
 * made by RoleService carry their own Hp, and the run's records, BG_Mates and BasicData, take it
 * over only at the victory. So the fighters' Hp must be set before Win, and the records read after
 * it.
 */
namespace Quenbrook.Velmarch.Game.Tests;

public sealed class AftermathTests : GameTest
{
    public AftermathTests() =>
        Content(
            """
            BG_Role:
              Ann: &mate { f_NpcType: Mate, f_RoleGrow: [{ f_Level: 1, f_HP: 30 }] }
              Ben: *mate
              Guest: { <<: *mate, f_NpcType: NPC }
              Hireling: { <<: *mate, f_Price: 40 }
            BG_Skill:
              Daze: { f_SkillType: State }
            BG_Events:
              Detour: {}
              Proving: { f_IsTrial: true }
            BG_Talent:
              Thrift: { f_Type: EveryDay_ExtraMoney, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 10 }] }
              Stubborn: { f_Type: BattleEnd_Heal, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 8 }] }
            """
        );

    private static BG_Stage Stage => CommonService.Stage;

    [Fact]
    public void AnEventBattleTakesNoDayAndItsEventSucceedsWhenTheDayEnds()
    {
        StartRun();
        var basic = CommonService.BasicData;
        (basic.f_Date, Account.f_TeachingEnable) = (4, true);
        (Stage.f_IsEventBattle, Stage.f_CurEvent) = (true, Row<BG_Events>("Detour"));
        // The store's stock and the card skill are both laid down so that their ends can be told
        // apart: the skill goes with the first victory, the stock only when the day passes.
        BG_StoreData.NewEntity(basic);
        BG_CardSkill.NewEntity(basic).f_Skill = Row<BG_Skill>("Daze");

        Win();
        Assert.Equal((4, 1, false), (basic.f_Date, Stage.f_BattleCount, Stage.f_IsEventBattle));
        Assert.Null(basic.f_CardSkill);
        Assert.NotNull(basic.f_StoreData);
        Assert.Null(Stage.f_SucceedEvents);

        // With no current event, the second victory is the day's own battle. Detour still comes
        // out as succeeded, so the first victory must have kept it until the day's end.
        Stage.f_CurEvent = null;
        Win();
        Assert.Equal((5, 0, false), (basic.f_Date, Stage.f_BattleCount, Account.f_TeachingEnable));
        Assert.Null(basic.f_StoreData);
        Assert.Equal([Row<BG_Events>("Detour")], Stage.f_SucceedEvents);
    }

    [Fact]
    public void ThriftPaysForEachDaysQuestWonUntilTheFirstGoldIsSpent()
    {
        StartRun();
        var talents = Get<CultivateService>();
        talents.UnlockTalent(Row<BG_Talent>("Thrift"));
        List<int> paid = [];

        Battle(isEvent: false);
        Battle(isEvent: true);
        Battle(isEvent: false);
        // Stands for a purchase without making one, so the money is not touched and the last
        // difference is Thrift's pay alone.
        talents.MarkSpending();
        Battle(isEvent: false);

        Assert.Equal([10, 0, 10, 0], paid);

        void Battle(bool isEvent)
        {
            var before = CommonService.BasicData.f_Money;
            Stage.f_IsEventBattle = isEvent;
            Win();
            paid.Add(CommonService.BasicData.f_Money - before);
        }
    }

    /// <summary>Any purchase ends Thrift's pay, a recall at the camp too, though it costs nothing.</summary>
    [Theory]
    [InlineData("recall Ann", 0)]
    [InlineData("hire Hireling", 0)]
    [InlineData("buy a card", 0)]
    public void ThriftStopsAtTheFirstPurchaseThoughItIsAFreeRecall(string payment, int paidAfter)
    {
        StartRun();
        Get<CultivateService>().UnlockTalent(Row<BG_Talent>("Thrift"));
        CommonService.BasicData.f_Money = 100;
        var store = Get<StoreDataService>();

        Action pay = payment switch
        {
            "recall Ann" => () => store.BuyMate(Row<BG_Role>("Ann").Id, StoreDataService.Recall),
            "hire Hireling" => () => store.BuyMate(Row<BG_Role>("Hireling").Id, buyType: 1),
            _ => () => store.BuySkill(25),
        };
        pay();
        // Read after the payment, so the price paid does not enter the difference and 0 means that
        // Thrift paid nothing.
        var before = CommonService.BasicData.f_Money;
        Win();

        Assert.Equal(paidAfter, CommonService.BasicData.f_Money - before);
    }

    /// <summary>
    /// Ann is a Mate and Guest an NPC. On Hard the Mate is lost and the NPC rises with 1 HP, while
    /// in Endless even the NPC is lost. Only the Endless loss counts towards EST_DeadCount: Ann's
    /// on Hard leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, GameDifficulty.Normal, "Ann", true)]
    [InlineData(GameModel.Normal, GameDifficulty.Hard, "Ann", false)]
    [InlineData(GameModel.Normal, GameDifficulty.Hard, "Guest", true)]
    [InlineData(GameModel.Endless, GameDifficulty.Normal, "Guest", false)]
    public void AFallenMateRisesOrIsLost(GameModel mode, GameDifficulty difficulty, string role, bool rises)
    {
        Account.f_DefaultDifficulty = difficulty;
        StartRun(mode);
        var mate = Field(role, hp: 0);

        Win();

        Assert.Equal(rises, !mate.IsDeleted && mate.f_CurHP == 1);
        Assert.Equal(
            mode == GameModel.Endless ? 1 : 0,
            StatisticsService.EndStatisticsTypeValue(EndStatisticsType.EST_DeadCount)
        );
    }

    [Fact]
    public void WoundsGoToTheRightMateThoughAnotherHasLeftAndTheHeroKeepsOneHp()
    {
        StartRun();
        var (ann, ben) = (Field("Ann", hp: 5), Field("Ben", hp: 20));
        Get<RoleService>().CreatePlayer()!.Hp = 0;
        // Ann's record goes after both fighters were made, so fighters and records no longer line
        // up by position. Matching them by index would give Ben Ann's 5 instead of his own 20.
        ann.Delete();

        Win();

        Assert.Equal((20, 1), (ben.f_CurHP, CommonService.BasicData.f_CurHp));
    }

    [Theory]
    [InlineData("Proving", false)]
    [InlineData("Detour", true)]
    public void ATrialLeavesTheBandAsHurtAsItWasAndASkirmishKeepsItsWounds(string fight, bool keepsWounds)
    {
        StartRun();
        var basic = CommonService.BasicData;
        var ann = Field("Ann", hp: 12);
        Get<RoleService>().CreatePlayer()!.Hp = basic.f_CurHp - 30;
        // Taken after the fighters were hurt but before the victory, so it holds the records as
        // they were before the battle. A skirmish must turn them into 12 and 30 less; a trial must
        // leave them.
        var before = (ann.f_CurHP, basic.f_CurHp);
        (Stage.f_IsEventBattle, Stage.f_CurEvent) = (true, Row<BG_Events>(fight));
        CommonService.SetTrialEvent(Row<BG_Events>(fight));

        Win();

        Assert.Equal(keepsWounds ? (12, before.f_CurHp - 30) : before, (ann.f_CurHP, basic.f_CurHp));
    }

    /// <summary>A hero who wins at low HP heals, and keeps it, except after a trial, which keeps the HP she came with.</summary>
    [Theory]
    [InlineData("Proving", false)]
    [InlineData("Detour", true)]
    public void TheHealAfterAVictoryLeavesATrialsHeroAsSheCame(string fight, bool keepsWounds)
    {
        StartRun();
        Get<CultivateService>().UnlockTalent(Row<BG_Talent>("Stubborn"));
        var basic = CommonService.BasicData;
        var before = basic.f_CurHp;
        var hero = Get<RoleService>().CreatePlayer()!;
        hero.Hp = 10;
        (Stage.f_IsEventBattle, Stage.f_CurEvent) = (true, Row<BG_Events>(fight));
        CommonService.SetTrialEvent(Row<BG_Events>(fight));

        // The heal has to come before the victory is recorded. Stubborn adds 8 to the hero's 10,
        // and a skirmish then records 18; after a trial the fighter still stands at 18 but the
        // record keeps its earlier HP.
        Get<BattleTalentService>().HealAfterVictory(hero);
        Win();

        Assert.Equal((18, keepsWounds ? 18 : before), (hero.Hp, basic.f_CurHp));
    }

    /// <summary>
    /// Adds a mate to the run, puts it on the field with the given Hp and returns its record, not
    /// the fighter. The record is found as the last of f_Mates, which holds only while GetMateItem
    /// appends.
    /// </summary>
    private BG_Mates Field(string role, int hp)
    {
        Get<ItemService>().GetMateItem(Row<BG_Role>(role));
        var mate = CommonService.Player.f_Mates![^1];
        Get<RoleService>().CreatePartner(mate)!.Hp = hp;
        return mate;
    }

    private void Win() => Get<AftermathService>().RecordVictory();
}
