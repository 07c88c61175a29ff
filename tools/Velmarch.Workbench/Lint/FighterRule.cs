/*
 * Checks BG_Role rows in two passes: that death clips are long enough for the defeat screen, and
 * that each role has the data its f_NpcType calls for. FighterFaults sends a role to the main
 * role, mate or enemy checks, which gather its cards and pass them to MotionFaults. There MotionOf
 * turns each level of a card into a motion, which must have a clip in the f_Action of the role's
 * f_BasicRole. Missing lists are mostly read as empty, so that one gap does not hide the other
 * findings.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Game.Battlefield.Components;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every role that can fight has the numbers, the cards and the motions that a battle will ask of it.</summary>
public sealed class FighterRule : FileRule
{
    private const int CodexCardSlots = 4;
    private const int MaxOrders = 6;
    private const int BaseVersions = 3;
    private const int UniqueVersions = 4;

    private static readonly SkillType[] NeedKinds = [SkillType.Attack, SkillType.Skill, SkillType.Sup, SkillType.Prop];

    private static readonly GameDifficulty[] Difficulties =
    [
        GameDifficulty.Easy,
        GameDifficulty.Normal,
        GameDifficulty.Hard,
    ];
    private static readonly ActionType[] BasicMotions = [ActionType.IdleRes, ActionType.HitRes, ActionType.DeadRes];

    /// <summary>The defeat screen stops a role's death clip on this frame.</summary>
    private const int FallFrame = 4;

    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        BG_Role
            .FindEntities(role =>
                role.Index == 0 || role.f_BasicRole?.f_RoleSprite?.Exists(set => set.f_Defeat is not null) == true
            )
            .Faults(FallFaults, files)
            .Concat(FighterFaults(files));

    /// <summary>A role that the defeat screen may show falls, and stays down, on a frame of its death clip.</summary>
    private static IEnumerable<string> FallFaults(BG_Role role)
    {
        // Frames count from 0, so frame 4 is the fifth: a clip of 4 frames is told and one of 5
        // passes. A clip that is not found is passed over here, since MotionFaults looks for the
        // death clip of each fighter.
        var key = role.f_BasicRole?.f_Action?.GetValueOrDefault(ActionType.DeadRes);
        if (key is not null && AssetStore.Find<SpriteClip>(key) is { FrameCount: <= FallFrame })
            yield return $"the defeat screen holds its death clip '{key}' on frame {FallFrame}. Give the clip more frames.";
    }

    /// <summary>
    /// An NPC does not fight and has nothing to check. A kind not named in the switch is held to
    /// the rules for enemies, so a new peaceful kind needs an arm of its own.
    /// </summary>
    private static IEnumerable<string> FighterFaults(UnreadableFiles files) =>
        BG_Role
            .FindEntities()
            .Faults(
                role =>
                    role.f_NpcType switch
                    {
                        NpcTypes.MainRole => MainRoleFaults(role, files),
                        NpcTypes.GoodFriend or NpcTypes.Mate => MateFaults(role, files),
                        NpcTypes.NPC => [],
                        _ => EnemyFaults(role, files),
                    },
                files
            );

    private static IEnumerable<string> MainRoleFaults(BG_Role role, UnreadableFiles files)
    {
        if (role.f_TakeSkill is not [_, ..] || role.f_UltimateSkill is null || role.f_RoleGrow is null)
            yield return "a main role needs f_TakeSkill, f_UltimateSkill and f_RoleGrow.";
        var drops = role.f_CardDropInfo ?? [];
        // Rows of level 0 count too. With no drop rows at all, this is told as well.
        if (!drops.Any(row => row.f_Level <= 1))
            yield return "a new player would win no cards. Add an f_CardDropInfo row of level 1.";
        foreach (
            var fault in MotionFaults(
                role,
                [.. role.f_TakeSkill ?? [], .. drops.SelectMany(row => row.f_CardDrops ?? [])],
                files
            )
        )
            yield return fault;
    }

    private static IEnumerable<string> MateFaults(BG_Role role, UnreadableFiles files)
    {
        var levels = role.f_SkillUp ?? [];
        // The comparison takes in both order and length, so a gap, a repeated level or a swap such
        // as 1, 3, 2 is told.
        if (!levels.Select(row => row.f_Level).SequenceEqual(Enumerable.Range(1, CommonService.MaxMateLevel)))
            yield return $"a mate needs one f_SkillUp row for each level from 1 to {CommonService.MaxMateLevel}, in order.";
        var needs = levels.SelectMany(row =>
            new[] { row.f_BaseSkillNeed, row.f_SpecialSkillNeed, row.f_UniqueSkillNeed }
        );
        // The amounts of all kinds are added up: 3 Attack and 3 Skill make 6 and pass, while 4 and
        // 3 make 7 and are told. A missing table is told here, so the next check can skip it.
        if (needs.Any(need => need is null || need.Values.Sum() > MaxOrders))
            yield return $"every skill needs a table of at most {MaxOrders} cards.";
        if (needs.Any(need => need?.Keys.Except(NeedKinds).Any() == true))
            yield return "a skill can only ask for Attack, Skill, Sup and Prop cards. Keep its need tables to those.";
        // The counts must match exactly, so too many distinct cards are told as well as too few.
        if (
            levels.Select(row => row.f_BaseSkill).Distinct().Count() != BaseVersions
            || levels.Select(row => row.f_SpecialSkill).Distinct().Count() != BaseVersions
            || levels.Select(row => row.f_UniqueSkill).Distinct().Count() != UniqueVersions
        )
            yield return $"the upgrade screen shows {BaseVersions}, {BaseVersions} and {UniqueVersions} versions of its three skills. Give its f_SkillUp rows that many distinct cards.";
        if (
            role is { f_BaseSkill: null } or { f_SpecialSkill: null } or { f_UniqueSkill: null }
            || role is { f_BaseSkillNeed: null } or { f_SpecialSkillNeed: null } or { f_UniqueSkillNeed: null }
        )
            yield return "a level without its f_SkillUp row shows the role's own skills. Fill its three skills and their need tables.";
        var cards = levels.SelectMany(row => new[] { row.f_BaseSkill, row.f_SpecialSkill, row.f_UniqueSkill });
        foreach (var fault in MotionFaults(role, cards.OfType<BG_Skill>(), files))
            yield return fault;
    }

    private static IEnumerable<string> EnemyFaults(BG_Role role, UnreadableFiles files)
    {
        var growth = role.f_RoleGrow ?? [];
        if (!growth.Select(row => row.f_Difficulty).SequenceEqual(Difficulties))
            yield return "an enemy needs three f_RoleGrow rows: Easy, Normal and Hard, in that order.";
        // Comparing with true makes a missing list of groups count as a fault, just like a list in
        // which no group has a weight above 0.
        if (growth.Any(row => row.f_ActionGroups2?.Any(group => group.f_Weight > 0) != true))
            yield return "it would have nothing to do. Give each growth row an action group with a weight.";
        var sequences = growth
            .SelectMany(row => row.f_ActionGroups2 ?? [])
            .Select(group => group.f_Actions?.f_Skills)
            .ToList();
        // A group without an action template, or whose template has no card list, leaves a null
        // here. The limit on cards applies only to the first group found, taking the growth rows
        // in order.
        if (sequences.Contains(null) || sequences.FirstOrDefault()?.Count > CodexCardSlots)
            yield return $"each action template needs cards, and the first at most {CodexCardSlots}.";
        foreach (var fault in MotionFaults(role, sequences.SelectMany(cards => cards ?? []), files))
            yield return fault;
    }

    private static IEnumerable<string> MotionFaults(BG_Role role, IEnumerable<BG_Skill> cards, UnreadableFiles files)
    {
        // The motions cannot be looked up without the f_BasicRole bound here as looks, so a role
        // that fails this gets this one finding and no clip is checked.
        if (role is not { f_BasicRole: { f_AttackType: not AttackType.NULL } looks, f_HitInfo: not null })
            return ["a fighter needs f_HitInfo, and an f_BasicRole with an f_AttackType."];
        // Each level of a card can have its own motion. The Union below adds the three basic
        // motions and drops repeats, so a motion shared by several cards is told once.
        var motions = cards.SelectMany(card => card.f_EffectLevelGroup ?? []).Select(level => MotionOf(level, looks));
        return from motion in motions.Union(BasicMotions)
            from fault in files.When(
                () =>
                    looks.f_Action?.GetValueOrDefault(motion) is not { } clip
                    || AssetStore.Find<SpriteClip>(clip) is null,
                $"it has no clip for {motion}. Name one in the f_Action of {looks}."
            )
            select fault;
    }

    private static ActionType MotionOf(BG_EffectLevelGroup level, BG_BasicRole looks)
    {
        // Sing is tested first and wins whatever the role's attack type. For other skills the role
        // decides, so the same card can ask for different motions from an SAttack role and
        // another.
        var kind =
            level.f_SkillAnimation2?.f_SkillType == SkillFireType.Sing ? AnimationType.Sing
            : looks.f_AttackType == AttackType.SAttack ? AnimationType.SAttack
            : AnimationType.LAttack;
        // An id that matches no row falls back to the row that FindEntity gives without a
        // condition, and if there is none, to IdleRes. A motion therefore always comes back for
        // MotionFaults to look up.
        var id = level.f_SkillAnimation2?.f_AnimationType?.GetValueOrDefault(kind);
        return (BG_Animation.FindEntity(animation => animation.f_ID == id) ?? BG_Animation.FindEntity())?.f_Action
            ?? ActionType.IdleRes;
    }
}
