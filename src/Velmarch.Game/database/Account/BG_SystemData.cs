namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What the player keeps across every run and mode. There is one row, at index 0.</summary>
[Table("415fadcc01602cd0 78b6154f8e3eb195", NameId = "490132490b80cbcc 376436742b17cdbe", Saving = Saving.Always)]
public sealed partial class BG_SystemData
{
    /// <summary>The companion that the new-game screen offers first.</summary>
    [Field("49436731159fc7d8 d4d84b5b245fa285")]
    public partial BG_Role? f_Mate { get; set; }

    /// <summary>The starting companions open to the player.</summary>
    [Field("458a252beece1b85 7bcbba7e26c87bb4")]
    public partial List<BG_Role>? f_MatesPool { get; set; }

    /// <summary>The hero preselected for a new game; the first of the pool when unset.</summary>
    [Field("4879bc96ac52c63f 859aabf0017099a0")]
    public partial BG_Role? f_MainRole { get; set; }

    /// <summary>The heroes open to the player. Endless and free runs take the first.</summary>
    [Field("493665a4af4827ce 099e1958d25227b1")]
    public partial List<BG_Role>? f_MainRolePool { get; set; }

    [Field("49f54340f9e69bed 4d7601d6b3dc1fba")]
    public partial List<BG_Statistics>? f_Statistics { get; }

    /// <summary>The talents unlocked so far.</summary>
    [Field("4020c52811a0dcb1 92e5ad3cf9dcc8b6")]
    public partial List<BG_Talents>? f_Talents { get; }

    /// <summary>The difficulty of the current story or free run.</summary>
    [Field("458230529e30e169 bf2cb76f227614a8")]
    public partial GameDifficulty f_DefaultDifficulty { get; set; }

    [Field("41bfb92c98f7f533 2af226f8feb56697")]
    public partial GameDifficulty f_MaxDifficulty { get; set; }

    [Field("4a4fd46dd63ecc0a 827e22d4e79455bc")]
    public partial int f_PassLevel { get; set; }

    [Field("4c40792a20339a13 f4088f9228d61bba")]
    public partial int f_PassLevelExp { get; set; }

    /// <summary>Talent points not yet spent.</summary>
    [Field("4598faba32b11371 1ece1aabf9e18aab")]
    public partial int f_MedalNum { get; set; }

    [Field("4142064664da843f e134dd4b9df3ccb1")]
    public partial List<BG_GameHelpSingleFlag>? f_GameHelpSingleFlag { get; }

    /// <summary>True while tutorials are shown.</summary>
    [Field("4d279cbfeef82247 8d6d496e1b2731bc")]
    public partial bool f_TeachingEnable { get; set; }

    [Field("4db3624aa757fd7a 184316cf74fd03a3")]
    public partial List<BG_Settings>? f_Settings { get; }

    [Field("42f951d7d05a959f a7a1ea9bf90b5cba")]
    public partial bool f_IsLogin { get; set; }

    /// <summary>True once the battle's debug panel is unlocked.</summary>
    [Field("463c12dcb841eb86 083b54790a5f458a")]
    public partial bool f_IsDebug { get; set; }

    /// <summary>Option: partners show their cards on the field.</summary>
    [Field("4d522084445ecf34 6d29781d25fb3cb5")]
    public partial bool f_IsShowMateSkillInfo { get; set; }

    /// <summary>The version of the game that last set this row up.</summary>
    [Field("4fef7f82aae0a5bd a974057fbd577f94")]
    public partial string? f_GameVersion { get; set; }

    /// <summary>Indexes of the notices that the player has read.</summary>
    [Field("41b8eab93a845ef0 7c086c9758c4ed82")]
    public partial List<int>? f_VersionData { get; set; }

    /// <summary>Option: a partner's unique card plays its cut-in.</summary>
    [Field("4b8b880207747e18 8ff85e260673639f")]
    public partial bool f_IsShowSkillSkeleton { get; set; }

    /// <summary>Option: names appear in their short form.</summary>
    [Field("4f01a706cbaa23ed 27410d5a957632b1")]
    public partial bool f_Abbreviation { get; set; }

    /// <summary>1 once a story run has been won.</summary>
    [Field("4712258845d8ca2c 4fb9b3ab1e5ef799")]
    public partial int f_PassAll { get; set; }

    [Field("43ee874d54d4f749 b6981cb4b7a73387")]
    public partial List<BG_Achievement>? f_AchievementData { get; }

    /// <summary>One entry for each gain, so a mate may stand here many times; likewise cards and relics.</summary>
    [Field("4531ae1c3459511c 7bc08476d5728682")]
    public partial List<BG_Role>? f_UnlockMates { get; set; }

    [Field("4f8517a4f300a98f 54dc885201f6829a")]
    public partial List<BG_Skill>? f_UnlockSkills { get; set; }

    [Field("4d80c35175993576 65b1a73e56aa1db5")]
    public partial List<BG_HolyRelic>? f_UnlockHolyRelics { get; set; }

    [Field("4fe150359a2cd839 3fd917e6eec64699")]
    public partial List<BG_MainRoleLevel>? f_MainRoleLevel { get; }

    /// <summary>The portrait set in use: "Default" or "Europe".</summary>
    [Field("4934b63055a9e069 4a30e5c7f2fb0e91")]
    public partial string? f_EuropeImg { get; set; }

    /// <summary>Stories finished in any run, with repeats.</summary>
    [Field("4a8ca1bb321337b8 616afa8f31ce64a0")]
    public partial List<BG_Story>? f_PlayerSucceedStory { get; set; }

    [Field("41408709da0c7b05 3cfd6fcf06354486")]
    public partial List<BG_CityBuild>? f_CityBuild { get; }

    /// <summary>True once the campaign has been won, which opens endless mode.</summary>
    [Field("49260e75bf54d812 11970d3b02afa2b2")]
    public partial bool f_IsGameOver { get; set; }
}
