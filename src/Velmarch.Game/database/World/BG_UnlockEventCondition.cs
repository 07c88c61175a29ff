namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What opens a free-mode event without a draw.</summary>
[Table(
    "4fc968dae013fa1e a9bfaa8e3ff1dcaa",
    NameId = "4d8b802515df4015 ff8217e0ea2528b4",
    Owner = typeof(BG_Events),
    OwnerLinkId = "4862c89784598cbe c0a18626abe5849b"
)]
public sealed partial class BG_UnlockEventCondition
{
    [Field("489d19fcfe5b7c83 594e04193228c78b")]
    public partial List<BG_Events>? f_PreEvents { get; set; }

    [Field("4a5158b23ee85ecc a31acf8881cd9b81")]
    public partial List<BG_Events>? f_PreEvents2 { get; set; }

    [Field("4cc0bebdc2300c7f 92ae67b0ce535d9e")]
    public partial List<BG_Story>? f_PreStory { get; set; }

    [Field("45929cc11c17aec2 5a68e1311ad57097")]
    public partial List<BG_Story>? f_PreStory2 { get; set; }

    /// <summary>The first and last day of each window. The first window is how long the event stays.</summary>
    [Field("4ed6cde333c973bc 85136d49a4e1e281")]
    public partial List<Vector2>? f_Days { get; set; }

    [Field("42907431ede907ff 44147cbee154658b")]
    public partial int f_Trigger { get; set; }

    [Field("46c3b8a36dbda3bd 837416843807d294")]
    public partial List<BG_CityBuild2>? f_CityBuild { get; }

    /// <summary>A string table followed by its entries, split by commas.</summary>
    [Field("4f5d172dabe751f3 4a34ecd962ee4591")]
    public partial string? f_Desc { get; set; }

    [Field("42a789b8bc8fb1bf 126af50f7a17abb7", ContentDefault = -1)]
    public partial int f_MoneyGreater { get; set; }

    [Field("45710a70d4e03a11 eaf238c913249c9b", ContentDefault = -1)]
    public partial int f_MoneyLesser { get; set; }
}
