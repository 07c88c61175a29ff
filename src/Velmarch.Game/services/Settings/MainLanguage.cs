namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A language, by the number under which the settings file stores it.</summary>
public enum MainLanguage
{
    CN,
    EN,
    TW,
    KR,
    JP,
    PL,
    DE,
    FI,
}
