namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>
/// Holds at every so many cards of a kind, and shows the progress on the relic. A relic fires once for each step; a
/// tree of no relic holds for as long as the count stays on a step.
/// </summary>
public abstract class PlayCountCondition(bool isPerRound) : EcsCondition
{
    public SkillType type { get; set; }

    public int Count { get; set; }

    protected abstract HolyRelicCountType Counter { get; }

    protected override bool Holds()
    {
        if (!IsUsableCount(Count))
            return false;
        var relics = HolyRelicDataService;
        var firings = isPerRound ? relics.RoundTriggerCount : relics.triggerCount;
        var relic = relics.RunningHolyRelic;
        var step = (relic is null ? 0 : firings.GetValueOrDefault(relic)) + 1;
        var played = relics.GetCountByType(Counter);
        relics.SendRelicCount(played % Count, Count, isPerRound);
        if (played == 0 || played % (step * Count) != 0)
            return false;

        if (relic is not null)
            firings[relic] = step;
        relics.SendRelicCount(0, Count, isPerRound);
        return true;
    }
}

/// <summary>Counts the cards of this round.</summary>
public sealed class OneRoundPlayCardCount() : PlayCountCondition(isPerRound: true)
{
    protected override HolyRelicCountType Counter => CardCounters.Of(type).Round;
}

/// <summary>Counts the cards of this battle: of a type or, with the type <c>NULL</c>, those that give a kind of buff.</summary>
public sealed class OneBattlePlayCardCount() : PlayCountCondition(isPerRound: false)
{
    public BuffType BuffType { get; set; }

    protected override HolyRelicCountType Counter =>
        type switch
        {
            SkillType.NULL => CardCounters.OfBuffs(BuffType),
            SkillType.Ability => HolyRelicCountType.NULL,
            _ => CardCounters.Of(type).Battle,
        };
}

/// <summary>This is the round of that number.</summary>
public sealed class RoundCount : EcsCondition
{
    public int Count { get; set; }

    protected override bool Holds() =>
        IsUsableCount(Count) && HolyRelicDataService.GetCountByType(HolyRelicCountType.RoundCount) == Count;
}

/// <summary>Holds until the counter reaches its limit, raising it each time. A counter without a limit never holds.</summary>
public sealed class TriggerCount : EcsCondition
{
    public HolyRelicCountType type { get; set; }

    protected override bool Holds()
    {
        if (HolyRelicDataService.GetCountByType(type) >= HolyRelicDataService.MaxTriggerCount.GetValueOrDefault(type))
            return false;
        HolyRelicDataService.AddValue(type, 1);
        return true;
    }
}

/// <summary>The mate's combo counter of this type has reached the count.</summary>
public sealed class ComboTriggerCount : EcsCondition
{
    public ComboType type { get; set; }

    public int count { get; set; }

    protected override bool Holds()
    {
        var mate = ThisEntity?.Attr.Mate;
        if (mate?.f_ComboCount?.Find(counter => counter.f_ComboType == type) is { } found)
            return found.f_TotalCount >= count;
        Log.Warning(
            mate switch
            {
                null => "mate都能是空！！我透",
                { f_ComboCount: null } => $"{mate.f_name}的comboCount是空！！我透",
                _ => $"{mate.f_name}没有{type}类型的链接计数！！我透",
            }
        );
        return false;
    }
}
