namespace Quenbrook.Velmarch.Game.Project.Services;

// Turns the chosen endless node into an enemy group with awards, so that it is fought and settled like any quest.
public static partial class CommonService
{
    private const int MoneyPerStrength = 10;
    private const int CertainDrop = 100;

    /// <summary>The enemy group built for the endless node being fought.</summary>
    public static BG_EnemyGroup? endEnemyGroup { get; private set; }

    /// <summary>The endless node that was last entered for a fight.</summary>
    public static BG_EndlessBattle? endlessBattle { get; private set; }

    /// <summary>The money for winning a node.</summary>
    public static int GetEndlessMoney(BG_EndlessBattle node) =>
        GameConfig.f_EndMoney + MoneyPerStrength * node.f_LayerScore;

    public static void SetEndlessBattleInfo(BG_EndlessBattle? battleInfo)
    {
        DiscardEndlessGroup();
        if (battleInfo is not { f_Events: null })
            return;

        endlessBattle = battleInfo;
        endEnemyGroup = BG_EnemyGroup.NewEntity();
        endEnemyGroup.f_Enemy = battleInfo.f_BattleRole;

        var award = BG_QuestAwards.NewEntity(endEnemyGroup);
        award.f_Money = new Vector2(GetEndlessMoney(battleInfo));
        if (
            battleInfo.f_LevelType is LevelType.Normal or LevelType.Boss
            && EndlessMaps.For(battleInfo)?.f_Awards is [var drops, ..]
        )
            AddDrops(award, drops);
    }

    private static void AddDrops(BG_QuestAwards award, BG_Awards drops)
    {
        award.f_CardDropProbability = CertainDrop;
        award.f_HolyRelicDropProbability = CertainDrop;
        award.f_AllCard = drops.f_CardRange;
        award.f_AllHolyRelic = drops.f_ReliceRange;
        award.f_SwapMoney = drops.f_SwapMoney;
        foreach (var quality in drops.f_CardQuality ?? [])
        {
            var weight = BG_CardQualityWeight.NewEntity(award);
            weight.f_Quality = quality.f_Quality;
            weight.f_Weight = quality.f_Weight;
        }
        foreach (var quality in drops.f_ReliceQuality ?? [])
        {
            var weight = BG_HolyRelicQualityWeight.NewEntity(award);
            weight.f_Quality = quality.f_Quality;
            weight.f_Weight = quality.f_Weight;
        }
    }

    private static void ForgetEndlessFight()
    {
        DiscardEndlessGroup();
        endlessBattle = null;
    }

    // The group is a row among the design data, where each fight would otherwise leave one behind.
    private static void DiscardEndlessGroup()
    {
        if (endEnemyGroup is { IsDeleted: false })
            endEnemyGroup.Delete();
        endEnemyGroup = null;
    }
}
