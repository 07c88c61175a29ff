namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>One tier of a role's skill.</summary>
public sealed class SRoleSkillDetail : Component
{
    public required Image Icon { get; set; }
    public required Text Name { get; set; }
    public required RequirementPips Needs { get; set; }
    public required Text Desc { get; set; }

    /// <summary>The tier's number, as a heading.</summary>
    public required Text LvText { get; set; }

    /// <summary>Lies over a tier that the role has not reached.</summary>
    public required Node ShadeObject { get; set; }
    public required Node LightObject { get; set; }

    public void SetSkillData(BG_Skill bgSkill, OrderedDictionary<SkillType, int>? needs, int lvStr)
    {
        Icon.Sprite = bgSkill.f_SkillIcon;
        LvText.Value = CardText.Level(lvStr);
        Name.Value = GameText.NameAndLevel(bgSkill.f_SkillName.Or(""), LvText.Value);
        Desc.Value = bgSkill.f_SkillDesc.Or("");
        Needs.Show(needs);
    }
}
