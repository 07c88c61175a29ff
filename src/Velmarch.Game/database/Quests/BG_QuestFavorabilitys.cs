namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The favour that a character must have for a quest. Bounds are inclusive; -1 for none.</summary>
[Table(
    "4f744d741bd60f2c 67ecca82afbd8bbb",
    NameId = "48f01bb2c27f6147 0618ab58b1a2168a",
    Owner = typeof(BG_Quest),
    OwnerLinkId = "4462b544cfd4f35a a1f0b32f3bca6799"
)]
public sealed partial class BG_QuestFavorabilitys
{
    [Field("42c686e093eefb4e f24ff06fdfdd34ba")]
    public partial BG_Role? f_Role { get; set; }

    [Field("423da6e077169fb3 0d81edf10a07e987", ContentDefault = -1)]
    public partial int f_Min { get; set; }

    [Field("44277284a298a4b5 9041ca5bdfcd918d", ContentDefault = -1)]
    public partial int f_Max { get; set; }
}
