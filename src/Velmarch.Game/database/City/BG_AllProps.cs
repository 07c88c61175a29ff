/*
 * Pairs a link to a BG_RPGProp with a count, in rows owned by a BG_Player. The amount held thus
 * lives here, while icon, price and texts stay on the prop's row.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>How many of a prop the run holds.</summary>
[Table(
    "45b3fc194b010254 0785a4a9effb1fa4",
    NameId = "412409d2107dfb94 6de118fa01e81d8a",
    Owner = typeof(BG_Player),
    OwnerLinkId = "400a310defacf21c 60ca043054770bb2"
)]
public sealed partial class BG_AllProps
{
    /// <summary>The prop.</summary>
    [Field("4f632083955cda79 bf3ee16cd7e2418a")]
    public partial BG_RPGProp? f_AllProps { get; set; }

    [Field("486455e2d67ba8eb 2181fb6530255ab8")]
    public partial int f_Num { get; set; }
}
