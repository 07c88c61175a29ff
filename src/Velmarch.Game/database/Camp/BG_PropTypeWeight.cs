namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A weight of a kind of prop, which no rule reads yet.</summary>
[Table(
    "4c58116e5366dbab 608ce001c7c596b6",
    NameId = "421b8736d144e381 229a1f7d1d5e20ad",
    Owner = typeof(BG_Store),
    OwnerLinkId = "41aca2c7cea48184 450397c48593f9b1"
)]
public sealed partial class BG_PropTypeWeight
{
    [Field("4721f2ce6b19587d fb2d7acb8abda6b5")]
    public partial GiftType f_Type { get; set; }

    [Field("4663826390f896ec 88357d5842c8e388")]
    public partial int f_Weight { get; set; }
}
