namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A group of events, which no rule reads yet.</summary>
[Table("4c41c3c44b0ddfdd 8442df34fd92b8bf", NameId = "484f325bb7f00e6b 26b6613890c9b3b4")]
public sealed partial class BG_EventsGroup
{
    [Field("40be6e4cc75f6674 ea4edaad74119187")]
    public partial string? f_EventGroupID { get; set; }

    [Field("4c9164013959f6b7 a1fc9870504cb99e")]
    public partial List<BG_Events>? f_Events { get; set; }
}
