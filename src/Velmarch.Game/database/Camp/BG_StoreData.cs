namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One of the store's current offers.</summary>
[Table(
    "4a11fa5c68a7bf77 321df85565549793",
    NameId = "4e7a05ab61e9b64f 44fd08e68f1aeb8a",
    Owner = typeof(BG_BasicData),
    OwnerLinkId = "4ccca00969186ad0 d87bb5773dc5baaf"
)]
public sealed partial class BG_StoreData
{
    /// <summary>Id text of a card or a relic.</summary>
    [Field("42da720f305d9d6f b76458ff2ba20392")]
    public partial string? f_Item { get; set; }
}
