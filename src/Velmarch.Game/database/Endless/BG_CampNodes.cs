namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A node of an endless map.</summary>
[Table(
    "43f5ff589ea6c471 13102f2b54141eb2",
    NameId = "4aa6e1868f19d3ee 775b6d4ad717c9a0",
    Owner = typeof(BG_EndlessCamps),
    OwnerLinkId = "45b1af211b5b29d8 08d4bb3a4238a1bc"
)]
public sealed partial class BG_CampNodes
{
    [Field("412dc739fe3e093a 5988f4c93ba8cd9c")]
    public partial LevelType f_Type { get; set; }

    [Field("409c7e91e22898f2 b1f005c7359a0eb3")]
    public partial List<DirectionLimit>? f_DirectionLimit { get; set; }

    /// <summary>Column 1 to 8 and row 1 to 5; the last node stands at (9, 1).</summary>
    [Field("4faf1ead9e689af6 c940b0370f266e8c")]
    public partial Vector2 f_Position { get; set; }

    /// <summary>The cells that lead here; null for a starting node.</summary>
    [Field("46f2f1d846477ef5 e2b510e0b5704d8f")]
    public partial List<Vector2>? f_PreNodes { get; set; }

    /// <summary>The enemy budget, before the chapter adds to it.</summary>
    [Field("444531f9c8874e37 6f5453fc7dad1ebc")]
    public partial int f_Limit { get; set; }
}
