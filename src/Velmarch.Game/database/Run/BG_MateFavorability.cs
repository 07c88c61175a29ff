namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How fond a character is of the hero in this run. It has no bounds.</summary>
[Table(
    "499ad55a7ff1856d 8b68fe23023629ae",
    NameId = "401c7e6d484a2d4d 70abbad78a9f4096",
    Owner = typeof(BG_Player),
    OwnerLinkId = "449f6ad3466fb135 adaa65af70d878ac"
)]
public sealed partial class BG_MateFavorability
{
    [Field("41393781233f5cb9 c01bb28b083f2387")]
    public partial BG_Role? f_Role { get; set; }

    [Field("42550024c1fe3634 18b11fc57d0f26b1")]
    public partial int f_Value { get; set; }
}
