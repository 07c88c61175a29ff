namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Something that happens in battle and can count towards a combo.</summary>
public enum ComboType
{
    NULL = -1,
    SelfCombo = 0,
    UseHandCard = 1,
    CardEffectDrawCard = 2,
    DrawCard = 3,
    Shuffle = 4,
    AttackTypeCard = 5,
    SkillTypeCard = 6,
    AbilityTypeCard = 7,
    ConsumeCard = 8,
    NCampRoundStart = 9,
    CostUse = 10,
    CostEmpty = 11,
    HandCardEmpty = 12,
    CardEffectAddBuff = 13,
    CardEffectAddDeBuff = 14,
    MainRoleGetDamage = 15,
    MainRoleGetAttack = 16,

    /// <summary>The hero breaks a target's shield.</summary>
    MainRoleAttackShield0 = 17,
    CardEffectKillEnemy = 18,
}
