namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The root of a run. Each game mode has one, named after its GameModel.</summary>
[Table("46a42b7ee9bcbc7d 0ce0755c9d11f099", NameId = "45bc5cd1dcc597ef 68a2cea8f0795c99", Saving = Saving.Always)]
public sealed partial class BG_Player
{
    [Field("4e3b559224a20d7a ae7ec4193f0bb299")]
    public partial List<BG_Mates>? f_Mates { get; }

    /// <summary>Always exactly one row, as is the stage.</summary>
    [Field("4818b62bc492e59b 637b78d5fb5cfc99")]
    public partial List<BG_BasicData>? f_BasicData { get; }

    [Field("41c8cdd673cf1391 5c7c41f7325e709d")]
    public partial List<BG_Stage>? f_Stage { get; }

    [Field("48b03814d3d6a0ae 50e98f059b52fa84")]
    public partial List<BG_PlayerDice>? f_PlayerDice { get; }

    [Field("4d51fc587b6b93f4 22520a944a45afa7")]
    public partial List<BG_MapInfo>? f_MapInfo { get; }

    [Field("4bd1d7c8a42906d0 f94da876361d1797")]
    public partial List<BG_EliteRefresh>? f_EliteRefresh { get; }

    [Field("49c83ac3d2b942ed e874e36447502f82")]
    public partial List<BG_QuestInfo>? f_QuestInfo { get; }

    [Field("481261adb3c96535 88afabef5b0836a5")]
    public partial List<BG_Random>? f_Random { get; }

    [Field("45b137b9c2b51932 87f219278ae06882")]
    public partial List<BG_NewCamp>? f_NewCamp { get; }

    /// <summary>True once the run has ended, won or lost.</summary>
    [Field("4088995f2dbe95a7 81234a9b39356998")]
    public partial bool f_IsGameover { get; set; }

    [Field("46e73024fdf45caf 50a43afb24932093")]
    public partial List<BG_RemoveSkillConfig>? f_RemoveSkillConfig { get; }

    /// <summary>What event conditions test for relics. The relics held are the active relic rows.</summary>
    [Field("4fc10d622b12687f 3f82918fbe0747b9")]
    public partial List<BG_HolyRelic>? f_HolyRelic { get; set; }

    [Field("4a758e2c655484e9 22e7e4923d52e3a6")]
    public partial List<BG_EventData>? f_EventData { get; }

    /// <summary>Stories finished in this run, in order, with repeats.</summary>
    [Field("48100a7fe74ab8c0 35c23ab89a3298b9")]
    public partial List<BG_Story>? f_PlayerSucceedStory { get; set; }

    [Field("4790eadae78c0674 ce0b0215be2f548f")]
    public partial List<BG_HolyRelic>? f_GainedHolyRelic { get; set; }

    [Field("45e3089e9a5664e9 be8aeb1cbc4deab1")]
    public partial List<BG_ActiveHolyRelic>? f_ActiveHolyRelic { get; }

    [Field("4e71196e9d1dac09 fc769c6eb97b8997")]
    public partial List<BG_CampVisitInfo>? f_CampVisitInfo { get; }

    /// <summary>Talents whose condition has been tripped, and which no longer pay out.</summary>
    [Field("46398c9198a47d49 9efecceb72cc66a7")]
    public partial List<TalentType>? f_TalentActived { get; set; }

    /// <summary>True from a cure at the doctor until a battle spends its bonus energy.</summary>
    [Field("47bac26390907827 3df1f052337fae9d")]
    public partial bool f_IsCampCure { get; set; }

    [Field("4c835cee0af67c90 dcbe7d80f792b097")]
    public partial List<BG_Role>? f_VisitedNpc { get; set; }

    [Field("411e44517ddcb0b4 20b4a32a1812c59a")]
    public partial bool f_TeachingEnable { get; set; }

    /// <summary>
    /// The lessons that this run has shown and closed, skipped, or found already learnt, by panel name. A save from
    /// before the field has none.
    /// </summary>
    public partial List<string>? f_LessonsDone { get; set; }

    /// <summary>The battle speed step: 1 or 2.</summary>
    [Field("47e77232c37ca37f 2cca2be50df273ac")]
    public partial float f_TimeScale { get; set; }

    [Field("4420b6e62d7ea6b9 44136cd45b6e7ea4")]
    public partial List<BG_MateFavorability>? f_MateFavorability { get; }

    /// <summary>How many fifth days have passed.</summary>
    [Field("43e343d3c92b2f92 15cd1f9b6d36258b")]
    public partial int f_Score { get; set; }

    /// <summary>Index of the node map of the current endless chapter.</summary>
    [Field("413b94f53f2d02d7 a821f23cf57996b3")]
    public partial int f_EndlessCampIndex { get; set; }

    /// <summary>Counts from 1; 0 until the first node map is built.</summary>
    [Field("4b4defdf85e2ea0f e49743920418328c")]
    public partial int f_EndlessChapter { get; set; }

    [Field("4c23f7a5ffa7814c 79ba770a8b20c48b")]
    public partial List<BG_EndlessBattle>? f_EndlessBattle { get; }

    /// <summary>Everyone hired in this run, with repeats.</summary>
    [Field("43a051e4ab59d052 25ca19411b45e6af")]
    public partial List<BG_Role>? f_RecruitMate { get; set; }

    /// <summary>The story through which each role joined, both as id text.</summary>
    [Field("49b8f253c615fd55 d760426d02c8cdaf")]
    public partial OrderedDictionary<string, string>? f_RoleLeave { get; set; }

    [Field("4a9350584da06a72 9278752a27113388")]
    public partial List<BG_LeaveMates>? f_LeaveMates { get; }

    /// <summary>The prop inventory.</summary>
    [Field("41b8021ae9b4de3b 9d1f047234865bb5")]
    public partial List<BG_AllProps>? f_AllProps { get; }
}
