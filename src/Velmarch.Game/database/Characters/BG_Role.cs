namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A character: hero, mate or enemy.</summary>
[Table("4b76a5f23ed093ea 9e4cfcd12743feaf")]
public sealed partial class BG_Role
{
    [Field("47b2aa3584b7abed 819ca406097ff7a6")]
    public partial NpcTypes f_NpcType { get; set; }

    /// <summary>The gifts it likes; the first row counts.</summary>
    [Field("44f212dd002168eb 48a96eb3711471bc")]
    public partial List<BG_Favorability>? f_Favorability { get; }

    /// <summary>True keeps the character out of endless mode's pools.</summary>
    public partial bool f_FreeMode { get; set; }

    /// <summary>The codex pages that list it.</summary>
    public partial List<NpcGroup>? f_NpcGroups { get; set; }
    public partial NpcCamp f_Camp { get; set; }

    /// <summary>Its attack motion.</summary>
    public partial BG_RoleAttackAni? f_HitInfo { get; set; }
    public partial BG_BasicRole? f_BasicRole { get; set; }

    /// <summary>One row for each difficulty, in order from easy. Mates and heroes use the first.</summary>
    public partial List<BG_RoleGrow>? f_RoleGrow { get; }

    /// <summary>Not a text to look up: the raw value lists conversation names, split by commas.</summary>
    public partial MyLocalizationString? f_CampConversation { get; set; }
    public partial List<BG_Dice>? f_Dice { get; set; }
    public partial NPCProfession f_NPCProfession { get; set; }

    [Field("4cdee310bbcf6718 7b7d9a36432d55b7")]
    public partial NpcQuality f_NpcQuality { get; set; }
    public partial NPCInclination f_NPCInclination { get; set; }

    /// <summary>The codex knows the character once any of these is finished, or at once if null.</summary>
    public partial List<BG_Story>? f_NPCActiveStory { get; set; }
    public partial bool f_IsShow { get; set; }

    /// <summary>The cost of hiring.</summary>
    public partial int f_Price { get; set; }
    public partial int f_SecondPrize { get; set; }
    public partial int f_SecondLastRounds { get; set; }

    /// <summary>A hero's starting deck, an entry for each copy.</summary>
    public partial List<BG_Skill>? f_TakeSkill { get; set; }
    public partial int f_TrainLevelMax { get; set; }

    /// <summary>The behaviour tree that a partner runs as its side's round starts.</summary>
    public partial string? f_ComboTreeName { get; set; }

    [Field(ContentDefault = TimePoints.NULL)]
    public partial TimePoints f_ComboCheckTime { get; set; }

    [Field(ContentDefault = ComboType.NULL)]
    public partial ComboType f_ComboCountType { get; set; }
    public partial int f_ComboCount { get; set; }
    public partial int f_ExComboCount { get; set; }

    /// <summary>The cards and relics that a hero's levels unlock.</summary>
    public partial List<BG_CardDropInfo>? f_CardDropInfo { get; }
    public partial BG_UltimateSkill? f_UltimateSkill { get; set; }
    public partial BG_Skill? f_BaseSkill { get; set; }

    /// <summary>Cards of each type that the player must play in a round; likewise the other needs.</summary>
    public partial OrderedDictionary<SkillType, int>? f_BaseSkillNeed { get; set; }
    public partial BG_Skill? f_SpecialSkill { get; set; }
    public partial OrderedDictionary<SkillType, int>? f_SpecialSkillNeed { get; set; }
    public partial BG_Skill? f_UniqueSkill { get; set; }
    public partial OrderedDictionary<SkillType, int>? f_UniqueSkillNeed { get; set; }
    public partial MyLocalizationString? f_RoleName { get; set; }
    public partial MyLocalizationString? f_RoleDesc { get; set; }
    public partial EnemyPosTypes f_EnemyPosType { get; set; }

    /// <summary>A partner's cards, one row for each level from 1.</summary>
    public partial List<BG_SkillUp>? f_SkillUp { get; }

    /// <summary>The relic that acts as the character's passive ability.</summary>
    public partial BG_HolyRelic? f_BeiDong { get; set; }

    /// <summary>True when endless mode's tavern offers the character.</summary>
    public partial bool f_ChallengeMode { get; set; }
}
