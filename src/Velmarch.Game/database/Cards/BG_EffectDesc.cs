namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A pair of numbers on a card that no rule reads yet.</summary>
[Table("4bd55a59921e9853 41e8a86a8ecbf697", Owner = typeof(BG_Skill))]
public sealed partial class BG_EffectDesc
{
    public partial Vector2 f_SingleEffectDesc { get; set; }
}
