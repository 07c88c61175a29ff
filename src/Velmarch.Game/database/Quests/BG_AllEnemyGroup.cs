namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A quest's enemy groups on one difficulty, which no rule reads yet.</summary>
[Table(
    "4a8bfc1b714490ab 4da917b21fd81d93",
    NameId = "49678c9775e5f126 80f576b09cc8c5ad",
    Owner = typeof(BG_Quest),
    OwnerLinkId = "4e4866484c859207 267bb446c191c39f"
)]
public sealed partial class BG_AllEnemyGroup
{
    [Field("47a8a05591c2a1f6 535989fe223b95b0")]
    public partial List<BG_EnemyGroup>? f_EnemyGroup { get; set; }

    [Field("4cd2b2d6db2244f6 c739964f39284188")]
    public partial GameDifficulty f_Difficulty { get; set; }
}
