namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A node map of endless mode. Saves remember it by index, so add new ones last.</summary>
[Table("4924b65925e07dd5 18f692fb4866e895", NameId = "43b9aa5f4fa28bb9 b5ec724c5187caa7")]
public sealed partial class BG_EndlessCamps
{
    [Field("4a169d3c9a201cbb 18be11742d6d0c93")]
    public partial int f_ID { get; set; }

    [Field("498ef985bc84a880 e14b2f705f38fa91")]
    public partial List<BG_CampNodes>? f_CampNodes { get; }

    /// <summary>The drawing of the paths between its nodes.</summary>
    [Field("45b7b721d7418bca bede42e4765c9fa8")]
    public partial Sprite? f_LineMap { get; }
}
