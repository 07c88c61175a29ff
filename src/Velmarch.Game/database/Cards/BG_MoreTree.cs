/*
 * Rows owned by a relic and reached through its f_MoreTree list, each pairing one tree with its
 * own target and moment.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A further behaviour tree of a relic.</summary>
[Table("4b5cef06f699af84 c5c6c433171af984", Owner = typeof(BG_HolyRelic))]
public sealed partial class BG_MoreTree
{
    public partial string? f_TreeName { get; set; }
    public partial ActionTargetType f_TargetType { get; set; }
    public partial TimePoints f_TreeRunTimePoints { get; set; }
}
