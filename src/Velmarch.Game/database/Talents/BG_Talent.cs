namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A node of the talent tree, or a talent that a hero learns by levelling.</summary>
[Table("4e332856f99216e4 3a0ff0ccc7717b93", NameId = "43c79279df1ca008 3bdecb3184e00594")]
public sealed partial class BG_Talent
{
    /// <summary>Asset key of the talent's picture.</summary>
    [Field("4e43ea154585750d 1f3dd9863290e1ae")]
    public partial string? f_ImageResource { get; set; }

    [Field("450b198fa8869ad4 f28faa807225f582")]
    public partial string? f_AnimationAsset { get; set; }

    [Field("404f299505595882 3b19248c52a078a8")]
    public partial BelongedTree f_BelongedTree { get; set; }

    /// <summary>The node's slot in its branch. A hero's talent unlocks at five times this level.</summary>
    [Field("48bd5e6643f72bfb ade04d783881dda0")]
    public partial int f_TreeNumber { get; set; }

    [Field("40a424243e5256ff 1dbb215235beb4b4")]
    public partial TalentType f_Type { get; set; }

    /// <summary>One row for each level, in order from level 1.</summary>
    [Field("40fde0ed825c42f2 1799fdbf42357f82")]
    public partial List<BG_TalentGrow>? f_TalentGrow { get; }

    /// <summary>The only hero that the talent serves; null when it serves all.</summary>
    [Field("4867b57abbc32236 e3caf72a37f0efa0")]
    public partial BG_Role? f_ConnectedRole { get; set; }

    /// <summary>Prerequisites, of which any one is enough.</summary>
    [Field("495dddd56f6ee3a3 4f69de6c55f5f8a4")]
    public partial List<BG_Talent>? f_Condition { get; set; }

    /// <summary>True when every account starts with the talent.</summary>
    [Field("4f7ebe3139d70fdd c2baf25bff22198f")]
    public partial bool f_DefaultUnlock { get; set; }

    [Field("496e3e54b8c8d08d e4e50b6c307eef84")]
    public partial MyLocalizationString? f_TalentName { get; set; }

    [Field("4beee545868ede09 95d223260e1806ba")]
    public partial MyLocalizationString? f_TalentDesc { get; set; }
}
