namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The doctor's terms. An optional row 1 gives the number of cures on hard.</summary>
[Table("4c7792c7a50a7a30 204cfcbcb025a68e", NameId = "4b1574643653aa1d db904a9bf31ba9a4")]
public sealed partial class BG_Doctor
{
    /// <summary>Cures allowed in a run.</summary>
    [Field("4b76d6b66559bda7 ee038c987cd011b6")]
    public partial int f_CureCount { get; set; }

    [Field("411e4e45d6787c82 3ba8be61589a459f")]
    public partial int f_CureCost { get; set; }

    [Field("41e875a220d9a617 6490b56e9ac25997")]
    public partial int f_RescueCost { get; set; }

    /// <summary>How much dearer each revival makes the next.</summary>
    [Field("48c4d5b719a1b915 664e52c0a47647a9")]
    public partial int f_RescueCostAdd { get; set; }

    /// <summary>HP restored by a cure.</summary>
    [Field("4364ab622263b98c 2b9e205a4f3977a4")]
    public partial float f_CureAdd { get; set; }

    /// <summary>The share of its HP that a revived mate has.</summary>
    [Field("468d1fc139cc6686 930cf7bfb0124aba")]
    public partial float f_RescueAdd { get; set; }
}
