/*
 * Joins a BG_HomePoints row to a BG_HomeBehaviour row within one BG_Home. Both are links to tables
 * without an owner, and either can be null.
 */
namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A behaviour placed at a point of a home layout.</summary>
[Table(
    "4347116dced12566 f5844eabbbf0b8bd",
    NameId = "4f6e043084d529c8 cb89f912b42b35a2",
    Owner = typeof(BG_Home),
    OwnerLinkId = "4059ece104edb004 4a8909d82377b0a8"
)]
public sealed partial class BG_HomeData
{
    [Field("4f69eae134af6bb8 5335b5b4628ab9a2")]
    public partial BG_HomePoints? f_Position { get; set; }

    [Field("4098551957d4690d ab908901a57d18ae")]
    public partial BG_HomeBehaviour? f_BehaviourLink { get; set; }
}
