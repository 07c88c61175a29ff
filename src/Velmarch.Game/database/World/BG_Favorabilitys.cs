namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The favour that a character must have for an event.</summary>
[Table(
    "4d86e2af2d351b81 33e9a83070e33aa4",
    NameId = "4c574df22e5ce3e0 4bcde3f1502a04bb",
    Owner = typeof(BG_EventCondition),
    OwnerLinkId = "4bde7300c73e147d 12c94a5e555a66ab"
)]
public sealed partial class BG_Favorabilitys
{
    [Field("47237a73309cec73 15476ebe6a84eca8")]
    public partial BG_Role? f_Role { get; set; }

    /// <summary>At most this; -1 for no bound.</summary>
    [Field("4ce937d5fe2715f7 953579de618e889b", ContentDefault = -1)]
    public partial int f_Lesser { get; set; }

    /// <summary>A draw needs more than this, staying on the map only as much; -1 for no bound.</summary>
    [Field("471c4254e0aa5e2d 4988f3a8de49da99", ContentDefault = -1)]
    public partial int f_Greater { get; set; }
}
