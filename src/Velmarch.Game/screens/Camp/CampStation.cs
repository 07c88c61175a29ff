namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One of the camp's five visitors, who each offer a service.</summary>
/// <param name="Stem">What the titles of its conversations begin with.</param>
/// <param name="Speaker">Its name's entry in the static string table.</param>
/// <param name="RoleId">The role that keeps the station open by travelling with the band.</param>
public sealed record CampStation(CampType Type, string Stem, int Welcomes, string Speaker, string? RoleId = null)
{
    public const string NameTable = "StaticStringTable";

    public static IReadOnlyList<CampStation> All { get; } =
    [
        new(CampType.Doctor, "Doctor", Welcomes: 3, "Eva", "ZD+xjhbxf0iD6HZI2yCzUg"),
        new(CampType.Mercenary, "Mercenary", Welcomes: 3, "Harlan", "frrs0e+xvkSEckZ8hCKYbQ"),
        new(CampType.Trader, "Businessman", Welcomes: 4, "Businessman", "kYpUscI9NkWxAPCHknJfNA"),
        new(CampType.Tutor, "Drillmaster", Welcomes: 3, "Anonymous", "Tn3ITBiixEC5X10ymkvQVQ"),
        new(CampType.Clerk, "Clerk", Welcomes: 1, "Orrin"),
    ];

    public string Name => Localizer.Get(NameTable, Speaker);

    /// <summary>Carried in the camp's arguments, but never played.</summary>
    public string Farewell => Title("bye", CommonService.CheckEuropeDlc());

    public static CampStation? Of(CampType type) => All.FirstOrDefault(station => station.Type == type);

    /// <summary>The titles to choose a welcome from. The second portrait set has only one.</summary>
    public List<string> WelcomeTitles(bool isEurope) =>
        [
            .. Enumerable
                .Range(0, isEurope ? 1 : Welcomes)
                .Select(n => Title(n == 0 ? "welcome" : $"welcome{n}", isEurope)),
        ];

    public string DrawWelcome()
    {
        var titles = WelcomeTitles(CommonService.CheckEuropeDlc());
        return titles[Rng.Shared.Range(0, titles.Count)];
    }

    /// <summary>A day without a record of visits has no station open, whoever travels with the band.</summary>
    public bool IsVisiting(BG_Player player, int date) =>
        player.f_CampVisitInfo?.Find(visit => visit.f_Date == date) is { } today
        && (today.f_WhoVisit?.Contains(Type) == true || player.BandRoles.Exists(role => role.Id.ToString() == RoleId));

    private string Title(string occasion, bool isEurope) => $"{Stem}{(isEurope ? "[E]" : "")}_{occasion}";
}
