namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What one group of a card's steps shows on its targets.</summary>
[Table(Owner = typeof(BG_Animation))]
public sealed partial class BG_HitInfo
{
    /// <summary>Asset key of an animation on the field, such as a blast or a rain of arrows.</summary>
    public partial string? f_PasAnimation { get; set; }

    /// <summary>Asset key of particles shown in its place.</summary>
    public partial string? f_PasEffter { get; set; }
    public partial PasAnimationTarget f_PasAnimationTarget { get; set; }

    /// <summary>The frames at which that animation starts.</summary>
    public partial List<int>? f_DelayTimes { get; set; }

    /// <summary>True when damage shakes the camera and makes the targets flinch.</summary>
    public partial bool f_IsHit { get; set; }

    /// <summary>For each hit, the frame at which its animation starts; by default the hit's own.</summary>
    public partial List<int>? f_HitsAnimationTime { get; set; }

    /// <summary>The frames at which results appear, one for each hit.</summary>
    public partial List<int>? f_Hits { get; set; }

    /// <summary>Asset key of the animation on each target.</summary>
    public partial string? f_HitsAnimation { get; set; }

    /// <summary>Asset key of particles shown in its place.</summary>
    public partial string? f_HitsEffter { get; set; }
    public partial string? f_PasAudio { get; set; }
    public partial string? f_HitAudio { get; set; }
}
