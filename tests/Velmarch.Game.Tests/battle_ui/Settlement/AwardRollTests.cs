/*
 * Checks what a won battle offers and how experience turns into levels, against the game's
 * services and without a screen. The constructor loads a small content table and starts a run, and
 * the tests then change the shared drop row, the talents or the held relics before they draw. An
 * offer depends on the state at the moment of the draw, so such changes must come first.
 */
namespace Quenbrook.Velmarch.Game.Tests;

public sealed class AwardRollTests : GameTest
{
    public AwardRollTests()
    {
        // The entries differ in one trait each, so that a missing name tells which rule left it
        // out: Late is unlocked at level 2, Weightless has a quality of weight 0, and Theirs
        // belongs to another role. Both drop chances are 100, which leaves no luck in whether
        // cards or relics are offered.
        Content(
            """
            BG_Role:
              Stranger: { f_NpcType: MainRole }
            BG_Skill:
              Early: { f_Quality: Green }
              Late: { f_Quality: Green }
              Potion: { f_Quality: Blue, f_SkillType: Consume }
              Weightless: { f_Quality: Gold }
            BG_HolyRelic:
              Held: { f_Quality: Green }
              Anyones: { f_Quality: Green }
              Ours: { f_Quality: Blue, f_ExclusiveRole: Hero }
              Theirs: { f_Quality: Green, f_ExclusiveRole: Stranger }
            BG_CardDropInfo:
              First: { f_Role: Hero, f_Level: 1, f_CardDrops: [Early, Weightless], f_HolyRelicDrops: [Held, Anyones, Ours, Theirs] }
              Second: { f_Role: Hero, f_Level: 2, f_CardDrops: Late }
            BG_EnemyGroup:
              Foes:
                f_QuestAwards:
                  - f_Money: [5, 8]
                    f_CardDropProbability: 100
                    f_HolyRelicDropProbability: 100
                    f_AllCard: [Early, Late, Potion, Weightless]
                    f_AllHolyRelic: [Held, Anyones, Ours, Theirs]
                    f_CardQualityWeight: &weights
                      [{ f_Quality: Green, f_Weight: 9 }, { f_Quality: Blue, f_Weight: 1 }, { f_Quality: Gold, f_Weight: 0 }]
                    f_HolyRelicQualityWeight: *weights
            """
        );
        StartRun();
    }

    /// <summary>
    /// Looked up anew at each use; the tests write to this row to change what the next draw offers.
    /// </summary>
    private static BG_QuestAwards Drops => Row<BG_EnemyGroup>("Foes").f_QuestAwards![0];

    [Fact]
    public void OffersEachUnlockedCardOnceAndStopsAtAQualityWithoutWeight()
    {
        var cards = Get<SettlementService>().GetCards(Drops);
        // Early is unlocked at level 1, and Potion is offered without standing in the hero's drop
        // list. Late and Weightless stay out, so the result is shorter than the list of
        // candidates.
        Assert.Equal(["Early", "Potion"], cards.Select(card => card.f_name).Order());
    }

    [Fact]
    public void OffersRelicsOnlyWhenThreeAreLeftThatTheHeroMayHold()
    {
        Assert.Contains(Get<AwardOfferService>().Draw(Drops).Awards, award => award.Type == SettleType.HolyRelic);

        // Of four relics the hero may hold three. Owning Held leaves Anyones and Ours, one too
        // few, so the relic award is dropped although the two are still listed in the offer.
        BG_ActiveHolyRelic.NewEntity(CommonService.Player).f_Relic = Row<BG_HolyRelic>("Held");
        var offer = Get<AwardOfferService>().Draw(Drops);

        Assert.Equal(["Anyones", "Ours"], offer.HolyRelics.Select(relic => relic.f_name).Order());
        Assert.Equal([SettleType.Gold, SettleType.Skill], offer.Awards.Select(award => award.Type));
    }

    [Fact]
    public void GoldStaysBelowTheTopOfItsRangeAndGivesWayToMaterials()
    {
        var offers = Get<AwardOfferService>();
        // The range 5 to 8 pays 5, 6 or 7. Sixty draws give each of them ample chance to turn up.
        Assert.Equal([5, 6, 7], Enumerable.Range(0, 60).Select(_ => offers.Draw(Drops).Money).Distinct().Order());

        (Drops.f_Money, Drops.f_Iron) = (default, 4);
        // Without a gold range, the 4 iron take the first place among the awards.
        var award = offers.Draw(Drops).Awards[0];
        Assert.Equal((SettleType.Iron, 4, BG_RPGProp.GetEntity(50)), (award.Type, award.Info!.num, award.Info.data));
    }

