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
            var (changes, hps) = (release.Results[group], release.LastHp[group]);
            var hits = new List<ShownHit>();
            for (var i = 0; i < positions.Count && i < changes.Count && i < hps.Count; i++)
                hits.Add(new ShownHit(positions[i], changes[i], hps[i]));

            // What comes back on an attacker, stolen life or a counter-blow, shows as a number and no more.
            var strikesOthers =
                CalcService.IsDamage(steps[step].EffectType) && positions.Exists(at => at != actorPosition);
            var targets = new List<int>();
            foreach (var at in positions)
            {
                if (!targets.Contains(at) && (!strikesOthers || at != actorPosition))
                    targets.Add(at);
            }
            return new(animation.f_HitInfo?.ElementAtOrDefault(rows[step]), steps[step], targets, InVolleys(hits));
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

    /// <summary>The first hit on each role, then the second, and so on; each volley in the order the roles were first hit.</summary>
    private static List<List<ShownHit>> InVolleys(List<ShownHit> hits)
    {
        var roles = new List<int>();
        var onEach = new List<List<ShownHit>>();
        foreach (var hit in hits)
        {
            var role = roles.IndexOf(hit.Position);
            if (role < 0)
            {
                role = roles.Count;
                roles.Add(hit.Position);
                onEach.Add([]);
            }
            onEach[role].Add(hit);
        }

        var volleys = new List<List<ShownHit>>();
        foreach (var onOne in onEach)
        {
            for (var nth = 0; nth < onOne.Count; nth++)
            {
                if (nth == volleys.Count)
                    volleys.Add([]);
                volleys[nth].Add(onOne[nth]);
            }
        }
        return volleys;
    }
}
