namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What a talent does. Rules ask for talents by type, never by row.</summary>
public enum TalentType
{
    Boss_FirstRoundHeal = 0,
    FirstRoundShield = 1,
    EndOurHpLeastHeal = 2,

    /// <summary>The doctor's cure heals more.</summary>
    Pub_ReviveHP_UP = 3,
    Doctor_ExtraEnergy = 4,
    AllMate_MaxHP_UP = 5,
    StartHpleastBuff = 6,

    /// <summary>The team heals after each victory.</summary>
    EveryData_HP = 7,
    Boss_ExtraDraw = 8,
    Elite_ExtraDraw = 9,
    BlockSkill_Replace = 10,
    RoundEndOurPercentHpLeastShield = 11,
    StrokeSkill_Replace = 12,
    MagicBulletSkill_Replace = 13,
    Shield_Keep = 14,
    StartBuff = 15,
    Start_Extra_Money = 16,
    Battle_ExtraMoney = 17,
    AddSkill_ExtraMoney = 18,
    AbandonBattleAward_ExtraMoney = 19,

    /// <summary>Pays for each day's quest won, until the run first spends gold.</summary>
    EveryDay_ExtraMoney = 20,
    Boss_ExtraMoney = 21,

    /// <summary>Removing cards is cheaper.</summary>
    DeleteSkill = 22,

    /// <summary>The store's first offer is on sale.</summary>
    Unlock_PubSale = 23,
    DefaultHolyRelic = 24,
    BattleEnd_Heal = 25,

    /// <summary>Replaces nothing: more energy in the first round against a boss.</summary>
    WarriorSkill_Replace = 26,
    WarriorBattleStart_Buff = 27,
    UltimateHolyRelic = 28,
}
