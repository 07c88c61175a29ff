namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What an achievement unlocks: its mate, or else its first relic, or else its first card.</summary>
[Table(
    "4d674091e0591ba3 69a90abf08dc2783",
    NameId = "425ec00949b99224 6524e400778491be",
    Owner = typeof(BG_AchievementConfig),
    OwnerLinkId = "4b10c84aa67b2873 be57faaa4ac7a794"
)]
public sealed partial class BG_Award
{
    [Field("4a89c09ab805cdab 0c89644dd5db47a9")]
    public partial List<BG_Skill>? f_SkillLocked { get; set; }

    [Field("4a1bddb628e2bcbd 54be03916cd63b8a")]
    public partial List<BG_HolyRelic>? f_HolyRelicLocked { get; set; }

    [Field("491ff533fd71fa35 876b4477f1986dbe")]
    public partial BG_Role? f_MateLocked { get; set; }

    [Field("45db2ffc191ba41f 8ceb943171505284")]
    public partial int f_TalentMedal { get; set; }
}
