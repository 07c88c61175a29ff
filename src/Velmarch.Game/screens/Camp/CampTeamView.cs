namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class CampTeamModel : ModelBase
{
    /// <summary>Which mate of the band, by index, stands in which of the visitors' slots.</summary>
    public OrderedDictionary<int, int> roleID { get; } = [];

    /// <summary>The slots whose first talk is over.</summary>
    public HashSet<int> EndFiretTalkRole { get; } = [];

    /// <summary>A talk has named an award, which is given when the player leaves it.</summary>
    public bool thisTalkAward { get; set; }

    /// <summary>The talk panels, each made when first opened.</summary>
    public Dictionary<CampType, TalkView> Panels { get; } = [];
}

public sealed class CampTeamView(Node root) : ViewBase(root)
{
    public const int VisitorSlots = 4;

    public CampRoleData[] VisitList { get; } =
    [.. Enumerable.Range(1, VisitorSlots).Select(slot => root.Get<CampRoleData>($"Visit{slot}"))];

    /// <summary>The parent of the talk panels.</summary>
    public Node Root { get; } = root.Get("root");

    /// <summary>Says so when there is nobody to speak to.</summary>
    public Node Quiet { get; } = root.Get("Quiet");
    public CampRoleBKData Background { get; } = CampRoleBKData.InScene();

    /// <summary>What of the world must not show while the camp is open.</summary>
    public Node[] Scenery { get; } = [.. new[] { SceneTree.Find("Forest"), SceneTree.Find("team") }.OfType<Node>()];

    public CampRoleData Station(CampType type) => View.Get<CampRoleData>($"{type}");
}
