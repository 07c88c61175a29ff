namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What a conversation grants or takes when its script names this row.</summary>
[Table(
    "4aacdf7ddc648c04 ab931caecd858099",
    NameId = "458cee6a49841891 50e53b14bc7c5bbd",
    Owner = typeof(BG_Story),
    OwnerLinkId = "4ef92ea151d89367 442496534ff3c182"
)]
public sealed partial class BG_StoryAward
{
    /// <summary>HP for the whole band.</summary>
    [Field("4b70f646735dcced b2128082faa09f8d")]
    public partial int f_HpAdd { get; set; }

    [Field("41b801b7d4e14d92 76e4c34e92911b9f")]
    public partial int f_MoneyAdd { get; set; }

    /// <summary>One of these is drawn.</summary>
    [Field("46429dd22386e09a 16f1bcb69cf514a2")]
    public partial List<BG_Skill>? f_Skills { get; set; }

    [Field("4148554d930d84ad 7bde8b4fd55e1086")]
    public partial int f_CampForceAdd { get; set; }

    [Field("4f935240fe04d5c4 0d653813b726deae")]
    public partial Camp f_Camp { get; set; }

    /// <summary>Joins the band.</summary>
    [Field("465dcdad8abff073 aa559ec09ed98fb8")]
    public partial BG_Role? f_StoryMate { get; set; }

    /// <summary>The quest whose battle follows the story.</summary>
    [Field("4789d6453213f0f1 dd87e08c289d2b85")]
    public partial BG_Quest? f_Battle { get; set; }

    [Field("406133cc2bb24619 80ea3b1b3124439b")]
    public partial List<BG_RolesFavorability>? f_RolesFavorability { get; }

    /// <summary>One of these is drawn.</summary>
    [Field("409c723b8d057608 34523f45721a349f")]
    public partial List<BG_Role>? f_Mate { get; set; }

    /// <summary>One of these is drawn.</summary>
    [Field("4b590ab496d2d5a4 3ab8025e6877fa9e")]
    public partial List<BG_HolyRelic>? f_HolyRelic { get; set; }

    [Field("400c72bc1c04e82a 12bdc4685e6ec7b5")]
    public partial int f_MainRoleHpAdd { get; set; }

    [Field("46064bedcc0eac6a 94cf73c551f10090")]
    public partial List<BG_RoleHpChange>? f_RoleHpChange { get; }

    [Field("4f91569f86215383 2f9edf6e12cc6f8b")]
    public partial bool f_ClearMoney { get; set; }

    /// <summary>Maximum HP for the whole band.</summary>
    [Field("40e9795ea5400f53 feb51e24e28d52b2")]
    public partial int f_TeamHpLimit { get; set; }

    [Field("4b31537b3d294ff7 a5ab9333ba26ebae")]
    public partial List<BG_RoleHpLimit>? f_RoleHpLimit { get; }

    [Field("4db97fb3c6aad2fb fdb3f9f1b75a0eb1")]
    public partial List<BG_RoleHp>? f_RoleHp { get; }

    /// <summary>Props gained or lost.</summary>
    [Field("4e391e9aa3600742 e5726099340016ad")]
    public partial List<BG_Treasury>? f_Treasury { get; }
}
