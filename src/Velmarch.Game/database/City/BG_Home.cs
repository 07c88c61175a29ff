/*
 * Owns the BG_HomeData rows of one layout, each of which ties a point to a behaviour.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A layout of the home.</summary>
[Table("40b4472ff09e9f5b f8fad1b8bf5fd7ae", NameId = "44f6137869382d75 3a7ab85f495beeb5")]
public sealed partial class BG_Home
{
    [Field("405903445253e979 ed640c0ce450dba2")]
    public partial List<BG_HomeData>? f_HomeData { get; }
}
