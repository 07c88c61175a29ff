/*
 * Rolls store offers from a small set of goods and checks which come up, which survive a save and
 * what they cost. The constructor makes Buyer the run's role and Bazaar its store, so Open without
 * an argument offers Bazaar's goods, and Open with a row plays a story's store. Tests adjust the
 * Bazaar row before opening it; those about a returning offer call StoreSave before the next Open,
 * which clears the service's store data.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class StoreTests : GameTest
{
    private readonly StoreDataService store;

    public StoreTests()
    {
        // Some goods are here to be refused: Mastery drops only from level 9, and Orphan names no
        // exclusive role. Prize is missing from Bazaar's own list, so it can come only through the
        // achievements.
        Content(
            """
            BG_Role:
              Buyer:
                f_CardDropInfo:
                  - { f_Level: 1, f_CardDrops: [Lunge, Parry, Prize] }
                  - { f_Level: 9, f_CardDrops: [Mastery] }
            BG_Skill:
              Lunge: { f_Quality: White }
              Parry: { f_Quality: Blue }
              Prize: { f_Quality: White }
              Mastery: { f_Quality: White }
            BG_HolyRelic:
              Chalice: { f_Quality: White, f_ExclusiveRole: [Buyer] }
              Censer: { f_Quality: White, f_ExclusiveRole: [Buyer] }
              Orphan: { f_Quality: White }
            BG_Store:
              Bazaar:
                f_AddCount: 2
                f_TypeWeight: [{ f_Type: Skill, f_Weight: 1 }, { f_Type: HolyRelic, f_Weight: 1 }]
                f_SkillQualityWeight: [{ f_Quality: White, f_Weight: 3 }, { f_Quality: Blue, f_Weight: 1 }]
                f_RelicQualityWeight: [{ f_Quality: White, f_Weight: 1 }]
                f_AllSkill: [{ f_Difficulty: Normal, f_Skill: [Lunge, Parry, Mastery] }]
                f_AllHolyRelic: [{ f_Difficulty: Normal, f_HolyRelic: [Chalice, Censer, Orphan] }]
              Sale:
                f_AddCount: 1
                f_IsDiscount: true
                f_Discount: 0.5
                f_SkillQualityWeight: [{ f_Quality: White, f_Weight: 1 }]
                f_RelicQualityWeight: [{ f_Quality: White, f_Weight: 1 }]
                f_AllSkill: [{ f_Difficulty: Normal, f_Skill: [Lunge] }]
            """
        );
        StartRun();
        Basic.f_MainRole = Row<BG_Role>("Buyer");
        Basic.f_StoreLevel = Bazaar;
        store = Get<StoreDataService>();
    }

    private static BG_BasicData Basic => CommonService.BasicData;

    private static BG_Store Bazaar => Row<BG_Store>("Bazaar");

    [Fact]
    public void AnOfferHoldsEachAllowedGoodOnce()
    {
        // Ten slots are more than the goods allowed, so the offer ends when they run out. Lunge,
        // both in stock and unlocked, comes once, and Censer, already held, not at all.
        Bazaar.f_AddCount = 10;
        Get<AchievementService>().GetAchievementData().f_LockedSkill = [Row<BG_Skill>("Prize"), Row<BG_Skill>("Lunge")];
        Hold("Censer");

        Assert.Equal(["Chalice", "Lunge", "Parry", "Prize"], Names(Open()).Order());
    }

    [Fact]
    public void AStoreWithoutGoodsOfItsOwnStillOffersWhatAchievementsUnlocked()
    {
        var progress = Get<AchievementService>().GetAchievementData();
        (progress.f_LockedSkill, progress.f_LockedHolyRelic) = (
            [Row<BG_Skill>("Prize")],
            [Row<BG_HolyRelic>("Censer")]
        );
        Bazaar.f_AllSkill.DeleteAll();
        Bazaar.f_AllHolyRelic.DeleteAll();
        Bazaar.f_AddCount = 4;

        Assert.Equal(["Censer", "Prize"], Names(Open()).Order());
    }

    [Theory]
    [InlineData(0, "Censer Chalice")]
    [InlineData(1, "Lunge Parry")]
    public void AKindWithoutWeightOnlyFillsSlotsThatTheOtherCannot(int weightless, string first)
    {
        // Index 0 is Skill and 1 is HolyRelic. Without weight for skills, the two relics take the
        // first slots and a skill gets only the third.
        Bazaar.f_TypeWeight![weightless].f_Weight = 0;
        Bazaar.f_AddCount = 3;

        var goods = Names(Open());

        Assert.Equal(3, goods.Count);
        Assert.Equal(first, string.Join(' ', goods.Take(2).Order()));
    }

    [Fact]
    public void TheDaysSeedDecidesTheCampsOffersWhateverStoryStoreCameBetween()
    {
        var first = TenOffers();
        // The day is seeded anew before both runs of ten, so this visit could change the second
        // only through something else it leaves behind.
        Open(Row<BG_Store>("Sale"));

        Assert.Equal(first, TenOffers());
        // Guards the comparison above, which a store that repeated one offer would also pass.
        Assert.True(first.Distinct().Count() > 1);

        List<string> TenOffers()
        {
            RandomService.UpdataDaySeeds(1);
            return [.. Enumerable.Range(0, 10).Select(_ => string.Join(' ', Names(Open())))];
        }
    }

    [Fact]
    public void ASavedOfferComesBackWithoutAStoryStoresDiscount()
    {
        var goods = Names(Open());
        store.AddSoldIndex(1);
        store.StoreSave();
        Assert.True(Open(Row<BG_Store>("Sale")).Discount);

        var restored = Open();

        Assert.Equal(goods, Names(restored));
        Assert.Equal([1], store.SoldCards);
        Assert.False(restored.Discount);
    }

    [Fact]
    public void ARelicFoundElsewhereIsReplacedUnlessItWasBoughtHere()
    {
        Bazaar.f_TypeWeight![0].f_Weight = 0;
        var relics = Names(Open());
        store.AddSoldIndex(0);
        store.StoreSave();
        relics.ForEach(Hold);
        // With skills at weight 0 and both relics held, nothing can replace slot 1, so the offer
        // returns unchanged. Once skills have weight, slot 1 becomes a skill, while slot 0, sold
        // here, keeps its relic.
        Assert.Equal(relics, Names(Open()));

        Bazaar.f_TypeWeight[0].f_Weight = 1;
        var restored = Open().CardInfos;

        Assert.Equal(Row<BG_HolyRelic>(relics[0]).Id, restored[0]);
        Assert.NotNull(BG_Skill.GetEntity(restored[1]));
    }

    [Fact]
    public void RefreshesAndPurchasesTakeTheirPrice()
    {
        (Basic.f_Money, Bazaar.f_RefreshPrice) = (100, 15);
        Open();

        store.GetStoreRefresh(store.GetRefreshPrice());
        store.BuySkill(20);

        // Of the 100, 27 is gone: less than 15 + 20 = 35, so the two face prices are not both
        // charged in full.
        Assert.Equal(73, Basic.f_Money);
    }

    private static void Hold(string relic) =>
        BG_ActiveHolyRelic.NewEntity(CommonService.Player).f_Relic = Row<BG_HolyRelic>(relic);

    /// <summary>
    /// An offer mixes skill and relic ids, so an id that is no skill is looked up as a relic; one
    /// that is neither throws.
    /// </summary>
    private static List<string> Names(CardInfoComponent offer) =>
        offer.CardInfos.ConvertAll(id => BG_Skill.GetEntity(id)?.f_name ?? BG_HolyRelic.GetEntity(id)!.f_name);

    private CardInfoComponent Open(BG_Store? storyStore = null)
    {
        // Clearing first makes the service roll or restore an offer rather than hand back the one
        // in memory.
        store.ClearStoreData();
        return store.GetStoreResult(storyStore);
    }
}
