namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Chooses a card's animation by how its player fights.</summary>
[Table]
public sealed partial class BG_SkillToAnimation
{
    public partial SkillFireType f_SkillType { get; set; }

    /// <summary>The f_ID of the BG_Animation for each way of fighting.</summary>
    public partial OrderedDictionary<AnimationType, int>? f_AnimationType { get; set; }
}
