using Quenbrook.Velmarch.Engine.BehaviorTrees;
using Quenbrook.Velmarch.Game.Battlefield.Trees;

namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>What the steps and the trees of the cards that a battle's roles can play can bring into it.</summary>
/// <param name="Made">The cards that steps hand out, in the order found, each once.</param>
/// <param name="Played">Every card that can be played: those given, those made, those that trees release and those
/// of the enemies called in, each once.</param>
/// <param name="CalledIn">The enemies that steps or trees can call in, each once.</param>
public sealed record CardReach(
    IReadOnlyList<BG_Skill> Made,
    IReadOnlyList<BG_Skill> Played,
    IReadOnlyList<BG_Role> CalledIn
);

/// <summary>
/// The cards that effects can make in a battle: those that the steps of the cards its roles can play hand out, and
/// those that these hand out in turn. A step or a tree that calls in enemies adds the cards that they can play, and a
/// tree that releases a card adds it.
/// </summary>
public static class MadeCards
{
    /// <summary>The cards made from those that the battle's roles can play, in the order found, each once.</summary>
    public static IReadOnlyList<BG_Skill> From(IEnumerable<BG_Skill> playable) => Reach(playable, []).Made;

    /// <param name="trees">The trees that run in the battle besides those of its cards, as its relics' and passives'.</param>
    public static CardReach Reach(IEnumerable<BG_Skill> playable, IEnumerable<string?> trees)
    {
        List<BG_Skill> made = [];
        List<BG_Skill> played = [];
        List<BG_Role> calledIn = [];
        var seen = new HashSet<BG_Skill>(ReferenceEqualityComparer.Instance);
        var called = new HashSet<BG_Role>(ReferenceEqualityComparer.Instance);
        var toRead = new Queue<BG_Skill>();
        foreach (var skill in playable)
            Play(skill);
        foreach (var tree in trees)
            ReadTree(tree);

        while (toRead.TryDequeue(out var skill))
        {
            foreach (var step in StepsOf(skill))
            {
                foreach (var card in step.f_Skill ?? [])
                {
                    Play(card);
                    if (!made.Contains(card))
                        made.Add(card);
                }
                if (step.f_RecruitRole is { } role)
                    Call(role);
            }
            ReadTree(skill.f_TreeName);
        }
        return new(made, played, calledIn);

        void Play(BG_Skill card)
        {
            if (!seen.Add(card))
                return;
            played.Add(card);
            toRead.Enqueue(card);
        }

        void Call(BG_Role role)
        {
            if (!called.Add(role))
                return;
            calledIn.Add(role);
            foreach (var card in PlayableBy(role))
                Play(card);
            ReadTree(role.f_BeiDong?.f_TreeName);
        }

        void ReadTree(string? name)
        {
            if (string.IsNullOrEmpty(name) || AssetStore.Find<TreeAsset>(name) is not { } asset)
                return;
            var tree = BattleTrees.Build(asset);
            foreach (var release in tree.FindTasks<ReleasedSkillAction>().Where(release => release.SkillID.IsGiven))
                Play(release.SkillID.Row);
            foreach (var summons in tree.FindTasks<NewEnemy>())
            {
                if (summons.SkillID.IsGiven)
                    Play(summons.SkillID.Row);
                if (summons.RoleId.IsGiven)
                    Call(summons.RoleId.Row);
            }
        }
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
