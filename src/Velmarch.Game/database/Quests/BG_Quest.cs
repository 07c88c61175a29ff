namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A battle that the map can offer or a story can start.</summary>
[Table("45ac7cd4006f6b9a 521cc507f35bd3b5", NameId = "4e2398ae6e3f9453 43bb769b1b86eea6")]
public sealed partial class BG_Quest
{
    /// <summary>What the day's weights draw by. 4 is an elite battle and 5 a boss.</summary>
    [Field("41f2ad4e36c7b313 d3fec4f1429d92b1")]
    public partial int f_QuestLevel { get; set; }

    [Field("49c53e664578f244 3ea293e94b405ca5")]
    public partial bool f_IsChangeFlag { get; set; }

    /// <summary>One of these is fought.</summary>
    [Field("42c7f804b79286d8 705f14d55616b7b7")]
    public partial List<BG_EnemyGroup>? f_EnemyGroups { get; set; }

    [Field("478f22684a8b7f24 74edc975f313d187")]
    public partial Camp f_Camp { get; set; }

    [Field("413c1560a1aa0c5d f02d1efdf71d5d8e")]
    public partial bool f_FreeMode { get; set; }

    [Field("46a03ac192ccd65c 3e98d3be50cd0983")]
    public partial List<BG_Events>? f_Events { get; set; }

    [Field("4db02ddda453a5e9 604e7c23372c8289")]
    public partial List<BG_AllEnemyGroup>? f_AllEnemyGroup { get; }

    /// <summary>Only the look on the map; the rules follow the level.</summary>
    [Field("41e871b1fed11dc1 842ee3b9ead179bc")]
    public partial Difficulty f_QuestDifficulty { get; set; }

    /// <summary>All must be finished.</summary>
    [Field("4c1bac1f7470e2af b01164b47c3724bd")]
    public partial List<BG_Story>? f_PreStory { get; set; }

    /// <summary>All must be won.</summary>
    [Field("4bf13a78ca9614d4 dad754e1a1137999")]
    public partial List<BG_Quest>? f_PreQuest { get; set; }

    /// <summary>Any one must be won.</summary>
    [Field("456b74edfd34c496 b5d38bcdfdb4ce97")]
    public partial List<BG_Quest>? f_PreQuest2 { get; set; }

    [Field("42165851d3306f7d 75663a1f748c92b3")]
    public partial List<BG_QuestFavorabilitys>? f_QuestFavorabilitys { get; }

    /// <summary>Where it can be offered; null for anywhere.</summary>
    [Field("4aa07049ad4f034a a92516e4a9b3fdae")]
    public partial List<BG_Map>? f_Map { get; set; }

    [Field("48bd5458fa8e51a4 3b04304a7424c3a9")]
    public partial List<BG_Story>? f_ChooseQuestStory { get; set; }

    [Field("428e126f5ea746a7 9f2504d60e56b4ba")]
    public partial List<BG_Story>? f_StartBattleStory { get; set; }

    [Field("40012e2262945452 005c7dabed465eae")]
    public partial List<BG_Story>? f_EndBattleStory { get; set; }

    /// <summary>Any one must be finished.</summary>
    [Field("4526a6c134d2aaf3 c4f958e2053a1d84")]
    public partial List<BG_Story>? f_PreStory2 { get; set; }

    [Field("4b14c16d79b58b6a 35fa08bf753ccba7")]
    public partial MyLocalizationString? f_DefaultName { get; set; }

    [Field("42d9bbaa600cca26 a47122ef550f5283")]
    public partial MyLocalizationString? f_DefaultDesc { get; set; }

    /// <summary>Asset key of the battlefield.</summary>
    [Field("4af6afadc235786a 60f2867af6ba868f")]
    public partial string? f_BattlefieldScene { get; set; }

    /// <summary>The quest's picture. Endless mode borrows only quests that have one.</summary>
    [Field("4b137f5369a27f09 6b2571dd3a03dbb0")]
    public partial Sprite? f_TinyImage { get; }

    /// <summary>True for the quest that ends the campaign without a battle.</summary>
    [Field("41da67d0ff0fd94b df2dfd8f84073f99")]
    public partial bool f_IsEnd { get; set; }

    /// <summary>For each pair, at least Y quests of level X must be won.</summary>
    [Field("4cf2f462b5f10a0a bc844c77735eb989")]
    public partial List<Vector2>? f_QuestCompleteCondition { get; set; }

    /// <summary>For each pair, fewer than Y quests of level X may be won.</summary>
    [Field("49b852fb1e8d0348 451347e3070df59f")]
    public partial List<Vector2>? f_QuestCompleteConditionLess { get; set; }

    [Field("47e881f6d0e054b0 770da4cc65260abe")]
    public partial string? f_BGM { get; set; }
}
