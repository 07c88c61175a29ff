using static Quenbrook.Velmarch.Project.Database.SkillEffectType;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>What an intention that is being spelled out shows on each of its targets.</summary>
internal static class TargetBadges
{
    private const string Prefix = "img-relevant_battle_behavior_";

    /// <summary>The badge by the kinds of effect: the first row that matches, else <see cref="Otherwise"/>.</summary>
    private static readonly (Func<EffectKinds, bool> When, string Badge)[] Badges =
    [
        (kinds => kinds is { Heals: true, Buffs: true }, "green_icon_up"),
        (kinds => kinds is { Shields: true, Buffs: true }, "blue_defense_up"),
        (kinds => kinds is { Debuffs: true, Hurts: true }, "red_attack_down"),
        (kinds => kinds is { Hurts: true } and ({ Shields: true } or { Heals: true }), Otherwise),
        (kinds => kinds is { Heals: true }, "green_icon"),
        (kinds => kinds is { Purifies: true, Hurts: false, Shields: false }, "blue_icon"),
        (kinds => kinds is { Shields: true, Purifies: true }, "blue_defense_up"),
        (kinds => kinds is { Dispels: true }, "red_attack_down"),
        (kinds => kinds is { Buffs: true, Hurts: false }, "blue_icon"),
        (kinds => kinds is { Shields: true }, "blue_defense"),
        (kinds => kinds is { Debuffs: true, Hurts: false }, "red_icon"),
    ];

    private const string Otherwise = "red_attack";

    /// <summary>A name in <see cref="FieldSprites"/>.</summary>
    public static string For(List<Prediction> effects)
    {
        var kinds = new EffectKinds(effects);
        return Prefix + (Array.Find(Badges, row => row.When(kinds)).Badge ?? Otherwise);
    }

    /// <summary>Every badge that a target can show, each a name in <see cref="FieldSprites"/>.</summary>
    public static IEnumerable<string> All =>
        Badges.Select(row => Prefix + row.Badge).Append(Prefix + Otherwise).Distinct();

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
