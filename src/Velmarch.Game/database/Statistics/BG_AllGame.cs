/*
 * Adds up kills across games in a row owned by BG_Statistics. The rank counters and the dictionary
 * by role are separate stores that nothing here keeps in step, so code that records a kill has to
 * update each one that applies.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Kills over all games.</summary>
[Table(
    "47892cf98526fa76 75431edb0b6e579f",
    NameId = "449971f4da1ca646 603258d414dfb999",
    Owner = typeof(BG_Statistics),
    OwnerLinkId = "43834c34621fb799 aa87aefc26dde8a7"
)]
public sealed partial class BG_AllGame
{
    [Field("4f1b0f22d59e7485 4a69ec1fdd4ac7bf")]
    public partial int f_KilledTrashCount { get; set; }

    [Field("4deff89573e7e3ac 430faf54e12899a8")]
    public partial int f_KilledEliteCount { get; set; }

    [Field("4fef18f16edee690 5c762eb76c9f28af")]
    public partial int f_KilledBossCount { get; set; }

    /// <summary>Kills by the id of the role.</summary>
    [Field("44b012f3663e1698 3a5799c4441a76a7")]
    public partial OrderedDictionary<RowId, int>? f_KilledMonsterCount { get; set; }
}