    [Fact]
    public void ARelicsGoldBonusComesOnlyWithAVictoryThatPaysGold()
    {
        (Drops.f_Money, Get<HolyRelicDataService>().GoldCorrection) = (new Vector2(5), 15);
        var offers = Get<AwardOfferService>();
        // Both ends of the range are 5, which still pays 5, and the relic adds 15.
        Assert.Equal(20, offers.Draw(Drops).Money);

        (Drops.f_Money, Drops.f_Wood) = (default, 30);
        // With the range cleared, the correction of 15 alone must not bring forth a gold award.
        var offer = offers.Draw(Drops);
        Assert.Equal((0, SettleType.Wood), (offer.Money, offer.Awards[0].Type));
    }

    [Fact]
    public void TheGoldTalentsRaiseAGoldAwardAndTheGoldForPassingOverAChoiceButAddNoGoldToMaterials()
    {
        Content(
            """
            BG_Talent:
              Gleanings: { f_Type: Battle_ExtraMoney, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 6 }] }
              TravelLight: { f_Type: AbandonBattleAward_ExtraMoney, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 12 }] }
            """
        );
        var talents = Get<CultivateService>();
        talents.UnlockTalent(Row<BG_Talent>("Gleanings"));
        talents.UnlockTalent(Row<BG_Talent>("TravelLight"));
        (Drops.f_Money, Drops.f_SwapMoney) = (new(5, 5), 3);

        var paid = Get<AwardOfferService>().Draw(Drops);
        (Drops.f_Money, Drops.f_Wood) = (default, 30);
        var inWood = Get<AwardOfferService>().Draw(Drops);

        // Gold is 5 + 6 and the price for passing over is 3 + 12. In the wood battle the second
        // sum stays 15 while the gold stays 0.
        Assert.Equal((11, 15), (paid.Money, paid.SwapMoney));
        Assert.Contains(paid.Awards, award => award.Type == SettleType.HolyRelic);
        Assert.Equal((0, 15), (inWood.Money, inWood.SwapMoney));
        Assert.DoesNotContain(inWood.Awards, award => award.Type == SettleType.Gold);
    }

    /// <summary>
    /// Null means that no favor is recorded at all, not a favor of zero.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, null)]
    [InlineData(GameModel.Freedom, 2)]
    public void AMateGrowsFonderWithEachBattleOfTheFreeModeAlone(GameModel mode, int? favor)
    {
        Content("BG_Role: { Ann: { f_NpcType: Mate, f_RoleGrow: [{ f_Level: 1, f_HP: 30 }] } }");
        Config.f_MateLevelUpExp = new() { [1] = 10, [2] = 20 };
        var player = StartRun(mode);
        Get<ItemService>().GetMateItem(Row<BG_Role>("Ann"));

        // The first 10 points meet the need of level 1 and lift Ann to level 2. The next 10 fall
        // short of the 20 needed there, so she ends at level 2 in both modes.
        ExperienceService.GiveMate(player.f_Mates![0], 10);
        ExperienceService.GiveMate(player.f_Mates![0], 10);

        Assert.Equal(favor, player.FavorOf(Row<BG_Role>("Ann"))?.f_Value);
        Assert.Equal(2, CommonService.GetMainRoleLevel(Row<BG_Role>("Ann")).f_RoleLevel);
    }

    [Fact]
    public void ATrialOffersItsOwnPrizeOnlyUntilItHasBeenWon()
    {
        Content("BG_Events: { Proving: { f_IsTrial: true } }");
        Drops.f_SpecialAwards = [Row<BG_Skill>("Late")];
        CommonService.SetTrialEvent(Row<BG_Events>("Proving"));

        // Drawn before the victory is recorded, since that record is what withdraws the prize.
        // Late is not unlocked at level 1, so it can only come from the special awards.
        var first = Get<AwardOfferService>().Draw(Drops);
        Get<AftermathService>().RecordVictory();

        Assert.Equal(("Late", true), (Assert.Single(first.Skills).f_name, first.IsTrialPrize));
        Assert.Empty(Get<AwardOfferService>().Draw(Drops).Skills);
    }

    /// <summary>
    /// With 10 needed at level 1, 4 + 5 stays at 9 and 4 + 6 rises with 0 left. 4 + 100 rises once
    /// and keeps 94, though level 2 needs only 20. At the top level 3 the 7 held stay as they are.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 5, 1, 9)]
    [InlineData(1, 4, 6, 2, 0)]
    [InlineData(1, 4, 100, 2, 94)]
    [InlineData(3, 7, 100, 3, 7)]
    public void ABattleGivesOneLevelAtMostAndNothingAtTheTop(int level, int held, int gained, int newLevel, int newExp)
    {
        var needs = new Dictionary<int, int>
        {
            [1] = 10,
            [2] = 20,
            [3] = 30,
        };
        var after = LevelGain.Of(level, held, gained, needs, topLevel: 3).After;
        Assert.Equal((newLevel, newExp), (after.Level, after.Exp));
    }
}
