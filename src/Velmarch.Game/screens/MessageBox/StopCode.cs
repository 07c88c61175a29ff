namespace Quenbrook.Velmarch.Game.Project;

/// <summary>Why the platform does not let the game go on. The first three are its play-time service's own numbers.</summary>
public static class StopCode
{
    public const int PlayForbidden = 3;
    public const int TimeUsedUp = 4;
    public const int CheckCancelled = 5;
    public const int StartFailed = 123;
    public const int LoginFailed = 124;
}
