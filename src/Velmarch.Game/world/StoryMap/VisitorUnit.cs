namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The notice beside the camp button that tells which of the camp's stations are open today.</summary>
public sealed class VisitorUnit(Node root)
{
    private static readonly Station[] Stations =
    [
        new("Doctor", CampType.Doctor, "ZD+xjhbxf0iD6HZI2yCzUg"),
        new("Store", CampType.Trader, "kYpUscI9NkWxAPCHknJfNA"),
        new("Recruit", CampType.Mercenary, "frrs0e+xvkSEckZ8hCKYbQ"),
        new("Nameless", CampType.Tutor, "Tn3ITBiixEC5X10ymkvQVQ"),
    ];

    public Button VisitorBtn { get; } = root.Get<Button>();

    public static bool ForHadNPC(IReadOnlyList<BG_Mates>? mates, string nameID) =>
        mates?.Any(mate => mate.f_Role?.Id.ToString() == nameID) == true;

    /// <summary>Stays hidden on a day without a record of visits, whoever travels with the band.</summary>
    public void Show(BG_Player player, int date)
    {
        Hide();
        if (player.f_CampVisitInfo?.Find(visit => visit.f_Date == date) is not { } today)
            return;

        foreach (var station in Stations)
        {
            var isOpen =
                today.f_WhoVisit?.Contains(station.Visitor) == true || ForHadNPC(player.f_Mates, station.RoleId);
            root.Get(station.Node).Active = isOpen;
            root.Active |= isOpen;
        }
    }

    public void Hide() => root.Active = false;

    /// <param name="RoleId">Of the role that keeps the station open by travelling with the band.</param>
    private sealed record Station(string Node, CampType Visitor, string RoleId);
}
