/*
 * Sets the rewards of a BG_BossMaps row, with cards and relics described in the same way: a list
 * of quality rows and a range of candidates.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What an endless battle drops.</summary>
[Table(
    "45ebc26344c5237d 7ce1f513a1932c99",
    NameId = "40811bd5f4e020e6 7ca0d62ca2fcfb9e",
    Owner = typeof(BG_BossMaps),
    OwnerLinkId = "4bc5d9392c573736 86e5c53a1062dd83"
)]
public sealed partial class BG_Awards
{
    /// <summary>Gold for passing up the cards or the relics.</summary>
    [Field("4b09e4277ac34789 151979b02559a7a0")]
    public partial int f_SwapMoney { get; set; }

    [Field("420121fb695c6a54 4d38f7f615260f91")]
    public partial List<BG_CardQuality>? f_CardQuality { get; }

    /// <summary>
    /// Links to BG_Skill rows that exist on their own and can be replaced as a list, whereas the
    /// quality rows belong to this table.
    /// </summary>
    [Field("41a60aab6e6a1e9c a6cdefaa5c379b8a")]
    public partial List<BG_Skill>? f_CardRange { get; set; }

    [Field("4318ed6668121f8b c66afc7506f512a2")]
    public partial List<BG_ReliceQuality>? f_ReliceQuality { get; }

    [Field("42a4a1e9c5489273 8dd5026b3294d9b2")]
    public partial List<BG_HolyRelic>? f_ReliceRange { get; set; }
}
