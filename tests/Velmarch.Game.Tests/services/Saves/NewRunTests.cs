/*
 * Checks what a new run is given in each mode, and that its cards, relic, random draws and talent
 * swaps survive a restart. The constructor supplies a small content set, GiveStartingCards puts a
 * deck on the hero before the run is set up, and Deck reads back the cards that the player holds.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class NewRunTests : SaveTest
{
    public NewRunTests() =>
        Content(
            """
            BG_Skill: { Guard: {}, GreatGuard: {}, Slash: {} }
            BG_HolyRelic: { Cup: { f_Quality: Blue }, Horn: {} }
            BG_Doctor: { HardDoctor: { f_CureCount: 1 } }
            BG_MainRoleUnlockMate: { Early: { f_MainRole: Hero, f_Level: 1, f_UnlockRole: [Ada] }, Late: { f_MainRole: Hero, f_Level: 5, f_UnlockRole: [Bo] } }
            BG_Role: { Ada: {}, Bo: {} }
            BG_Talent:
              Purse: { f_Type: Start_Extra_Money, f_DefaultUnlock: true, f_TalentGrow: [{ f_Level: 1, f_EffectValue: 50.7 }] }
              Heirloom: { f_Type: DefaultHolyRelic, f_ConnectedRole: Hero, f_DefaultUnlock: true, f_TalentGrow: [{ f_Level: 1, f_GetHolyRelic: [Horn] }] }
              Bulwark:
                f_Type: BlockSkill_Replace
                f_TalentGrow: [{ f_Level: 1, f_SkillReplace: [{ f_Role: Hero, f_OrginSkill: Guard, f_NewSkill: GreatGuard }] }]
            """
        );

    private static IEnumerable<string?> Deck =>
        CommonService.GetPlayerSkillCards().Select(card => card.f_Skill?.f_name);

    /// <summary>
    /// The talents' 50.7 gold and the relic Horn show in the story as 50 and Horn, and the endless
    /// run gets no relic. Freedom takes the chosen Cup instead, whose Blue quality adds the amended
    /// 15 to 100 hit points, giving 115.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, 50, 100, 1, "Horn")]
    [InlineData(GameModel.Endless, 300, 100, 3, null)]
    [InlineData(GameModel.Freedom, 350, 115, 1, "Cup")]
    public void ANewRunIsSavedAtOnceAndGoesOnAfterARestart(GameModel mode, int money, int hp, int cures, string? relic)
    {
        Enter(mode);
        Account.f_DefaultDifficulty = GameDifficulty.Hard;
        Saves.Save(1);
        GiveStartingCards();
        var amend = BG_HpAmend.NewEntity(Config);
        (amend.f_Quality, amend.f_HpAmendments) = (NpcQuality.Blue, 15);
        Saves.relic = Row<BG_HolyRelic>("Cup");
        var gains = Heard<GetHolyRelicEvent>();

        NewRun(mode);
        // Drawn after the run was set up and never saved by the test, so the same number after the
        // restart shows that the new run's save holds the random state.
        var firstDraw = RandomService.GetRandomByType(RandomType.Task, 0, int.MaxValue);
        StartAgain();
        Enter(mode);
        var player = Saves.LoadStageData();

        Assert.Equal((money, hp, cures), (Money, CommonService.BasicData.f_CurHp, player.f_NewCamp![0].f_CureCount));
        Assert.Equal(["Guard", "Guard", "Slash"], Deck);
        Assert.Equal(relic, gains.SingleOrDefault()?.bG_HolyRelic.f_name);
        Assert.Equal(mode == GameModel.Freedom ? 2 : null, player.f_AllProps?.Count);
        // The hero's level meets Early's 1 but not Late's 5, so Ada is listed and Bo is not.
        Assert.Equal([Row<BG_Role>("Ada")], Account.f_AchievementData![0].f_LockedMate);
        Assert.Equal(firstDraw, RandomService.GetRandomByType(RandomType.Task, 0, int.MaxValue));
    }

    [Fact]
    public void ResettingTalentsAfterARestartTurnsTheSwappedCardsBack()
    {
        GiveStartingCards();
        NewRun();
        Get<CultivateService>().UnlockTalent(Row<BG_Talent>("Bulwark"));
        Saves.ChangeSkill();
        Saves.Save(1);
        StartAgain();
        Assert.Equal(["GreatGuard", "GreatGuard", "Slash"], Deck);

        // The talents go before RestSkill runs, and the restart has cleared the memory, so the way
        // back to Guard cannot depend on either.
        Account.f_Talents.DeleteAll();
        Saves.RestSkill();

        Assert.Equal(["Guard", "Guard", "Slash"], Deck);
    }

    [Fact]
    public void ARunWithoutCardsGetsThemFromItsOlderList()
    {
        NewRun();
        CommonService.BasicData.f_Skill = [Row<BG_Skill>("Slash")];

        Saves.LoadStageData();
        // Loaded twice, since a second conversion of the older list would show as a second Slash.
        Saves.LoadStageData();

        Assert.Equal(["Slash"], Deck);
    }

    private static void GiveStartingCards() =>
        Hero.f_TakeSkill = [Row<BG_Skill>("Guard"), Row<BG_Skill>("Guard"), Row<BG_Skill>("Slash")];
}
