namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The location and rewards of one kind of endless node, or of one boss.</summary>
[Table(
    "47e4096abdcdddb6 a2b23cd2b0593a98",
    NameId = "481d6b6c97404bdf e47cbf1e0d61a6aa",
    Owner = typeof(BG_GameConfig),
    OwnerLinkId = "4ac12026355d3438 0b8e0094c910a086"
)]
public sealed partial class BG_BossMaps
{
    /// <summary>The first role is the boss that the row serves.</summary>
    [Field("45a2c54b3284f2dd e4e9de3cb39809af")]
    public partial List<BG_Role>? f_Boss { get; set; }

    [Field("4870dff7952bef7a 639514cf80dc31af")]
    public partial LevelType f_LevelType { get; set; }

    /// <summary>The first location counts, as does the first set of awards.</summary>
    [Field("4cd06bca63578531 bf648718a9430c9f")]
    public partial List<BG_Map>? f_Map { get; set; }

    [Field("41109573464ffc91 d1ce51ce31b3318e")]
    public partial List<BG_Awards>? f_Awards { get; }
}
