namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The slots of a character's animations. To "sing" is to cast.</summary>
public enum ActionType
{
    IdleRes = 0,
    SAttackRes = 1,
    LAttackRes = 2,
    HitRes = 3,
    DeadRes = 4,
    SingRes = 5,
    SkillRes = 6,
    WalkRes = 7,
    Sing2Res = 8,
    Sing3Res = 9,
    Sing4Res = 10,
    Sing5Res = 11,
    Sing6Res = 12,
    Sing7Res = 13,
    Sing8Res = 14,
    Sing9Res = 15,
    Sing10Res = 16,
    Sing11Res = 17,
    Sing12Res = 18,
    Sing13Res = 19,
    Sing14Res = 20,
    Sing15Res = 21,
    Count = 22,
}
