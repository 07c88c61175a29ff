namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What one hit did to the role at a position.</summary>
internal readonly record struct ShownHit(int Position, Vector2 Change, int HpAfter);

/// <summary>The results of a card that are shown together, with the hit row that times them.</summary>
/// <param name="Row">Null when the card's animation has too few rows.</param>
/// <param name="Step">The card's step that opened the group.</param>
/// <param name="Targets">The positions aimed at, each once.</param>
/// <param name="Volleys">The results in the order of their showing: at most one for a position in each.</param>
internal sealed record HitGroup(
    BG_HitInfo? Row,
    BG_SkillEffectGroup Step,
    List<int> Targets,
    List<List<ShownHit>> Volleys
)
{
    /// <summary>The spacing of the hits that a card deals beyond those that its row foresees.</summary>
    private const int FramesBetweenExtraHits = 5;

    public bool Strikes => Row?.f_IsHit == true && CalcService.IsDamage(Step.EffectType);

    public static List<HitGroup> Of(RoleAnimationEvents release, BG_Animation animation, int actorPosition)
    {
        var steps = release.BG_Skill.StepsAt(release.TotalLevel);
        var rows = AnimationRules.HitRowsOf(steps);
        return [.. release.OpeningSteps.Select(Read)];

        HitGroup Read(int step, int group)
        {
            var positions = release.TargetRolePos[group];
            var hits = positions
                .Zip(release.Results[group], release.LastHp[group])
                .Select(hit => new ShownHit(hit.First, hit.Second, hit.Third))
                .ToList();

            // What comes back on an attacker, stolen life or a counter-blow, shows as a number and no more.
            var strikesOthers =
                CalcService.IsDamage(steps[step].EffectType) && positions.Any(at => at != actorPosition);
            var targets = positions.Distinct().Where(at => !strikesOthers || at != actorPosition);
            return new(animation.f_HitInfo?.ElementAtOrDefault(rows[step]), steps[step], [.. targets], InVolleys(hits));
        }
    }

    /// <summary>The row's hit frames, and as many more after them as there are volleys left over.</summary>
    /// <param name="fallback">The first frame when there is no row to name one.</param>
    public List<int> HitFrames(int fallback)
    {
        List<int> frames = [.. Row?.f_Hits ?? []];
        while (frames.Count < Volleys.Count)
            frames.Add(frames.Count == 0 ? fallback : frames[^1] + FramesBetweenExtraHits);
        return frames;
    }

    private static List<List<ShownHit>> InVolleys(List<ShownHit> hits) =>
        [
            .. hits.GroupBy(hit => hit.Position)
                .SelectMany(onOneRole => onOneRole.Index())
                .GroupBy(nth => nth.Index, nth => nth.Item)
                .Select(volley => volley.ToList()),
        ];
}
