namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How playing a card looks, on a timeline of 30 frames a second. Row 0 is the fallback.</summary>
[Table]
public sealed partial class BG_Animation
{
    /// <summary>The number by which BG_SkillToAnimation names this row.</summary>
    public partial int f_ID { get; set; }

    /// <summary>What the acting figure does from frame 0.</summary>
    public partial ActionType f_Action { get; set; }

    /// <summary>Asset key of the animation at the actor. Only null means none; likewise in the hit rows.</summary>
    public partial string? f_ActAnimation { get; set; }

    /// <summary>Its drawing order; 0 stands for 100.</summary>
    public partial int f_ActAnimationLayer { get; set; }

    /// <summary>Asset key of particles shown in place of that animation.</summary>
    public partial string? f_ActEffter { get; set; }

    /// <summary>The frame at which animation, particles and sound start.</summary>
    public partial int f_ActDelayTime { get; set; }

    /// <summary>One row for each run of the card's steps that share an effect and a target.</summary>
    public partial List<BG_HitInfo>? f_HitInfo { get; }
    public partial string? f_ActAudio { get; set; }
}
