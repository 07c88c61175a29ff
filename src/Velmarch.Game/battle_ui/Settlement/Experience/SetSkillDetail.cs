namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A mate's skill as it was before a level-up, or as it is after.</summary>
public sealed class SetSkillDetail : Component
{
    public required Image NameBG { get; set; }
    public required Text Name { get; set; }
    public required Image Icon { get; set; }
    public required RequirementPips ConboPoints { get; set; }
    public required Text Level { get; set; }
    public required Text LevelUPCOndition { get; set; }
    public required Text Desc { get; set; }

    /// <summary>How much of the description's box its lines leave empty, at their full size.</summary>
    public float Unfilled => Math.Max(0, Desc.Node.Size.Y - Desc.PreferredHeight);

    /// <param name="index">Which of the mate's three skills, from 1.</param>
    /// <param name="level">The mate's level.</param>
    public void SetSKill(BG_Skill? skill, bool isOld, int index, int level, IReadOnlyDictionary<SkillType, int>? needs)
    {
        if (isOld)
        {
            NameBG.Sprite = AssetStore.Load<Sprite>($"ABR_World_NewTeam.atlas[Team_img_06_0{index}]");
            LevelUPCOndition.Value = GameText.Get("shengjitiaojian", level + 1);
        }

        Level.Value = CommonService.GetMateSkill(level)[index - 1];
        Name.Value = $"{skill?.f_SkillName?.LocalizedValue} {Level.Value}";
        Icon.Sprite = skill?.f_SkillIcon;
        Desc.Value = skill?.f_SkillDesc?.LocalizedValue ?? "";
        ConboPoints.Show(needs);
    }
}
