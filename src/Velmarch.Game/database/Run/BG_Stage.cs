namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How far a run has come, and the battle it is committed to.</summary>
[Table(
    "4f24ee10d3efb17b e1521b3c4b5c4a88",
    NameId = "44445145474268ab 664048eb78b82ba0",
    Owner = typeof(BG_Player),
    OwnerLinkId = "40932ac02cdd8617 ed84bc4d990f1f8c"
)]
public sealed partial class BG_Stage
{
    /// <summary>Id of the enemy group of the current battle; empty for an endless node.</summary>
    [Field("46e8be291a0a6cd0 b9f2f351ec60e58e")]
    public partial RowId f_CurStage { get; set; }

    [Field("4710959b91ad7a5e aa4f61f9287ed4bf")]
    public partial BG_Events? f_CurEvent { get; set; }

    [Field("4cd35ee36a2f5811 6b3c5d6da46d56be")]
    public partial BG_Quest? f_CurQuest { get; set; }

    [Field("45382fdc1dd58779 81052c4e1a88b8a0")]
    public partial int f_FranceForce { get; set; }

    [Field("490ba6ef878ff608 92da94a66a896fa8")]
    public partial int f_EnglandForce { get; set; }

    [Field("4f2e109092d782a8 77c01dbbdeace5b5")]
    public partial Camp f_FavourCamp { get; set; }

    /// <summary>True while the run is on the map with no battle pending.</summary>
    [Field("44bac88dceabd8c0 a260c6ab8c47bdbf")]
    public partial bool f_BattleComplete { get; set; }

    /// <summary>Asset key of the battlefield.</summary>
    [Field("4c73c8f3472835d3 e47c0007312bc998")]
    public partial string? f_BattleSceneName { get; set; }

    /// <summary>Events finished for good.</summary>
    [Field("4ab83dcbd34548ec 5281987b8b19f9b7")]
    public partial List<BG_Events>? f_SucceedEvents { get; set; }

    /// <summary>Free-mode events that the player gave up.</summary>
    [Field("48f4016594196473 aecaa0a0e5bfe180")]
    public partial List<BG_Events>? f_DeleteEvents { get; set; }

    /// <summary>True when a story started the battle, so that winning doesn't end the day.</summary>
    [Field("4a3b42a808ac543b e2889d97f2dd59bf")]
    public partial bool f_IsEventBattle { get; set; }

    /// <summary>The faction whose quests are offered on ordinary days.</summary>
    [Field("4c0ad20c40a5680d 54e4f5504caa10ac")]
    public partial Camp f_ChooseCamp { get; set; }

    [Field("447b2621b52d5761 2c9a47bbd5a231b2")]
    public partial BG_Map? f_ChooseMap { get; set; }

    [Field("4aef6a8fc3eba816 9ebfd163590e4bab")]
    public partial bool f_MapRefreshCompleted { get; set; }

    /// <summary>A tally that no rule reads. Not to be confused with f_BattleCount.</summary>
    [Field("401d1f1950c78339 a52d606e48f4f2bc")]
    public partial int f_BatteCount { get; set; }

    [Field("4f7db1b8a93f8c37 ceb52ca43091ebbb")]
    public partial List<BG_Quest>? f_CompletedQuest { get; set; }

    /// <summary>Where the camp stands; null for the map's own camp location.</summary>
    [Field("44b2fda8a00e7eeb f39105830fe2c891")]
    public partial BG_Map? f_CampAddress { get; set; }

    /// <summary>Events finished today.</summary>
    [Field("43e4c987875d5298 526c85048cd06b93")]
    public partial List<BG_Events>? f_RandomEventCompleted { get; set; }

    /// <summary>Today's quest offers; null until they are drawn.</summary>
    [Field("431c289ed468ed6f a34ff14b1a6a60be")]
    public partial List<BG_SaveQuest>? f_SaveQuest { get; }

    /// <summary>The events on the map; null until they are drawn.</summary>
    [Field("49c9ed76cb06901e 5f7f50a0ef6f2f87")]
    public partial List<BG_SaveEvent>? f_SaveEvent { get; }

    [Field("4dee0e47e3220c77 c1f24a1c246be19a")]
    public partial int f_EndlessMapInd { get; set; }

    /// <summary>Story battles won today. Tomorrow's seeds depend on it.</summary>
    [Field("408a925d029be196 9b800da83f46c7b9")]
    public partial int f_BattleCount { get; set; }

    /// <summary>The free-mode day on which the next ten-day period begins.</summary>
    [Field("4a25a71b4867ae56 7d7d4316742200a2")]
    public partial int f_FreedomRefreshDay { get; set; }
}
