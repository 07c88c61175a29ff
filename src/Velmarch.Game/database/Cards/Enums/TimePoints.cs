namespace Quenbrook.Velmarch.Project.Database;

/// <summary>
/// The moments at which buffs fire and behaviour trees run. A "round" is one role's turn, a "camp round" one side's.
/// </summary>
public enum TimePoints
{
    RoundStart = 0,
    RoundRunning = 1,
    RoundEnd = 2,
    OnShieldUp = 3,
    OnAttack = 4,
    BeAttacked = 5,
    OnLayerAdd = 6,
    AfterUltimateReleased = 7,
    CampRoundStart = 8,
    WaitRound = 9,
    PlayCard = 10,
    BattleStart = 11,
    Dying = 12,
    ReShuffle = 13,
    GameStart = 14,
    HandCardCountReduced = 15,
    GetHurt = 16,
    BattleEnd = 17,
    GetDeBuff = 18,
    ConsumeCards = 19,
    OneRoundFirstCostEmpty = 20,
    InflictionDeBuffToEnemy = 21,
    GetEnemyHurt = 22,
    DOHarmTOEnemy = 23,
    DOHarnTOPlayer = 24,
    SameCampGetShield = 25,
    CampRoundOver = 26,
    NULL = 27,
}
