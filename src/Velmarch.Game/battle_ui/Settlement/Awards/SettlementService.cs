/*
 * Draws rewards in the same steps for cards and relics: a chance roll, a pool of what is unlocked,
 * then up to three picks without repeats. DrawChoices makes the picks through DrawCandidates,
 * which asks GetQuality for a quality and moves to another when the pool has none of it. An empty
 * list means that nothing dropped. The rolls use shared random streams, so changing their number
 * or order changes later results.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Draws the cards and relics that a won battle offers, from the beaten group's drop table.</summary>
public sealed class SettlementService(AchievementService achievementService) : IService
{
    /// <summary>How many cards, or relics, make a full choice.</summary>
    public const int Choices = 3;

    public readonly record struct QualityWeightInfo(NpcQuality Quality, int Weight);

    public List<BG_Skill> GetCards(BG_QuestAwards awards)
    {
        if (!Draws.Chance(RandomType.TaskAcquisitionSkill, awards.f_CardDropProbability))
            return [];
        if (DropsReached("的技能掉落没有配置", "级的技能掉落没有配置") is not { } drops)
            return [];

        HashSet<BG_Skill> unlocked =
        [
            .. drops.SelectMany(row => row.f_CardDrops ?? []),
            .. achievementService.GetUnlockSkill(),
        ];
        // Cards of the Consume type need no unlocking. FindAll also gives a new list, so removing
        // picks from the pool leaves the table row as it was.
        var pool = (awards.f_AllCard ?? []).FindAll(card =>
            unlocked.Contains(card) || card.f_SkillType == SkillType.Consume
        );
        List<QualityWeightInfo> weights =
        [
            .. (awards.f_CardQualityWeight ?? []).Select(row => new QualityWeightInfo(row.f_Quality, row.f_Weight)),
        ];

        var cards = DrawChoices(pool, weights, card => card.f_Quality);
        // A short list is still returned, and AwardOfferService offers even one card. No weights
        // at all passes without a log line.
        if (cards.Count < Choices && weights.Count > 0)
            Log.Info("技能奖励配置有误！请检查配置。");
        return cards;
    }

    public List<BG_HolyRelic> GetHolyRelics(BG_QuestAwards awards)
    {
        if (!Draws.Chance(RandomType.Task, awards.f_HolyRelicDropProbability))
            return [];
        if (DropsReached("的掉落没有配置", "级的圣遗物掉落没有配置") is not { } drops)
            return [];

        HashSet<BG_HolyRelic> unlocked =
        [
            .. drops.SelectMany(row => row.f_HolyRelicDrops ?? []),
            .. achievementService.GetUnlockHolyRelic(),
        ];
        var pool = (awards.f_AllHolyRelic ?? []).FindAll(relic => unlocked.Contains(relic) && SuitsMainRole(relic));
        // Relics that the player already has active cannot be offered again.
        EliminateData(pool, CommonService.Player.ActiveRelics);
        List<QualityWeightInfo> weights =
        [
            .. (awards.f_HolyRelicQualityWeight ?? []).Select(row => new QualityWeightInfo(
                row.f_Quality,
                row.f_Weight
            )),
        ];

        var relics = DrawChoices(pool, weights, relic => relic.f_Quality);
        // Unlike cards, AwardOfferService offers relics only when there are exactly three, so a
        // shorter list yields no relic award.
        if (relics.Count < Choices)
            Log.Info("圣遗物奖励配置有误！请检查配置。");
        return relics;
    }

    /// <summary>A mate as an award. No battle offers one at present.</summary>
    public BG_Role? GetMate(BG_QuestAwards awards)
    {
        if (!Draws.Chance(RandomType.TaskAcquisitionGold, awards.f_MateDropProbability))
            return null;

        var weights = (awards.f_MateQualityWeight ?? []).Select(row => new QualityWeightInfo(
            row.f_Quality,
            row.f_Weight
        ));
        // Only one mate is wanted, so it is picked straight from the candidates of the drawn
        // quality.
        if (DrawCandidates(awards.f_AllMate ?? [], weights, role => role.f_NpcQuality) is [_, ..] candidates)
            return candidates.Pick(RandomType.TaskAcquisitionGold);

        Log.Info("伙伴奖励配置有误！请检查配置。");
        return null;
    }

    /// <summary>Draws a quality by weight and strikes it from the list. Null, and no change, when none has weight.</summary>
    public static NpcQuality? GetQuality(List<QualityWeightInfo> infos)
    {
        // With weights of 60, 30 and 10 the roll is against 100; once the 30 is struck, the next
        // call rolls against 70. An empty list sums to zero and gives null, which ends the loop in
        // DrawCandidates.
        var sum = infos.Sum(info => info.Weight);
        if (sum <= 0)
            return null;

        var roll = RandomService.GetRandomByType(RandomType.Task, 0, sum);
        var index = Draws.IndexByWeight(infos.Select(info => info.Weight), roll);
        var quality = infos[index].Quality;
        infos.RemoveAt(index);
        return quality;
    }

    /// <summary>Fills the first <paramref name="num"/> places with items drawn from the whole list.</summary>
    public static void Shuffle<T>(List<T> list, int num)
    {
        for (var place = 0; place < num; place++)
        {
            // Drawing from place onwards keeps the places already filled. The num must not exceed
            // the list's length.
            var drawn = RandomService.GetRandomByType(RandomType.Task, place, list.Count);
            (list[place], list[drawn]) = (list[drawn], list[place]);
        }
    }

    public static void EliminateData<T>(List<T> source, IEnumerable<T>? target)
    {
        // Remove takes out one match per item, and a null target changes nothing.
        foreach (var item in target ?? [])
            source.Remove(item);
    }

    /// <summary>
    /// A relic with no role list suits everyone, while an empty list suits nobody.
    /// </summary>
    private static bool SuitsMainRole(BG_HolyRelic relic) =>
        relic.f_ExclusiveRole is not { } roles || roles.Exists(role => role == CommonService.GetMainRole());

    /// <summary>What the main role's level has unlocked; null, with a complaint, when that is nothing.</summary>
    private static List<BG_CardDropInfo>? DropsReached(string noRows, string noneReached)
    {
        var earned = CommonService.GetMainRoleLevel(CommonService.GetMainRole());
        var rows = earned.f_MainRole?.f_CardDropInfo;
        // Rows add up: at level 5, those for levels 1, 3 and 5 count, but not one for 6. An empty
        // result counts as nothing reached, so callers get null or at least one row.
        if (rows?.FindAll(row => row.f_Level <= earned.f_RoleLevel) is [_, ..] reached)
            return reached;

        Log.Info(earned.f_MainRole?.f_name + (rows is null ? noRows : $" 小于{earned.f_RoleLevel}{noneReached}"));
        return null;
    }

    /// <summary>
    /// Takes the picks out of the pool it is given, so callers must pass a list of their own. It
    /// stops early, with fewer than three, when no weighted quality has an item left.
    /// </summary>
    private static List<T> DrawChoices<T>(List<T> pool, List<QualityWeightInfo> weights, Func<T, NpcQuality> qualityOf)
    {
        List<T> choices = [];
        while (choices.Count < Choices && DrawCandidates(pool, weights, qualityOf) is [_, ..] candidates)
        {
            Shuffle(candidates, 1);
            choices.Add(candidates[0]);
            pool.Remove(candidates[0]);
        }

        return choices;
    }

    /// <summary>The items of one drawn quality. A quality that has none gives way to the others.</summary>
    private static List<T> DrawCandidates<T>(
        List<T> pool,
        IEnumerable<QualityWeightInfo> weights,
        Func<T, NpcQuality> qualityOf
    )
    {
        // A copy, because GetQuality strikes what it draws. The caller's weights stay whole, so a
        // quality can come up again for the next pick.
        var untried = weights.ToList();
        while (GetQuality(untried) is { } quality)
        {
            if (pool.FindAll(item => qualityOf(item) == quality) is [_, ..] candidates)
                return candidates;
        }

        return [];
    }
}
