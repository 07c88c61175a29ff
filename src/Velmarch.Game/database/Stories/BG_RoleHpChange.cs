namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A share of a mate's maximum HP that an award gives or takes.</summary>
[Table(
    "44580070d2bffde1 c029c99daed17792",
    NameId = "4f4ff2ab5b73ae58 f363671eff9d48b9",
    Owner = typeof(BG_StoryAward),
    OwnerLinkId = "4cf62981a4b85fed 681f1997e450a4a6"
)]
public sealed partial class BG_RoleHpChange
{
    [Field("46e777b56d70e02f e8af1037d909999e")]
    public partial BG_Role? f_Role { get; set; }

    [Field("48996231396b7c91 93282c48d0f6a0b5")]
    public partial int f_ChangePercent { get; set; }
}
