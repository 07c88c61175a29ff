namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The game's tuning values and the owner of its small configuration tables. There is one row.</summary>
[Table("4caeb898f3698515 0a49080813d5e48c", NameId = "40463581052fba3d ce8c31a75d75be9e")]
public sealed partial class BG_GameConfig
{
    [Field("4430bc84964940db b24097b2345f2ea2")]
    public partial List<BG_DiceContrl>? f_DiceContrl { get; }

    [Field("4bb3b17f0227ecac e8642788eede2e88")]
    public partial List<BG_HomeConfig>? f_HomeConfig { get; }

    [Field("45739dbd9853dba8 925d8ed6931e73a8")]
    public partial List<BG_PlayConfig>? f_PlayConfig { get; }

    /// <summary>The price of removing cards; the first row counts.</summary>
    [Field("4bc3323578fe0687 ed7e90523ba5cabd")]
    public partial List<BG_SkillConfig>? f_SkillConfig { get; }

    [Field("413c72a860885779 f440781ddfbeda84")]
    public partial List<BG_Role>? f_MatesConfig { get; set; }

    [Field("4446631d7d10e007 4796db26c20ba4a3")]
    public partial List<BG_Role>? f_MainRolePool { get; set; }

    [Field("4bb7686f55c88fac 0df40de85e9bd188")]
    public partial List<BG_QuestGenerate>? f_QuestGenerate { get; }

    [Field("4417e4438152cf94 ce98f37d399cf685")]
    public partial List<BG_Experience>? f_Experience { get; }

    [Field("489a821a9126dafb d4f9a9759fbe0b97")]
    public partial OrderedDictionary<int, int>? f_GamePassLevel { get; set; }

    [Field("494d4fb4d8e222be 51a97642c6c59eb3")]
    public partial List<BG_Medal>? f_Medal { get; }

    /// <summary>How rage builds; the first row counts.</summary>
    [Field("498af1d3fdf0cfd2 6ed595cef060bf8b")]
    public partial List<BG_UltimateConfig>? f_UltimateConfig { get; }

    [Field("417c364da9a79c09 cf5fd4e99efd8e9d")]
    public partial List<int>? f_EventGenerate { get; set; }

    [Field("4669637608e7fb72 506c42f0617096ae")]
    public partial List<BG_CardShoeConfig>? f_CardShowConfig { get; }

    [Field("4e7910e3c1fb4984 cb9d18a1bf0cd986")]
    public partial List<BG_TargetConfig>? f_TargetConfig { get; }

    /// <summary>Speed factor of the figures on the field, by battle speed step.</summary>
    [Field("4c7c4caede2a8d29 a759979ed4b88a9c")]
    public partial OrderedDictionary<int, float>? f_AnimateSpeed { get; set; }

    /// <summary>Speed factor of the battle screen's own motion, by battle speed step.</summary>
    [Field("4f21b69c3089566e b5bce44c0d15f28b")]
    public partial OrderedDictionary<int, float>? f_UISpeed { get; set; }

    [Field("41eb46dc96c4b7f2 13f173794fc5d2a0")]
    public partial List<BG_DiffInitBuff>? f_DiffInitBuff { get; }

    /// <summary>Experience earned for each kind of enemy defeated.</summary>
    [Field("439f0578e066558c d3961b8db0144eb4")]
    public partial OrderedDictionary<NpcTypes, int>? f_EnemyGetExp { get; set; }

    [Field("4fef33e18602cf72 12935ecf290b3494")]
    public partial List<BG_MainRoleLevelUp>? f_MainRoleLevelUp { get; }

    /// <summary>Experience from each level to the next. The number of entries is the level cap.</summary>
    [Field("4538aa8eb4d44843 484a5592d1a20691")]
    public partial OrderedDictionary<int, int>? f_MateLevelUpExp { get; set; }

    /// <summary>Events put back on the map after a defeat.</summary>
    [Field("47b1c1c916ed32c2 02d282b07475c6b0")]
    public partial List<BG_Events>? f_BattleFieldEvent { get; set; }

    /// <summary>Stories told after a defeat.</summary>
    [Field("4ee0bb506ba7f683 274658fb630b0585")]
    public partial List<BG_Story>? f_BattleFailedStory { get; set; }

    /// <summary>The smallest deck size that the tutor will sell.</summary>
    [Field("4de1bc595497d8ea 29d6d4d48779d0bb")]
    public partial int f_MinLimitCards { get; set; }

    /// <summary>The base price of shrinking the deck by one card.</summary>
    [Field("4e0dbe7f645a0278 35962765a2a18a85")]
    public partial int f_LimitCardsCost { get; set; }

    [Field("48ffa37b18b0acea d482687f2cbacf8e")]
    public partial List<BG_Role>? f_CampRoles { get; set; }

    /// <summary>The pool that endless event nodes draw from.</summary>
    [Field("406a64bf0aa8723c 712b8ab59577f2b4")]
    public partial List<BG_Events>? f_EndlessEvents { get; set; }

    [Field("46c1d04f5bae6a35 642eff7de161688c")]
    public partial List<BG_BossMaps>? f_BossMaps { get; }

    [Field("4a66b083cd3b3680 a9129491efba739d")]
    public partial int f_RandomCampRole { get; set; }

    /// <summary>The base gold of an endless battle.</summary>
    [Field("4dcccec538bb6bac 19e36274c242f694")]
    public partial int f_EndMoney { get; set; }

    [Field("43c939f911c96aa8 2819928e6afbeb81")]
    public partial List<BG_TrialsConfiguration>? f_TrialsConfiguration { get; }

    /// <summary>The band that an endless run starts with.</summary>
    [Field("409e1a0b3b839467 b20e8244f00be782")]
    public partial List<BG_Role>? f_EndInitRole { get; set; }

    [Field("486f59528a19603a c6691986b7cef0bd")]
    public partial List<BG_BattleFieldEvents>? f_BattleFieldEvents { get; }

    /// <summary>The relics offered when a free run is created.</summary>
    [Field("4ef37674e4206d68 0a3bc5fc2d448bb0")]
    public partial List<BG_HolyRelic>? f_HolyRelicStarting { get; set; }

    [Field("43badd861abb5423 566f9bc14f3ea6a5")]
    public partial List<BG_HpAmend>? f_HpAmend { get; }

    /// <summary>The stories that open a free run.</summary>
    [Field("40778c852378997e b7f49c69655c1cb2")]
    public partial List<BG_Story>? f_InitialRpgStory { get; set; }

    [Field("4d40475455982b20 4af2b5469d9c0394")]
    public partial List<BG_CityBuildConfig>? f_CityBuildConfig { get; }

    /// <summary>One row for each tavern level, from level 1.</summary>
    [Field("48c7acad544d9e97 ab2042a34a2a609d")]
    public partial List<BG_RPGFreeRecruitMates>? f_RPGFreeRecruitMates { get; }
}
