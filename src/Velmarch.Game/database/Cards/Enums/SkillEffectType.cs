namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What an effect does. "Correction" types never fire: they change amounts while their buff is held.</summary>
public enum SkillEffectType
{
    NULL = -1,
    Damage = 0,
    Curing = 1,
    Buff = 2,
    Shield = 3,
    DamageCorrection = 4,
    CuringCorrection = 5,
    ShieldCorrection = 6,
    IgnoreShield = 7,

    /// <summary>Stuns.</summary>
    Vertigo = 8,
    SelfDamage = 9,
    DamagePercentCorrection = 10,
    CuringPercentCorrection = 11,
    ShieldPercentCorrection = 12,
    Debuff = 13,

    /// <summary>Takes layers off debuffs.</summary>
    Purify = 14,

    /// <summary>Takes layers off buffs.</summary>
    Dispel = 15,
    DrawCard = 16,
    DisCard = 17,

    /// <summary>Gives energy.</summary>
    IncreaseCost = 18,

    /// <summary>Damage by a share of the attacker's shield.</summary>
    ShieldDamage = 19,
    DrawAndPlayCard = 20,

    /// <summary>Fixes how many cards each draw takes.</summary>
    DrawLimite = 21,
    ImmuneDebuff = 22,
    DamageCorrectionTo = 23,
    CuringCorrectionTo = 24,
    ShieldCorrectionTo = 25,
    GetShieldByDamage = 26,
    RealSelfDamage = 27,
    GetCardBySkillType = 28,
    GetCardBySkill = 29,
    UseAndCostReduce = 30,
    BuffLayerTimes = 31,
    ShieldTimes = 32,
    ChangeOneTypeCardCost = 33,
    ConsumeOneTypeCardOnPlayed = 34,
    BuffChange = 35,
    ConsumeHandCard = 36,
    ConsumeOneTypeHandCard = 37,
    ConsumeNotOneTypeHandCard = 38,
    ReShuffleDraw = 39,
    ShieldMaxReduce = 40,
    ShieldKeepRounds = 41,

    /// <summary>Damage that passes the shield.</summary>
    RealDamage = 42,
    PercentRealDamage = 43,
    BuffTypeLayerTimes = 44,

    /// <summary>Damage by the size of the draw pile.</summary>
    DrawCardsDamage = 45,

    /// <summary>Attaches a behaviour tree.</summary>
    Ability = 46,
    GetCardBySkillPoolRandom = 47,
    ReduceShield = 48,

    /// <summary>Life steal.</summary>
    DamageAndCuring = 49,

    /// <summary>Sets off all layers of bleeding at once; likewise poisoning and burning.</summary>
    SettlementBleeding = 50,
    SettlementPoisoning = 51,

    /// <summary>Draws, and skill cards drawn are free this round; likewise attacks, and all.</summary>
    DrawAndChangeSkill = 52,
    DrawAndChangeAtk = 53,
    DrawAndChangeAll = 54,
    CopyCard = 55,
    NextCardDouble = 56,
    OneRoundPlayCardNumsAdd = 57,
    CuringByBuff = 58,
    SettlementBurning = 59,
    DrawCardAdjustment = 60,
    BuffLayerPercentCorrection = 61,
    ImmuneSomebuff = 62,
    CantMove = 63,

    /// <summary>Counts as attack cards played; blue is skill, green support and yellow prop.</summary>
    RedPointAdd = 64,
    BluePointAdd = 65,
    GreenPointAdd = 66,
    YellowPointAdd = 67,
    ImmuneDamage = 68,

    /// <summary>Life steal that doesn't stack.</summary>
    DamageAndCuring2 = 69,
    TurnTaunt = 70,

    /// <summary>Summons enemies.</summary>
    RecruitRoles = 71,
    CounterDamage = 72,
}
