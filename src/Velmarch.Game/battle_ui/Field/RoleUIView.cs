namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The layer of the battle on which the roles stand, and the places that it has for them.</summary>
public sealed class RoleUIView(Node root) : ViewBase(root)
{
    /// <summary>The world point of each field position, at about the height of a figure's chest.</summary>
    public static IReadOnlyDictionary<int, Vector2> Positions { get; } =
        new Dictionary<int, Vector2>
        {
            [4] = new(-2, 0.1f),
            [3] = new(-1.5f, 0.1f),
            [2] = new(-1, 0.1f),
            [1] = new(-0.5f, 0.1f),
            [5] = new(0.5f, 0.1f),
            [6] = new(1, 0.1f),
            [7] = new(1.5f, 0.1f),
            [8] = new(2, 0.1f),
        };

    /// <summary>The parent of the units.</summary>
    public Node UIView { get; } = root.Get("Units");
    public Node LineParent { get; } = root.Get("Line");

    /// <summary>A point at the height of the figures' feet.</summary>
    public Node Ground { get; } = root.Get("Ground");
    public Node PredicDesImg { get; } = root.Get("PredictionDes");
    public Text PredicDesName { get; } = root.Get<Text>("PredictionDes/Name");
    public Text PredicDesTxt { get; } = root.Get<Text>("PredictionDes/Des");
    public Button HidePredictionBtn { get; } = root.Get<Button>("HidePrediction");
    public FloatingText FloatingPlayer { get; } = root.Get<FloatingText>("Numbers/FloatingPlayer");
    public EmoteText EmotePlayer { get; } = root.Get<EmoteText>("Numbers/EmotePlayer");
}
