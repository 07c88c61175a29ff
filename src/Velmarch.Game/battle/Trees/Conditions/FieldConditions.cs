namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

public enum CompareMode
{
    Equal,
    Unequal,
    MoreThan,
    LessThan,
    NoMoreThan,
    NoLessThan,
}

/// <summary>Compares the share of its HP that the role has left, from 0 to 1.</summary>
public sealed class HPPercentCompare : EcsCondition
{
    public CompareMode Mode { get; set; }

    public float HpPercent { get; set; }

    protected override bool Holds() => ThisEntity is { IsRemoved: false } role && Compare((float)role.Hp / role.MaxHp);

    private bool Compare(float share) =>
        Mode switch
        {
            CompareMode.Equal => share == HpPercent,
            CompareMode.Unequal => share != HpPercent,
            CompareMode.MoreThan => share > HpPercent,
            CompareMode.LessThan => share < HpPercent,
            CompareMode.NoMoreThan => share <= HpPercent,
            CompareMode.NoLessThan => share >= HpPercent,
            _ => true,
        };
}

/// <summary>Exactly this many partners are on the field.</summary>
public sealed class MatesCount : EcsCondition
{
    public int Count { get; set; }

    protected override bool Holds() => HolyRelicDataService.GetMatesCount() == Count;
}

/// <summary>Exactly this many enemies are on the field.</summary>
public sealed class EnemyCount : EcsCondition
{
    public int Count { get; set; }

    protected override bool Holds() => HolyRelicDataService.GetEnemyCount() == Count;
}

/// <summary>It is the player's turn.</summary>
public sealed class IsPlayerRoundCondition : EcsCondition
{
    protected override bool Holds() => HolyRelicDataService.IsPlayerRound;
}

/// <summary>The moment last announced is this one, and it was the tree's role that reached it.</summary>
public sealed class Timepoint : EcsCondition
{
    public TimePoints TimePoint { get; set; }

    protected override bool Holds() =>
        HolyRelicDataService.UpdateDataContainer is { } now && now.TimePoint == TimePoint && now.Role == ThisEntity;
}

/// <summary>The moment last announced was that of an opponent of the tree's role, whether or not anyone died.</summary>
public sealed class MateDie : EcsCondition
{
    protected override bool Holds() =>
        HolyRelicDataService.UpdateDataContainer is { } now && ThisEntity?.IsOpponentOf(now.Role) == true;
}

/// <summary>The first target of the effect being applied holds this buff.</summary>
public sealed class TargetHasDebuff : EcsCondition
{
    public RowOf<BG_Buff> BuffID { get; set; }

    protected override bool Holds() =>
        HolyRelicDataService.Battle?.Calc.CurrentEffect is { BeAttackers: [var target, ..] }
        && target.Holds(BuffID.Row);
}

/// <summary>The player has this relic in a slot.</summary>
public sealed class HasHolyRelic : EcsCondition
{
    public RowOf<BG_HolyRelic> HolyRelicStr { get; set; }

    protected override bool Holds() =>
        (CommonService.Player.f_ActiveHolyRelic ?? []).Any(held =>
            held.f_Slot >= 0 && held.f_Relic == HolyRelicStr.Row
        );
}
