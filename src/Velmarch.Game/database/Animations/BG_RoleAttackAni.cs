namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The feel of a character's blows. Times are seconds from the hit.</summary>
[Table]
public sealed partial class BG_RoleAttackAni
{
    /// <summary>How far short of its target the attacker stops.</summary>
    public partial float f_MoveDis { get; set; }

    /// <summary>How far the target is knocked back.</summary>
    public partial float f_BackMoveDis { get; set; }

    /// <summary>How long the knock-back takes.</summary>
    public partial float f_BackMoveTime { get; set; }

    /// <summary>When the knock-back starts.</summary>
    public partial float f_HitStopTime { get; set; }

    /// <summary>When the white flash ends.</summary>
    public partial float f_WhiteTime { get; set; }

    /// <summary>When the target is idle again.</summary>
    public partial float f_BackIdleTime { get; set; }

    /// <summary>When the target starts back to its place.</summary>
    public partial float f_BackTime { get; set; }

    /// <summary>How long the way back takes.</summary>
    public partial float f_ReturnTime { get; set; }
}
