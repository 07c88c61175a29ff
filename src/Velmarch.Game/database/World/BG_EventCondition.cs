namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One set of circumstances in which an event can appear.</summary>
[Table(
    "4d6973779a670353 243a74a73016ffa5",
    NameId = "45ec705531da2bbe e75d84f22c5aebb8",
    Owner = typeof(BG_Events),
    OwnerLinkId = "430dea9314e94571 7e131bf1a46a1fb5"
)]
public sealed partial class BG_EventCondition
{
    /// <summary>All must be in the band.</summary>
    [Field("4dd3a89ddada351d cb5dc4f86502589d")]
    public partial List<BG_Role>? f_Roles { get; set; }

    [Field("4ff2cde6103b4996 171d5c20ade5c3a1")]
    public partial List<BG_HolyRelic>? f_HolyRelics { get; set; }

    /// <summary>All must be done.</summary>
    [Field("4d486976c5d5d2ef c562a4ce0f66a1b5")]
    public partial List<BG_Events>? f_PreEvents { get; set; }

    /// <summary>Any one must be done.</summary>
    [Field("47c0822f5afa9255 4fd94f560764eeb2")]
    public partial List<BG_Events>? f_PreEvents2 { get; set; }

    /// <summary>All must be finished.</summary>
    [Field("47af83665c537c20 111a457d9f3536bd")]
    public partial List<BG_Story>? f_PreStory1 { get; set; }

    /// <summary>Any one must be finished.</summary>
    [Field("4b4595d56bf8a965 f1b21fde7ff6a29b")]
    public partial List<BG_Story>? f_PreStory2 { get; set; }

    /// <summary>In free mode, none may be finished.</summary>
    [Field("4da59b5dc347c6ea 438f689b88b33895")]
    public partial List<BG_Story>? f_IncompleteStory { get; set; }

    /// <summary>At least this; -1 for no bound.</summary>
    [Field("42a042a24749fae6 a48d113dbf5db3a8", ContentDefault = -1)]
    public partial int f_MoneyGreater { get; set; }

    /// <summary>At most this; -1 for no bound.</summary>
    [Field("411340b9fad149d8 cf279bfee721eb83", ContentDefault = -1)]
    public partial int f_MoneyLesser { get; set; }

    /// <summary>The first and last day of each window, in ascending order.</summary>
    [Field("467fcd3c3ac5d0f0 05d02cbac3a65fbe")]
    public partial List<Vector2>? f_Days { get; set; }

    /// <summary>How many days a free-mode event stays open.</summary>
    [Field("473e5b6dfa19de03 7faa6c1fdb51339f", ContentDefault = 10)]
    public partial int f_Trigger { get; set; }

    [Field("4846c85e33cb6306 615f714a44a9e4a2")]
    public partial List<BG_Favorabilitys>? f_Favorabilitys { get; }

    /// <summary>None may be on offer today.</summary>
    [Field("45129dee59821801 4ae386229dfb1aa3")]
    public partial List<BG_Quest>? f_ExceptQuest { get; set; }

    /// <summary>The fewest active relics; -1 for no bound, while 0 still asks for one.</summary>
    [Field("476a4c7e3069c875 b5fc09134b90fc85", ContentDefault = -1)]
    public partial int f_HolyRelicCount { get; set; }

    /// <summary>Must be in the deck.</summary>
    [Field("4ea40ae8bc657cc6 67de50fd2dceb784")]
    public partial BG_Skill? f_ExisitCard { get; set; }

    [Field("4d49fc42c13b7334 f4c871b7edac8bbb")]
    public partial List<BG_Role>? f_ExceptRoles { get; set; }

    [Field("43b8df6e00a36f68 aa6739184fa23680")]
    public partial List<BG_Story>? f_ExceptStory { get; set; }

    [Field("4dd73d0909844032 f5cb55b606df3ebe")]
    public partial List<BG_StoryCondition>? f_StoryCondition { get; }

    [Field("4e6d8079b251ff8a c99e3c47bfcc3d84")]
    public partial List<BG_AchievementConfig>? f_Achievement { get; set; }

    /// <summary>Bounds on the materials held in free mode.</summary>
    [Field("4217278f8e954268 fceedba22537228d")]
    public partial List<BG_CityBuild1>? f_CityBuild1 { get; }
}
