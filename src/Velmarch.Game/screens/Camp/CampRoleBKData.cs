namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The camp's scenery, in the world. Its figures are children named after their station or their slot.</summary>
public sealed class CampRoleBKData : Component
{
    private const string NodeName = "NewCampBK";

    /// <summary>The free mode keeps it hidden under its "Camp".</summary>
    public static CampRoleBKData InScene() =>
        (
            CommonService.IsFreedom() ? SceneTree.Get("Camp").Get(NodeName) : SceneTree.Get(NodeName)
        ).Get<CampRoleBKData>();

    /// <summary>The figure of a station, with its props.</summary>
    public Node Station(CampType type) => Node.Get($"{type}");

    /// <summary>The figure of a visiting mate, with its shadow.</summary>
    /// <param name="slot">From 0.</param>
    public Node Visitor(int slot) => Node.Get($"Visit{slot + 1}");

    public static Node LightOf(Node place) => place.Get("Light");

    public static SpriteAnimator FigureOf(Node place) => place.Get<SpriteAnimator>("Figure");
}
