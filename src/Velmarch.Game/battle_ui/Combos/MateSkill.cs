namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>One of a mate's three skills, and the cards that the player must play in a round to earn it.</summary>
public sealed record MateSkill(BG_Skill? Card, OrderedDictionary<SkillType, int>? Needs)
{
    /// <summary>The base, the special and the unique skill, as they are at that level.</summary>
    public static List<MateSkill> AllOf(BG_Role role, int level) =>
        role.f_SkillUp?.Find(row => row.f_Level == level) is { } learnt
            ?
            [
                new(learnt.f_BaseSkill, learnt.f_BaseSkillNeed),
                new(learnt.f_SpecialSkill, learnt.f_SpecialSkillNeed),
                new(learnt.f_UniqueSkill, learnt.f_UniqueSkillNeed),
            ]
            :
            [
                new(role.f_BaseSkill, role.f_BaseSkillNeed),
                new(role.f_SpecialSkill, role.f_SpecialSkillNeed),
                new(role.f_UniqueSkill, role.f_UniqueSkillNeed),
            ];

    public static string NameOf(BG_Skill? card) => card?.f_SkillName?.LocalizedValue ?? "名字没有配置";
}
