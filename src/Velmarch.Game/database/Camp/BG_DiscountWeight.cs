/*
 * Pairs a discount with a whole-number weight as a child row of BG_Store.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A weight of a discount, which no rule reads yet.</summary>
[Table(
    "45fcddaaff0dfa6d 50d3ba22d66e51ae",
    NameId = "4c3bdd925d13bc3b 3b009e4cbfcb0baf",
    Owner = typeof(BG_Store),
    OwnerLinkId = "4aa75d09e7ef0d5f 8c88f7d77aaf249c"
)]
public sealed partial class BG_DiscountWeight
{
    /// <summary>
    /// A single value here, whereas the property of this name in BG_Store is the list of these
    /// rows.
    /// </summary>
    [Field("41074d17ae5829a9 e44eead34295f999")]
    public partial DiscountWeight f_DiscountWeight { get; set; }

    [Field("4fc2771076c59b96 2970151afbf79a87")]
    public partial int f_Weight { get; set; }
}
