namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What is shown when a buff hurts or heals its holder.</summary>
[Table]
public sealed partial class BG_BuffAnimation
{
    public partial string? f_ActionAnimation { get; set; }
    public partial bool f_IsHit { get; set; }
    public partial string? f_ContinuousAnimation { get; set; }

    /// <summary>Seconds until the result appears.</summary>
    public partial float f_DelayTime { get; set; }
    public partial string? f_AniAudio { get; set; }

    /// <summary>Asset key of particles shown in place of the animation.</summary>
    public partial string? f_ActionEffter { get; set; }
}
