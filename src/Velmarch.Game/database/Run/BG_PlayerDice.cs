/*
 * Stores one die of a run as six separate face fields, in a row that BG_Player lists in
 * f_PlayerDice. A Vector2 holds floating-point numbers, so element and level need a conversion
 * before they serve as an enum or index: a face of (2, 3) is element 2 at level 3.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A die of the run. On each face, X is the element and Y the level.</summary>
[Table(
    "411f4147684bcb5d e832a74ae1d82e95",
    NameId = "403ac576717e7bdc 3504f8a43ef8008e",
    Owner = typeof(BG_Player),
    OwnerLinkId = "417f8d1b3ff4eea5 93063f48c83edea6"
)]
public sealed partial class BG_PlayerDice
{
    [Field("4f9a8a799263b673 3a3a0b62ae426ba6")]
    public partial Vector2 f_Face_1 { get; set; }

    [Field("452212497045cd98 3c02481a96c744ad")]
    public partial Vector2 f_Face_2 { get; set; }

    [Field("424a2584cbe53eb5 fbad4c0163526aac")]
    public partial Vector2 f_Face_3 { get; set; }

    [Field("4530bf07a5ffa4fc 115a70fefb2368a5")]
    public partial Vector2 f_Face_4 { get; set; }

    [Field("40c60be8327051b3 10fc669e9465e0a1")]
    public partial Vector2 f_Face_5 { get; set; }

    [Field("4d34ef7d2e839e61 044bad999c1fffaa")]
    public partial Vector2 f_Face_6 { get; set; }

    [Field("45692a74641bf78a 83d55ebc5c33bf8a")]
    public partial NpcQuality f_Quality { get; set; }
}
