namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>A driven game went wrong. The message has the seed, the last steps and where to find a picture.</summary>
public sealed class DriveException(string message, bool isStall) : Exception(message)
{
    /// <summary>True when nothing failed, but what was awaited never came.</summary>
    public bool IsStall => isStall;
}
