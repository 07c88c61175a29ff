namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A quest and its place. No rule makes these rows.</summary>
[Table(
    "44f4273e10260e42 d1ddc5cef29eaf86",
    NameId = "4da7c396b90b325b 023e71c9acbdd78c",
    Owner = typeof(BG_Player),
    OwnerLinkId = "40d81743c2f9f06c a160bef69c7a9f82"
)]
public sealed partial class BG_QuestInfo
{
    [Field("40d2adf5143051bd 8d10334457596484")]
    public partial BG_Quest? f_Quest { get; set; }

    [Field("49ef1ca631b682b6 d2c77f2c8c91ad88")]
    public partial BG_Map? f_Map { get; set; }
}
