namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>A mate's three skills at its level, each with the cards that set it off.</summary>
public sealed class RoleSkillDetail : Component
{
    private static readonly string[] Blocks = ["NormalSkill", "SpecialSkill", "UltimateSkill"];

    /// <summary>In the order of the skill types. A role that is not in the band has those of level 1.</summary>
    public static (BG_Skill? Card, IReadOnlyDictionary<SkillType, int>? Needs)[] SkillsOf(RoleDisplayInfo info)
    {
        var role = info.Role;
        var cards = role?.f_SkillUp?.ElementAtOrDefault(LevelOf(info) - 1);
        return
        [
            (cards?.f_BaseSkill, role?.f_BaseSkillNeed),
            (cards?.f_SpecialSkill, role?.f_SpecialSkillNeed),
            (cards?.f_UniqueSkill, role?.f_UniqueSkillNeed),
        ];
    }

    public void SetInfo(RoleDisplayInfo info)
    {
        var levels = CommonService.GetMateSkill(LevelOf(info));
        foreach (var (slot, (card, needs)) in SkillsOf(info).Index())
        {
            var block = Node.Get(Blocks[slot]);
            block.Active = card is not null;
            if (card is not null)
                SetDetail(block, card, needs, levels[slot]);
        }
    }

    private static int LevelOf(RoleDisplayInfo info) => info.Mate?.f_Level ?? 1;

    private static void SetDetail(Node block, BG_Skill card, IReadOnlyDictionary<SkillType, int>? needs, string level)
    {
        var icon = block.Get<Image>("Icon");
        icon.Sprite = card.f_SkillIcon;
        icon.Node.Active = icon.Sprite is not null;
        block.Get<Text>("NameBG/Name").Value = GameText.NameAndLevel(card.f_SkillName.Or(""), level);
        block.Get<Text>("Describe").Value = card.f_SkillDesc.Or("");
        block.Get<RequirementPips>("Combo/Image").Show(needs);
    }
}
