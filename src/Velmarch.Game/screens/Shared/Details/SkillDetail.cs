namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Which of a role's three skills.</summary>
public enum DetailSkillType
{
    Basic,
    Special,
    Ultimate,
}

/// <summary>The pop-up of a role's skill: what it does, which cards set it off, and its keywords. It is as tall as its text needs.</summary>
public sealed class SkillDetail : Component
{
    public required Text skillName { get; set; }
    public required Image SkillIocn { get; set; }
    public required Text Desc { get; set; }
    public required RequirementPips Count { get; set; }

    /// <summary>The parent of the keywords, which stand side by side.</summary>
    public required Node DetailTransform { get; set; }

    private ReusedItems<SetDetail> Keywords => field ??= new(DetailTransform, UIConst.NewCardPrefabConst.Detail);

    /// <summary>The panels of the keywords shown, for a screen that stands them beside what they explain.</summary>
    public IEnumerable<Node> KeywordPanels => Keywords.InUse.Select(keyword => keyword.Node);

    public static DetailSkillType CheakSkillType(BG_Role role, BG_Skill skill) =>
        skill == role.f_UniqueSkill ? DetailSkillType.Ultimate
        : skill == role.f_SpecialSkill ? DetailSkillType.Special
        : DetailSkillType.Basic;

    public void UpDateSkillDetail(BG_Role role, BG_Skill skill)
    {
        RemoveDetailObjs();
        var needs = CheakSkillType(role, skill) switch
        {
            DetailSkillType.Ultimate => role.f_UniqueSkillNeed,
            DetailSkillType.Special => role.f_SpecialSkillNeed,
            _ => role.f_BaseSkillNeed,
        };
        Count.Show(needs);
        if (needs is null)
        {
            Log.Error($"{CardText.Missing}{skill.f_name}在角色{role.f_name}上的计数");
            return;
        }

        skillName.Value = skill.f_SkillName.Or(CardText.Missing);
        Desc.Value = skill.f_SkillDesc.Or(CardText.Missing);
        FitToText();
        SkillIocn.Sprite = skill.f_SkillIcon;
        Keywords.Fill(
            (skill.f_KeyWords ?? []).Index(),
            (entry, keyword) =>
            {
                entry.SetData(keyword.Item);
                entry.Node.LocalPosition = new(entry.Node.Size.X * keyword.Index, 0);
            }
        );
    }

    public void RemoveDetailObjs() => Keywords.Clear();

    /// <summary>The description stretches with the pop-up, so what lies above and below it stays as laid out.</summary>
    private void FitToText()
    {
        var besideText = Node.Size.Y - Desc.Node.Size.Y;
        Node.Size = Node.Size with { Y = Desc.PreferredHeight + besideText };
    }
}
