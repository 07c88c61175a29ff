namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How long a melee attacker takes to cross the field. Row 0 counts.</summary>
[Table]
public sealed partial class BG_AnimationSpeed
{
    /// <summary>Seconds, by the sum of both field positions less 5.</summary>
    public partial OrderedDictionary<int, float>? f_moveTime { get; set; }
}
