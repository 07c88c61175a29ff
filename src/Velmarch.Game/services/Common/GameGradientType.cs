namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The kind of a day: every fifth is strengthened, every tenth brings a boss as well.</summary>
[Flags]
public enum GameGradientType
{
    Defualt = 1,
    Enhance = 2,
    Boss = 4,
}
