namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A mate's three skills in full, with the one that it has earned so far marked.</summary>
public sealed class MateInfoUnit : Component
{
    public required Image Head { get; set; }
    public required Text Name { get; set; }

    /// <summary>For the base, the special and the unique skill.</summary>
    public List<Node> Sections { get; set; } = [];

    public void SetData(Entity entity, HandCardService handCardService)
    {
        var attr = entity.Attr;
        var level = attr.Mate?.f_Level ?? 1;
        Head.Sprite = attr.Role.f_BasicRole?.f_Icon;
        Name.Value = attr.Role.f_RoleName?.LocalizedValue ?? "";

        var skills = MateSkill.AllOf(attr.Role, level);
        foreach (var (section, skill, label) in Sections.Zip(skills, CommonService.GetMateSkill(level)))
        {
            section.Get<Text>("Name").Value =
                $"{MateSkill.NameOf(skill.Card)} <size=75%><color=mist>{label}</color></size>";
            section.Get<Image>("Icon").Sprite = skill.Card?.f_SkillIcon;
            section.Get<Text>("Des").Value = skill.Card?.f_SkillDesc?.LocalizedValue ?? "";
            section.Get<ComboPoints>("Count").Show(skill.Needs, handCardService.OneRoundCardCount);
            section.Get("Choise").Active = skill.Card is not null && skill.Card == attr.CurSkill;
        }
    }
}
