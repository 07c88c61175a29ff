namespace Quenbrook.Velmarch.Game.Project.Services;

// Cards played, rounds begun and triggers spent.
public sealed partial class HolyRelicDataService
{
    private const int LostPinLimit = 5;

    public Dictionary<HolyRelicCountType, int> Counts { get; } = [];

    public Dictionary<HolyRelicCountType, int> MaxTriggerCount { get; } = [];

    /// <summary>How often each relic's card count has fired this round.</summary>
    public Dictionary<BG_ActiveHolyRelic, int> RoundTriggerCount { get; } = [];

    /// <summary>How often each relic's card count has fired this battle.</summary>
    public Dictionary<BG_ActiveHolyRelic, int> triggerCount { get; } = [];

    public void InitCountData()
    {
        foreach (var type in Enum.GetValues<HolyRelicCountType>().Except([HolyRelicCountType.NULL]))
            ClearValue(type);
        SetMaxTriggerCount(HolyRelicCountType.LostPinTriggerCount, LostPinLimit);
    }

    public void InitCountData(HolyRelicCountType type, int value) => Counts[type] = value;

    public void ClearValue(HolyRelicCountType type) => InitCountData(type, 0);

    public void SetMaxTriggerCount(HolyRelicCountType type, int count) => MaxTriggerCount[type] = count;

    public void AddValue(HolyRelicCountType type, int value) => Counts[type] = Counts.GetValueOrDefault(type) + value;

    public int GetCountByType(HolyRelicCountType type)
    {
        if (!Counts.TryGetValue(type, out var count))
            Log.Warning($"{type}数据未收集");
        return count;
    }

    /// <summary>Counts a played card for the round and the battle: under its type, or with <c>All</c> in the totals.</summary>
    public void CountCardOfType(SkillType type)
    {
        var (round, battle) = CardCounters.Of(type);
        foreach (var counter in new[] { round, battle }.Except([HolyRelicCountType.NULL]))
            AddValue(counter, 1);
    }

    /// <summary>Counts a played card among those that give buffs, debuffs or both.</summary>
    public void CountBuffCard(BG_Skill card)
    {
        foreach (var kind in new[] { BuffType.DeBuff, BuffType.Buff }.Where(kind => card.CountsAsGiving(kind)))
            AddValue(CardCounters.OfBuffs(kind), 1);
    }

    /// <summary>Shows the running relic's progress or, with <paramref name="endClear"/>, wipes that of the round.</summary>
    public void SendRelicCount(int changeCount, int maxCount, bool isRoundEndClear, bool endClear = false)
    {
        var relic = endClear ? null : RunningHolyRelic?.f_Relic;
        if (!endClear && relic is null)
            return;
        _events.Publish(
            new HolyRelicCountEvent
            {
                bG_HolyRelic = relic,
                count = changeCount,
                MaxCount = maxCount,
                IsRoundEndClear = isRoundEndClear,
                EndClear = endClear,
            }
        );
    }

    private void ClearRoundCounters()
    {
        foreach (var type in Enum.GetValues<SkillType>())
        {
            if (CardCounters.Of(type).Round is not HolyRelicCountType.NULL and var counter)
                ClearValue(counter);
        }

        RoundTriggerCount.Clear();
    }

    private void ClearCounters()
    {
        Counts.Clear();
        MaxTriggerCount.Clear();
        triggerCount.Clear();
        RoundTriggerCount.Clear();
    }
}
