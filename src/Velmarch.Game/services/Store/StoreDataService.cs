namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The card store and the tavern: rolls their offers, keeps them with the run, and takes the money.</summary>
public sealed partial class StoreDataService : IService
{
    private static readonly NpcQuality[] Qualities =
    [
        NpcQuality.White,
        NpcQuality.Green,
        NpcQuality.Blue,
        NpcQuality.Purple,
        NpcQuality.Gold,
        NpcQuality.Red,
    ];

    private readonly CultivateService talents;
    private readonly DifficultyService difficulty;
    private readonly AchievementService achievements;
    private readonly CityBuildService city;
    private GameDifficulty defaultDifficulty;

    public StoreDataService(
        CultivateService talents,
        DifficultyService difficulty,
        AchievementService achievements,
        CityBuildService city
    )
    {
        this.talents = talents;
        this.difficulty = difficulty;
        this.achievements = achievements;
        this.city = city;
        CommonService.StateLoaded += ClearStoreData;
    }

    /// <summary>True from the opening of a story's store until the camp store opens. Meanwhile no draw is seeded, not even the tavern's.</summary>
    public bool IsStoryStore { get; set; }

    /// <summary>Rolls a quality by the current weights, among those the pool still holds; <c>NULL</c> when it holds none.</summary>
    public NpcQuality RollQuality(CardType type) =>
        type switch
        {
            CardType.Skill => RollQuality(SkillWeights(), GetSkillPool().ConvertAll(skill => skill.f_Quality)),
            CardType.HolyRelic => RollQuality(RelicWeights(), GetHolyRelicPool().ConvertAll(relic => relic.f_Quality)),
            _ => RollQuality(MateWeights(), GetMatePool().ConvertAll(role => role.f_NpcQuality)),
        };

    private NpcQuality RollQuality(List<QualityWeight> weights, List<NpcQuality> inPool)
    {
        var entered = Qualities
            .Where(inPool.Contains)
            .Select(quality => weights.Find(entry => entry.Quality == quality))
            .Where(entry => entry.Weight != 0)
            .ToList();

        // Every kind of quality is drawn from the card stream.
        var roll = Draw(RandomType.StoreSkill, entered.Sum(entry => entry.Weight));
        var index = Draws.IndexByWeight(entered.Select(entry => entry.Weight), roll);
        return index < 0 ? NpcQuality.NULL : entered[index].Quality;
    }

    /// <summary>Notes that money was spent in this run.</summary>
    public void CostMoneyTalent() => talents.MarkSpending();

    /// <summary>The screens check the balance first.</summary>
    private void Pay(int price)
    {
        CommonService.BasicData.f_Money -= price;
        CostMoneyTalent();
    }

    private int Draw(RandomType stream, int count) =>
        IsStoryStore ? Rng.Shared.Range(0, count) : RandomService.GetRandomByType(stream, 0, count);

    /// <summary>Rolls a quality among the pool's, then one of the pool's entries that has it.</summary>
    private RowId? DrawFrom<T>(
        List<T> pool,
        Func<T, NpcQuality> qualityOf,
        List<QualityWeight> weights,
        RandomType stream
    )
        where T : Row
    {
        var quality = RollQuality(weights, pool.ConvertAll(entry => qualityOf(entry)));
        var candidates = pool.FindAll(entry => qualityOf(entry) == quality);
        return candidates.Count == 0 ? null : candidates[Draw(stream, candidates.Count)].Id;
    }

    /// <summary>A configured pool, repeats and all, followed by what achievements have added to it.</summary>
    private static List<T> WithUnlocked<T>(List<T>? configured, List<T> unlocked) =>
        [.. configured ?? [], .. unlocked.Except(configured ?? [])];

    private readonly record struct QualityWeight(NpcQuality Quality, int Weight);
}
