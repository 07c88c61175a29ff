namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>
/// The clips that a battle's field can come to show: the blows of every card that can be played there, as each kind
/// of fighter among its cast would deal them, the ticks of every buff, and the motions of each fighter.
/// </summary>
public static class FieldClips
{
    /// <summary>Every motion of each figure, as a fighter that steps in from reserve or is called in plays them.</summary>
    public static IReadOnlyList<SpriteClip> MotionsOf(IEnumerable<BG_BasicRole?> figures) =>
        Found(figures.Distinct().SelectMany(figure => (IEnumerable<string>?)figure?.f_Action?.Values ?? []));

    public static IReadOnlyList<SpriteClip> Of(IEnumerable<BG_BasicRole?> figures, IEnumerable<BG_Skill> cards)
    {
        // A card's animation depends on its fighter only through the way that the fighter attacks.
        var kinds = figures.DistinctBy(figure => figure?.f_AttackType).ToList();
        var keys = new List<string?>();
        foreach (var level in cards.SelectMany(card => card.f_EffectLevelGroup ?? []))
        {
            foreach (var animation in kinds.Select(figure => AnimationRules.GetAnimation(level, figure)).Distinct())
            {
                keys.Add(animation.f_ActAnimation);
                foreach (var row in animation.f_HitInfo ?? [])
                    keys.AddRange([row.f_HitsAnimation, row.f_PasAnimation]);
            }
        }
        keys.AddRange(BG_BuffAnimation.FindEntities().Select(look => look.f_ActionAnimation));
        return Found(keys);
    }

    private static IReadOnlyList<SpriteClip> Found(IEnumerable<string?> keys) =>
        [
            .. keys.OfType<string>()
                .Where(key => key != "")
                .Distinct()
                .Select(key => AssetStore.Find<SpriteClip>(key))
                .OfType<SpriteClip>(),
        ];
}
