/*
 * Feeds the achievement service with recorded events and checks what is reached, announced,
 * unlocked and described. The constructor loads five small achievements, starts a run and collects
 * the name from each alert in the toasts list. Recording only stores figures; in these tests an
 * achievement is reached and announced when UnlockedAchievement is called after it. The expected
 * orders and texts rest on the goals in the content block, so changing a goal there affects
 * several tests.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class AchievementTests : GameTest
{
    private readonly AchievementService achievements;
    private readonly List<string> toasts = [];

    public AchievementTests()
    {
        Content(
            """
            BG_Role:
              Archer: {}
              "Stranger?": {}
            BG_Skill:
              Lunge: {}
              Parry: {}
            BG_HolyRelic:
              Chalice: {}
            BG_Buff:
              Wound: { id: "mJrZGr+9SUqiUeJnO3LkVw" }
              Fire: { id: "qcZpQqxgkEWiB+Q6rM0W/Q" }
            BG_AchievementConfig:
              Bulwark:
                f_AchievementType: Battle
                f_MateGetShield: 50
                f_Award: [{ f_SkillLocked: [Lunge, Parry], f_TalentMedal: 2 }]
              Company:
                f_AchievementType: Collect
                f_MateCount: 2
                f_Award: [{ f_HolyRelicLocked: [Chalice], f_MateLocked: Archer }]
              Dynamo: { f_AchievementType: Battle, f_EnergyTotal: 8, f_MateGetShield: 20 }
              Pyre: { f_AchievementType: Battle, f_Buff: Fire, f_BuffCount: 3, f_Damage: { Burning: 10 } }
              Comrade: { f_AchievementType: Story, f_MateSquad: [Archer] }
            """
        );
        StartRun();
        achievements = Get<AchievementService>();
        Bus.Subscribe<AlertEvents>(alert => toasts.Add(alert.achievement!.f_name));
    }

    [Fact]
    public void EachAchievementIsReachedOnceAndUnlocksOneThing()
    {
        // The Stranger? does not count towards the two mates that Company asks for: with one
        // Archer besides, nothing is reached. A second Archer completes the pair, so the same role
        // may count twice.
        achievements.RecordGetMate(Row<BG_Role>("Stranger?"));
        achievements.RecordGetMate(Row<BG_Role>("Archer"));
        achievements.UnlockedAchievement();
        Assert.Empty(toasts);

        achievements.RecordGetMate(Row<BG_Role>("Archer"));
        achievements.RecordShield(50);
        // The smaller shield must not undo the 50 that reaches Bulwark. Dynamo's shield goal of 20
        // is met as well, but it stays open for want of energy.
        achievements.RecordShield(30);
        achievements.UnlockedAchievement();
        // The second call finds the same figures and must announce nothing again.
        achievements.UnlockedAchievement();

        Assert.Equal(["Bulwark", "Company"], toasts);
        // Bulwark offers two skills and two medals, Company a relic and a mate. Only Lunge and
        // Archer are granted, so the other skill, the relic and the medals stay out.
        Assert.Equal([Row<BG_Skill>("Lunge")], achievements.GetUnlockSkill());
        Assert.Equal([Row<BG_Role>("Archer")], achievements.GetUnlockMate());
        Assert.Empty(achievements.GetUnlockHolyRelic());
        Assert.Equal(0, Account.f_MedalNum);
    }

    [Fact]
    public void EveryConditionMustHoldAndReachedOnesAreListedFirst()
    {
        var fire = Row<BG_Buff>("Fire");
        achievements.RecordBuff(RoleHolding(fire, 3), fire);
        // A later role with a single layer does not lower the 3 already recorded. Pyre still
        // waits, because it also asks for 10 burning damage.
        achievements.RecordBuff(RoleHolding(fire, 1), fire);
        achievements.UnlockedAchievement();
        Assert.Empty(toasts);

        achievements.RecordDamage(SkillEffectType.Damage, 10, fire);
        // Comrade is met by the mates that the player has now, so a row in the party is enough and
        // nothing is recorded for it.
        BG_Mates.NewEntity(CommonService.Player).f_Role = Row<BG_Role>("Archer");
        achievements.UnlockedAchievement();

        Assert.Equal(["Pyre", "Comrade"], toasts);
        Assert.Equal(
            ["Pyre", "Bulwark", "Dynamo"],
            achievements.GetAchieveDataByType(AchievementType.Battle).Select(data => data.BgConfig.f_name)
        );
        Assert.Equal("1/3", achievements.GetUnlockAchievementCount(AchievementType.Battle));
    }

    /// <summary>
    /// One hit may count under several kinds. Wound adds Bleeding and Real to the amount, Fire adds
    /// only Burning, and real damage without a buff counts as Real and Normal. The names come out
    /// in the order of the enum's values.
    /// </summary>
    [Theory]
    [InlineData(SkillEffectType.Damage, "Wound", "Amount Bleeding Real")]
    [InlineData(SkillEffectType.RealDamage, null, "Amount Real Normal")]
    [InlineData(SkillEffectType.Damage, "Fire", "Amount Burning")]
    public void DamageCountsUnderEachOfItsKinds(SkillEffectType type, string? buff, string kinds)
    {
        achievements.RecordDamage(type, 12, BG_Buff.Resolve(buff));

        Assert.Equal(
            kinds,
            string.Join(' ', Enum.GetValues<AchievementDamageType>().Where(kind => achievements.GetDamage(kind) == 12))
        );
    }

    [Fact]
    public void ProgressTextsCapEachFigureAndTheLastOneFillsTheBar()
    {
        var dynamo = Row<BG_AchievementConfig>("Dynamo");
        achievements.RecordEnergy(11);
        achievements.RecordShield(5);

        // The energy of 11 is shown as 8, the goal. This text gives both figures one colour, while
        // the next one colours a reached figure differently from an open one.
        Assert.Equal(
            " <color=#ffd39a>8</color>/8 <color=#ffd39a>5</color>/20",
            achievements.GetDescribe(dynamo, out _, needTime: false)
        );
        Assert.Equal(
            " <color=#822b22>8</color>/8 <color=#231C50>5</color>/20",
            achievements.GetAchieveDescribe(dynamo, out var complete, needTime: true)
        );
        // The bar follows the last figure alone, 5 / 20 = 0.25, and not the finished energy before
        // it.
        Assert.Equal(0.25f, complete);

        achievements.RecordShield(20);
        achievements.UnlockedAchievement();
        Assert.EndsWith($"/20\n{Host.Now:yyyy-M-d}", achievements.GetAchieveDescribe(dynamo, out _, needTime: true));
    }

    [Fact]
    public void AnAwardTextGrantsTheAwardUnlessItIsForDisplay()
    {
        var bulwark = Row<BG_AchievementConfig>("Bulwark");

        Assert.Contains("<color=#ffd39a>2</color>", achievements.GetAwardDesc(bulwark, isDisplayCard: true));
        Assert.Empty(achievements.GetUnlockSkill());

        // Asking for the text with the display flag off is itself what grants the award, here in
        // full: two medals and both skills, where UnlockedAchievement unlocks one thing. A caller
        // that only wants the text must pass true.
        Assert.DoesNotContain("<color", achievements.GetAwardDesc(bulwark, isDisplayCard: false));
        Assert.Equal((2, 2), (Account.f_MedalNum, achievements.GetUnlockSkill().Count));
    }

    /// <summary>
    /// Dynamo and Bulwark both have a shield goal, 20 and 50, and so form one series, sorted by
    /// goal whichever member is asked for. Pyre and Comrade share no goal with another achievement
    /// and stand alone.
    /// </summary>
    [Theory]
    [InlineData("Bulwark", "Dynamo Bulwark")]
    [InlineData("Pyre", "Pyre")]
    [InlineData("Comrade", "Comrade")]
    public void ASeriesRunsFromTheLowestGoal(string member, string series) =>
        Assert.Equal(
            series,
            string.Join(
                ' ',
                achievements.GetAchievementByConfig(Row<BG_AchievementConfig>(member)).Select(config => config.f_name)
            )
        );

    private Entity RoleHolding(BG_Buff buff, int layers)
    {
        var role = Get<EntityDatabase>().GetCollection(CollectionConst.CollectionId.Role).CreateEntity();
        role.Add(new BuffComponent { AllBuffs = { [buff] = layers } });
        return role;
    }
}
