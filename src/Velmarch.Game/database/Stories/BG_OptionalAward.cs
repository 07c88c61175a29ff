namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A pool of mates, relics and cards to draw from. The probabilities are relative weights.</summary>
[Table(
    "485e414fe5d10d54 2ccd30ae4c1b039d",
    NameId = "433709429461c76a 9f3091d680f7cebc",
    Owner = typeof(BG_Story),
    OwnerLinkId = "4af861ba08b16d47 780f94d3a885b48f"
)]
public sealed partial class BG_OptionalAward
{
    /// <summary>The number of draws.</summary>
    [Field("44b828e0df3a0d41 19b921ab683544a2")]
    public partial int f_AwardNum { get; set; }

    [Field("477e5f5eb79e4cb5 2c08c9ae7f8874a2")]
    public partial List<BG_Role>? f_RolePool { get; set; }

    [Field("4da2c1169d22b21a c5247486f3b36aaa")]
    public partial int f_RoleProbability { get; set; }

    [Field("4e664ee1739cd634 41bdc93551a1679b")]
    public partial List<BG_HolyRelic>? f_HolyRelicPool { get; set; }

    [Field("428eb16380e365a8 17041579fd1d43b7")]
    public partial int f_HolyRelicProbability { get; set; }

    /// <summary>Also the fallback once mates and relics run out.</summary>
    [Field("43784adfae6b5b40 adba06eaa955dcbe")]
    public partial List<BG_Skill>? f_SkillPool { get; set; }

    [Field("4b8b40ededfcf5d0 d24875290c2f13a4")]
    public partial int f_SkillProbability { get; set; }
}
