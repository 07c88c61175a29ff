namespace Quenbrook.Velmarch.Game.Project.Const;

/// <summary>Keys of the first day's tutorial; both name the same step.</summary>
public static class TeachingConst
{
    public const string Day01_OpenInfoPanel = "Day01_OpenInfoPanel";
    public const string Day01_StartGame = "Day01_OpenInfoPanel";
}
