namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A prop named by a dialogue option, which no rule tests yet.</summary>
[Table(
    "4d53b97b6655a23f 98de02833ff119b4",
    NameId = "4d6bd2e72bf321b8 e7e038b6963b38ae",
    Owner = typeof(BG_StoryOptionCondition),
    OwnerLinkId = "41542290b12da847 af2a7f9145d733ad"
)]
public sealed partial class BG_NecessaryProp
{
    [Field("41b2feadfbbf7b22 1316def9f7441895")]
    public partial BG_RPGProp? f_Prop { get; set; }

    [Field("485f4f179a301860 c1bf024c2b40bba0")]
    public partial int f_NumGreater { get; set; }
}
