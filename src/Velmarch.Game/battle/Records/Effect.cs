namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>One effect about to be applied: what happens, how much, and by which target rule.</summary>
public sealed class Effect
{
    /// <summary>The type of the card that carries the effect.</summary>
    public SkillType SelfSkillType { get; init; }

    public SkillEffectType skillEffectType { get; init; }

    public SkillTargetType skillTargetType { get; init; }

    public int valueMin { get; init; }

    public int valueMax { get; init; }

    public float percentValue { get; set; }

    /// <summary>How often a damage effect hits each target.</summary>
    public int count { get; init; }

    public IReadOnlyList<BG_Buff> bG_Buffs { get; init; } = [];

    public BuffType BuffType { get; init; }

    public BG_Buff? OldBuff { get; init; }

    public BG_Buff? NewBuff { get; init; }

    public IReadOnlyList<BG_Skill> bG_Skills { get; init; } = [];

    /// <summary>The type of the cards that the effect works on.</summary>
    public SkillType skillType { get; init; }

    public bool IsConsume { get; init; }

    public string? AbilityTreeName { get; init; }

    public TimePoints AbilityTreeTimePoint { get; init; }

    /// <summary>Steps that follow when the effect kills.</summary>
    public IReadOnlyList<BG_SkillEffectGroup> killEffectGroup { get; init; } = [];

    /// <summary>The row that a buff fired; null for the steps of a card.</summary>
    public BG_Effect? BgEffect { get; init; }

    /// <summary>The buff that fired the effect.</summary>
    public BG_Buff? ExertBuff { get; init; }

    /// <summary>True for the blow of a counter-attack, which provokes none in turn.</summary>
    public bool IsCounterAttack { get; private set; }

    public static Effect FromStep(BG_SkillEffectGroup step, SkillType cardType = default) =>
        new()
        {
            SelfSkillType = cardType,
            skillEffectType = step.EffectType,
            skillTargetType = step.f_TargetType,
            valueMin = step.f_ValueMin,
            valueMax = step.f_ValueMax,
            percentValue = step.f_PercentValue,
            count = step.f_Count,
            bG_Buffs = step.f_Buffs ?? [],
            BuffType = step.f_BuffType,
            OldBuff = step.f_OldBuff,
            NewBuff = step.f_NewBuff,
            bG_Skills = step.f_Skill ?? [],
            skillType = step.f_SkillType,
            IsConsume = step.f_IsConsume,
            AbilityTreeName = step.f_AbilityTreeName,
            AbilityTreeTimePoint = step.f_AbilityTreeTimePoint,
            killEffectGroup = step.f_KillEffect ?? [],
        };

    public static Effect FromRow(BG_Effect row, BG_Buff? exertedBy = null) =>
        new()
        {
            skillEffectType = row.f_effectType,
            skillTargetType = row.f_target,
            valueMin = (int)row.f_basic_value.X,
            valueMax = (int)row.f_basic_value.Y,
            count = 1,
            bG_Buffs = row.f_buff_type ?? [],
            BgEffect = row,
            ExertBuff = exertedBy,
        };

    /// <summary>The blow that a buff's row strikes back with.</summary>
    public static Effect CounterAttackFrom(BG_Effect row)
    {
        var blow = FromRow(row);
        blow.IsCounterAttack = true;
        return blow;
    }

    /// <summary>An effect that is nothing but an amount.</summary>
    public static Effect OfAmount(int amount) => new() { valueMin = amount, valueMax = amount };

    /// <summary>Draws an amount from the range, both ends included.</summary>
    public int DrawValue() => RandomService.GetRandomByType(RandomType.SkillNumber, valueMin, valueMax + 1);
}
