using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>What an intention that is being spelled out shows on each of its targets.</summary>
internal static class TargetBadges
{
    private const string Prefix = "img-relevant_battle_behavior_";

    /// <summary>A name in <see cref="FieldSprites"/>.</summary>
    public static string For(List<Prediction> effects) =>
        Prefix
        + new EffectKinds(effects) switch
        {
            { Heals: true, Buffs: true } => "green_icon_up",
            { Shields: true, Buffs: true } => "blue_defense_up",
            { Debuffs: true, Hurts: true } => "red_attack_down",
            { Hurts: true } and ({ Shields: true } or { Heals: true }) => "red_attack",
            { Heals: true } => "green_icon",
            { Purifies: true, Hurts: false, Shields: false } => "blue_icon",
            { Shields: true, Purifies: true } => "blue_defense_up",
            { Dispels: true } => "red_attack_down",
            { Buffs: true, Hurts: false } => "blue_icon",
            { Shields: true } => "blue_defense",
            { Debuffs: true, Hurts: false } => "red_icon",
            _ => "red_attack",
        };

    /// <summary>The effects do more than give cards, and none of them chose its target from a side.</summary>
    public static bool ReachesUnaimed(List<Prediction> effects) =>
        effects.Exists(effect => !GivesCards(effect.SkillType))
        && effects.TrueForAll(effect => IsUnaimed(effect.SkillTargetType));

    private static bool GivesCards(SkillEffectType kind) =>
        kind is DrawCard or DrawAndPlayCard or GetCardBySkillType or ReShuffleDraw or GetCardBySkillPoolRandom;

    private static bool IsUnaimed(SkillTargetType rule) =>
        rule
            is SkillTargetType.NULL
                or SkillTargetType.Self
                or SkillTargetType.Asbefore
                or SkillTargetType.Player
                or SkillTargetType.OurMatesSingle
                or SkillTargetType.Ourinjured
                or (>= SkillTargetType.EnemyBurningAll and <= SkillTargetType.ExceptSelf);
}
