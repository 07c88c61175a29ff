/*
 * Fills the three skill rows of a role's panel and passes on the notices of a mate's leaving.
 * SetInfo and SetUnlockRole both ask IsConfigured first and leave the panel as it was if it says
 * no. ShowSkills then picks the upgrade step for the level, and SetDetail fills or hides the row
 * of each skill. SetLeaveInfo can also be called alone and needs a LeaveInfo on the same node.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The panel beside a role's card: its three skills, and when a mate is going to leave.</summary>
public sealed class SetRoleDetail : Component
{
    private const string FallbackRole = "e2uX1K0sqECRc3FreMhkkg";
    private const int SkillsOfARole = 3;
    private const float HeightBesideText = 120;

    public required Node basicSkill { get; set; }
    public required Node specialSkill { get; set; }
    public required Node uniqueSkill { get; set; }

    /// <param name="storyId">The story in which the mate joined.</param>
    public void SetInfo(BG_Mates mate, string storyId = "")
    {
        if (mate.f_Role is not { } role || !IsConfigured(role, mate.f_name))
            return;
        ShowSkills(role, mate.f_Level);
        SetLeaveInfo(mate, storyId);
    }

    /// <summary>Shows a role as it would join.</summary>
    public void SetUnlockRole(BG_Role role)
    {
        if (IsConfigured(role, role.f_name))
            ShowSkills(role, level: 1);
    }

    public void SetLeaveInfo(BG_Mates mates, string storyId)
    {
        var story = storyId == "" ? null : BG_Story.Resolve(storyId);
        // Without a story the list is empty, and LeaveInfo then hides its button, notice and text.
        Node.Get<LeaveInfo>()
            .Show(
                story is null
                    ? []
                    : BG_StoryNotice.FindEntities(notice => notice.f_Role == mates.f_Role && notice.f_JoinTime == story)
            );
    }

    private static bool IsConfigured(BG_Role role, string name)
    {
        if (role.f_RoleGrow is not null)
            return true;
        Log.Info($"{name}技能配置有问题");
        // A role without growth data passes only if the fallback role's first growth entry has
        // exactly three action groups.
        if (BG_Role.GetEntity(FallbackRole)?.f_RoleGrow?[0].f_ActionGroups2?.Count == SkillsOfARole)
            return true;
        Log.Info("默认角色技能配置也有问题");
        return false;
    }

    private void ShowSkills(BG_Role role, int level)
    {
        // Levels count from 1 and steps from 0, so level 1 reads step 0; a level without a step
        // throws before any row has changed.
        var step =
            role.f_SkillUp?.ElementAtOrDefault(level - 1)
            ?? throw new InvalidOperationException($"The role {role.f_name} has no skills for level {level}.");
        SetDetail(basicSkill, step.f_BaseSkill, step.f_BaseSkillNeed);
        SetDetail(specialSkill, step.f_SpecialSkill, step.f_SpecialSkillNeed);
        SetDetail(uniqueSkill, step.f_UniqueSkill, step.f_UniqueSkillNeed);
    }

    private static void SetDetail(Node row, BG_Skill? skill, OrderedDictionary<SkillType, int>? needs)
    {
        row.Active = skill is not null;
        if (skill is null)
            return;
        row.Get<Text>("NameBG/Name").Value = $"{skill.f_SkillName.Or("")} {CardText.Level(1)}";
        row.Get<Image>("Icon").Sprite = skill.f_SkillIcon;
        row.Get<RequirementPips>("count").Show(needs);

        var text = row.Get<Text>("des");
        text.Value = skill.f_SkillDesc.Or("");
        // Measured after the text is set, so that the row fits this description: a text 80 high
        // makes a row of 200.
        text.Node.Size = text.Node.Size with { Y = text.PreferredHeight };
        row.Size = row.Size with { Y = text.Node.Size.Y + HeightBesideText };
    }
}
