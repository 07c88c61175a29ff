/*
 * Holds one difficulty's medal figures as a child row of BG_GameConfig: a factor and a separate
 * count for each quest level, laid out like the points in BG_Experience.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Medals for the end of a run, which no rule awards yet.</summary>
[Table(
    "47de3282e14242a7 1cd1fda9f169bf9e",
    NameId = "4d507c433c5abe2d 0e7a64c39ff0c3b8",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "49c4b5bef72ce7b2 278975b73d287eac"
)]
public sealed partial class BG_Medal
{
    [Field("44b27d59dbed7467 a7ab8593d6aebebd")]
    public partial GameDifficulty f_Difficulty { get; set; }

    /// <summary>
    /// Unlike its namesake in BG_Experience, this factor declares no content default of 1.
    /// </summary>
    [Field("42ee3c47aac9a57b 871260630fea1888")]
    public partial float f_Multiple { get; set; }

    [Field("4d5b274bb740f045 1276ac77ae562384")]
    public partial int f_Easymedal { get; set; }

    [Field("46fef50f2c81ec27 f36b40b149b0abbd")]
    public partial int f_Normalmedal { get; set; }

    /// <summary>
    /// Medals, whereas the f_Hardmedal of BG_Experience holds points.
    /// </summary>
    [Field("4eee26da16422c24 90701466636c72a3")]
    public partial int f_Hardmedal { get; set; }

    [Field("4f7e744f40c811c8 25f59561a51ac691")]
    public partial int f_Elitemedal { get; set; }

    [Field("4a099aeeabeffe43 8eec140b79f8a3bd")]
    public partial int f_Bossmedal { get; set; }

    [Field("4cd79c6066c86e64 836a88db99fdd499")]
    public partial int f_Eventsmedal { get; set; }
}
