namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The line-up of a battle.</summary>
[Table("452b08bc8db46d93 bfa2f48c4cb526a9", NameId = "474f5040c171da0e 1a61a6579668b6b9")]
public sealed partial class BG_EnemyGroup
{
    /// <summary>The first four take the field; the rest step up as others fall.</summary>
    [Field("43e73d1c0309ac32 a20d6ec667d2a8bb")]
    public partial List<BG_Role>? f_Enemy { get; set; }

    /// <summary>Allies for this battle only.</summary>
    [Field("4de2ed6f4af900e6 467ce8e2cbd532b5")]
    public partial List<BG_Role>? f_Mate { get; set; }

    [Field("4a4aa98f3926e816 4f50dce8d804c196")]
    public partial EnemyGroupType f_EnemyGroupType { get; set; }

    [Field("4cef3411fb0116e8 6134da9985393992")]
    public partial Camp f_EnemyCamp { get; set; }

    /// <summary>The first row counts, on every difficulty.</summary>
    [Field("4746d3f6d6aab29a af4d363d1c55c78b")]
    public partial List<BG_QuestAwards>? f_QuestAwards { get; }
}
