namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The points that the end of a run awards on one difficulty, for each quest level won.</summary>
[Table(
    "417383be090d7eb7 cfb480da5a4429b6",
    NameId = "497c07e4ed62a286 442b4045e4ba2283",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "4add880c605c5c00 483b36759ae6d198"
)]
public sealed partial class BG_Experience
{
    [Field("4fb8372a867c9732 a37339d5d1ce2aad")]
    public partial GameDifficulty f_Difficulty { get; set; }

    /// <summary>The factor on the sum.</summary>
    [Field("437c09791bd604fb b5ee0eb332e2f4ab", ContentDefault = 1f)]
    public partial float f_Multiple { get; set; }

    [Field("4f9ea0c75d3df04d d0b690d77894fda2")]
    public partial int f_Easypoint { get; set; }

    [Field("4ebf856e03bb633a 69c0e8275be61285")]
    public partial int f_Normalpoint { get; set; }

    /// <summary>Points, like its neighbours.</summary>
    [Field("45b0f575d3ac8b92 35d9b0bf1bf24fa3")]
    public partial int f_Hardmedal { get; set; }

    [Field("4cb3f3282bb0d854 1a981e2de96fe78b")]
    public partial int f_Elitepoint { get; set; }

    [Field("487bad6e337ce163 e4991852c685f080")]
    public partial int f_Bosspoint { get; set; }

    [Field("40e5bbe977d9bb7d ad119dab9f656fb7")]
    public partial int f_Eventspoint { get; set; }
}
