namespace Quenbrook.Velmarch.Game.Battlefield.Components;

/// <summary>One thing that a role intends to do to one target.</summary>
/// <param name="ValueRange">The least and the most, without sign and before any correction.</param>
/// <param name="BuffToPosition">The target's position when buffs are given or taken, otherwise 0.</param>
/// <param name="EffectCount">Hits on the target.</param>
public sealed record Prediction(
    SkillEffectType SkillType,
    (int X, int Y) ValueRange,
    SkillTargetType SkillTargetType,
    int BuffToPosition,
    int EffectCount
);
