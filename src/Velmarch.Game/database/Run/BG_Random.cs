namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A run's seed and the state of its random streams.</summary>
[Table(
    "4fd5673c3e97e3aa ce0be79094c3d6ac",
    NameId = "4a9041b82a112416 7159e2e542df4a86",
    Owner = typeof(BG_Player),
    OwnerLinkId = "4fd4a11ac79174f3 475fffc9c2dfe28e"
)]
public sealed partial class BG_Random
{
    /// <summary>The eight characters that the run's base seed comes from.</summary>
    [Field("4392d36d8ad0c22d 66ecc97d8252a98a")]
    public partial string? f_OriginalSeed { get; set; }

    /// <summary>The generator state of every stream; it may end in padding zeros.</summary>
    [Field("442fdc1a3239cf67 8532ddaba5cfe2b6")]
    public partial byte[]? f_Seeds { get; set; }
}
