namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The notice beside the camp button that tells which of the camp's stations are open today.</summary>
public sealed class VisitorUnit(Node root)
{
    private static readonly (string Node, CampType Station)[] Marks =
    [
        ("Doctor", CampType.Doctor),
        ("Store", CampType.Trader),
        ("Recruit", CampType.Mercenary),
        ("Nameless", CampType.Tutor),
    ];

    public Button VisitorBtn { get; } = root.Get<Button>();

    public void Show(BG_Player player, int date)
    {
        Hide();
        foreach (var (node, station) in Marks)
        {
            var isOpen = CampStation.Of(station)?.IsVisiting(player, date) == true;
            root.Get(node).Active = isOpen;
            root.Active |= isOpen;
        }
    }

    public void Hide() => root.Active = false;
}
