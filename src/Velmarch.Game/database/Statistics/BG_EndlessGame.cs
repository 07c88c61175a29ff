namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The tallies of the endless run in progress.</summary>
[Table(
    "42660a9b8d7c4600 6af413ed1cbd16b0",
    NameId = "4c49d2b8e8f2bada fcc5fc1be78031a5",
    Owner = typeof(BG_Statistics),
    OwnerLinkId = "4a9b8ceb13dbfc95 c1ebe1b9f8ea43b2"
)]
public sealed partial class BG_EndlessGame
{
    /// <summary>Leaders count here too.</summary>
    [Field("416984ff6ff02410 27737c2b6ab3a6bc")]
    public partial int f_KilledBoss { get; set; }

    [Field("4956b0282ea4a875 c2374e2aeb4f5d9d")]
    public partial int f_KilledLeader { get; set; }

    [Field("457f2b37aadeb16b d15d3dcd2c669ebb")]
    public partial int f_KilledElite { get; set; }

    [Field("4f90a1069c83527d ce87abc41bd8bd9d")]
    public partial int f_KilledTrash { get; set; }

    /// <summary>Event nodes entered.</summary>
    [Field("44565dcd8b6cf6fa 69a2a377c2900580")]
    public partial int f_EnterCave { get; set; }

    /// <summary>Battles won within three rounds.</summary>
    [Field("4a8605b27c633849 35bf6e2bf334aa9c")]
    public partial int f_QuickFight { get; set; }

    /// <summary>Mates lost.</summary>
    [Field("4fb21c8461aa20a9 39b074ba23aaad9d")]
    public partial int f_DeadCount { get; set; }

    /// <summary>Bosses beaten without loss.</summary>
    [Field("41bb0365fa429e85 9803599d479fcea9")]
    public partial int f_Lossless { get; set; }

    /// <summary>The map level last entered.</summary>
    [Field("48c01e1d2e825d3e 30f4bc2fd85a5fbb")]
    public partial int f_Level { get; set; }

    /// <summary>Seconds played.</summary>
    [Field("4ab68464454095cf a70f933ba2ff70bc")]
    public partial int f_Time { get; set; }
}
