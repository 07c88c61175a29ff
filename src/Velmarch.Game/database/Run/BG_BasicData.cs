namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A run's hero, purse, calendar and deck.</summary>
[Table(
    "43a56bb4667a3f28 1943ecddf16e9989",
    NameId = "455a0a53c1363247 ebe785453d6bf6b0",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4210ef9e4932a754 afe2c878075c86ae"
)]
public sealed partial class BG_BasicData
{
    /// <summary>The name typed for a free run.</summary>
    [Field("4dcfb2ff4c44674a a29d0d25900ed5bb")]
    public partial string? f_PlayerName { get; set; }

    [Field("4c1517562f00a953 c737dab302a232be")]
    public partial int f_CurHp { get; set; }

    [Field("4a08b97bfbf635ec a7339e7643432f84")]
    public partial int f_MaxHp { get; set; }

    [Field("40eb9eff98e51820 27ecad25d6d95d9d")]
    public partial int f_Money { get; set; }

    /// <summary>All the gold earned; spending never lowers it.</summary>
    [Field("432d01962d3154ca 080e8c4c7a3cdd91")]
    public partial int f_TotalMoney { get; set; }

    [Field("407115b51bc018c0 ef267326dcadb6a6")]
    public partial int f_Wood { get; set; }

    [Field("41d3abc84266e661 284df53e22caa0be")]
    public partial int f_Iron { get; set; }

    [Field("4f6a93a54e0d142f 4efbdce54912fe8a")]
    public partial int f_Gems { get; set; }

    [Field("4cc05515c0f846fa a84f7a724b29b192")]
    public partial int f_Diamond { get; set; }

    /// <summary>The day, from 1. Free mode counts hundredths of a day here.</summary>
    [Field("43f945a7d25903f4 1a9058d2a9952b93")]
    public partial int f_Date { get; set; }

    /// <summary>Where the token stands on the free-mode map.</summary>
    [Field("451b54498ad1fad4 23d36663aafec480")]
    public partial Vector3 f_CurrentLocation { get; set; }

    [Field("413b979977522851 21655fb4f841e7a9")]
    public partial BG_UltimateSkill? f_CurUltimateSkill { get; set; }

    /// <summary>The rage carried into the next battle.</summary>
    [Field("46f54f72439cff2e 67e33e58803d08a4")]
    public partial int f_Rage { get; set; }

    /// <summary>The deck in its older form, read only to rebuild missing deck entries.</summary>
    [Field("45db98a8b3061945 629c0e40863d6ca6")]
    public partial List<BG_Skill>? f_Skill { get; set; }

    [Field("4a88150e03ed9d31 06b7b2cf3cd9fbb7")]
    public partial BG_BasicRole? f_BasicRole { get; set; }

    [Field("422f825358650f55 8d2a064d6ed2d4be")]
    public partial BG_Role? f_MainRole { get; set; }

    [Field("4647c583c9bd5b05 511563b8ca962186")]
    public partial BG_Store? f_StoreLevel { get; set; }

    [Field("41b195a1b55d134e f1bd3965f0e1d0b8")]
    public partial BG_Pub? f_PubLevel { get; set; }

    [Field("4a0d7e7f790f81a5 ce18edba17b06692")]
    public partial int f_PubCureTime { get; set; }

    /// <summary>Positions of the store offers already bought.</summary>
    [Field("4c753d213c37fe2a d652a63eccfc5cb7")]
    public partial List<int>? f_StoreSold { get; set; }

    /// <summary>Energy gained each round.</summary>
    [Field("4908bc12fa9e1466 1475b7aefd823ba0")]
    public partial int f_Cost { get; set; }

    [Field("487e7cfa50896311 b64fd1298da35789")]
    public partial int f_HandCards { get; set; }

    /// <summary>How many relics can be active at once.</summary>
    [Field("40161807ba990c94 4b83dcd690ac2991")]
    public partial int f_RelicLimit { get; set; }

    /// <summary>The price of the next revival.</summary>
    [Field("49519b42ffd7e0e5 fc506e5a608a19bb")]
    public partial int f_RescueCost { get; set; }

    /// <summary>The hero's place in the formation, 1 to 4.</summary>
    [Field("4b72aee739177453 c44d3203787fb885")]
    public partial int f_Position { get; set; }

    [Field("4fab62e62fe56abb 7b58072442b4128e")]
    public partial List<BG_PubData>? f_PubData { get; }

    [Field("4620a67a343c79ba cfc089ba6406d7a3")]
    public partial List<BG_StoreData>? f_StoreData { get; }

    /// <summary>The number of cards that a deck group must hold.</summary>
    [Field("44dd350a77bcb9bf 7b3a748f17eb4ea7")]
    public partial int f_SkillLimit { get; set; }

    [Field("4bb103486763c1ca 7ca561231a70f1ab")]
    public partial BG_CardGroup? f_CardGroup { get; set; }

    /// <summary>The deck, one row for each copy of a card.</summary>
    [Field("4ad0bc3135033a4d 70a4776cb6cf8884")]
    public partial List<BG_CardSkill>? f_CardSkill { get; }

    /// <summary>Id texts of the roles hired from the current pub offer.</summary>
    [Field("4bff8489a1ab0045 a6a91dbcb733ecbb")]
    public partial List<string>? f_PubSolds { get; set; }

    /// <summary>Achievements announced in this free run.</summary>
    [Field("490bf55466d1d147 0a021efa5558b29a")]
    public partial List<BG_AchievementConfig>? f_Achievement { get; set; }

    /// <summary>Relics gained in this free run, with repeats.</summary>
    [Field("43099e38ecf1244f 271e1023413fa889")]
    public partial List<BG_HolyRelic>? f_HolyRelic { get; set; }
}
