namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Props that an award gives, or takes when the number is negative.</summary>
[Table(
    "411e315dbf8c5bb1 a40ebaf71864609a",
    NameId = "42ab34287db5aca2 f5c53e1b78405d81",
    Owner = typeof(BG_StoryAward),
    OwnerLinkId = "4bf5564c81124ea6 e5aacd074a4a6b8e"
)]
public sealed partial class BG_Treasury
{
    [Field("401d2b0a374bef10 3250cfb1c9835494")]
    public partial BG_RPGProp? f_Prop { get; set; }

    [Field("41ade21b87a6e7a0 1965515916c91b92")]
    public partial int f_Number { get; set; }
}
