namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>
/// The cards that effects can make in a battle: those that the steps of the cards its roles can play hand out, and
/// those that these hand out in turn. A step that calls in enemies adds the cards that they can play.
/// </summary>
public static class MadeCards
{
    /// <summary>The cards made from those that the battle's roles can play, in the order found, each once.</summary>
    public static IReadOnlyList<BG_Skill> From(IEnumerable<BG_Skill> playable)
    {
        List<BG_Skill> made = [];
        var seen = new HashSet<BG_Skill>(ReferenceEqualityComparer.Instance);
        var called = new HashSet<BG_Role>(ReferenceEqualityComparer.Instance);
        var toRead = new Queue<BG_Skill>();
        foreach (var skill in playable)
        {
            if (seen.Add(skill))
                toRead.Enqueue(skill);
        }

        while (toRead.TryDequeue(out var skill))
        {
            foreach (var step in StepsOf(skill))
            {
                foreach (var card in step.f_Skill ?? [])
                {
                    if (seen.Add(card))
                        toRead.Enqueue(card);
                    if (!made.Contains(card))
                        made.Add(card);
                }
                if (step.f_RecruitRole is { } role && called.Add(role))
                {
                    foreach (var card in PlayableBy(role))
                    {
                        if (seen.Add(card))
                            toRead.Enqueue(card);
                    }
                }
            }
        }
        return made;
    }

    /// <summary>Whatever the difficulty or the level, the cards that a role can play.</summary>
    public static IEnumerable<BG_Skill> PlayableBy(BG_Role role) =>
        (role.f_RoleGrow ?? [])
            .SelectMany(growth => growth.f_ActionGroups2 ?? [])
            .SelectMany(group => group.f_Actions?.f_Skills ?? [])
            .Concat(
                (role.f_SkillUp ?? []).SelectMany(level =>
                    new[] { level.f_BaseSkill, level.f_SpecialSkill, level.f_UniqueSkill }.OfType<BG_Skill>()
                )
            );

    /// <summary>Every step of every level, and the steps that follow a kill, however deep.</summary>
    private static IEnumerable<BG_SkillEffectGroup> StepsOf(BG_Skill skill)
    {
        var steps = new Stack<BG_SkillEffectGroup>(skill.AllSteps);
        var met = new HashSet<BG_SkillEffectGroup>(ReferenceEqualityComparer.Instance);
        while (steps.TryPop(out var step))
        {
            if (!met.Add(step))
                continue;
            yield return step;
            foreach (var next in step.f_KillEffect ?? [])
                steps.Push(next);
        }
    }
}
