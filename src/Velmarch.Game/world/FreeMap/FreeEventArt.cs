/*
 * Chooses sprites for events of the free mode from their type, star rating, days left and awards.
 * MarkerOf gathers the parts of a map marker, while the list takes stars and award icons singly
 * through StarsOf and GetAwardSprite. Nearly all names go through Load, which looks them up in one
 * sprite sheet. Nothing is kept between calls.
 */
namespace Quenbrook.Velmarch.Game.World;

/// <summary>The pictures by which the free mode tells one kind of event, and one degree of danger, from another.</summary>
public static class FreeEventArt
{
    /// <summary>
    /// A full address in another sheet, which is why it goes straight to AssetStore and not through
    /// Load.
    /// </summary>
    private const string RumourIcon = "Sprites_TaslElements[img-map_random_icon 3 -1990333262]";

    /// <summary>
    /// Also decides which awards count: GetAwardSprite passes over a type without an entry. Money
    /// must keep its entry, being the fallback there.
    /// </summary>
    private static readonly Dictionary<QuestAwardType, string> AwardIcons = new()
    {
        [QuestAwardType.Money] = "city_icon_coin",
        [QuestAwardType.Gems] = "city_icon_gems",
        [QuestAwardType.Iron] = "city_icon_iron",
        [QuestAwardType.Skill] = "city_icon_skill",
        [QuestAwardType.Wood] = "city_icon_wood",
    };

    public static Marker MarkerOf(BG_Events shown) => MarkerOf(shown, CommonService.GetRandomLevelStar(shown));

    /// <summary>The marker of the event rated at so many stars, as the chapter may rate it.</summary>
    public static Marker MarkerOf(BG_Events shown, int stars) =>
        shown.f_EventType switch
        {
            EventType.TimeEvent => TimeMarker(stars),
            EventType.FriendEvent => new(
                Load("img-map_branch_aperture"),
                Load("img-map_branchline_label"),
                Load("img-map_arrow_branchline"),
                Icon: shown.f_ShowRole?.f_BasicRole?.f_Icon
            ),
            EventType.OtherEvent => new(
                Load("img-map_random_aperture"),
                Load("img-map_random_label"),
                Load("img-map_arrow_random"),
                StarsOf(EventType.OtherEvent, stars),
                AssetStore.Load<Sprite>(RumourIcon)
            ),
            _ => new(),
        };

    public static Sprite? StarsOf(BG_Events shown) =>
        StarsOf(shown.f_EventType, CommonService.GetRandomLevelStar(shown));

    /// <summary>
    /// The arm for one star must come first, since that sprite's name has no number; three stars
    /// give "img-map_mainline_star3". Ratings are put into the name unchecked, so each rating in
    /// use needs a sprite of its own.
    /// </summary>
    public static Sprite? StarsOf(EventType type, int stars) =>
        (type, stars) switch
        {
            (EventType.TimeEvent, 1) => Load("img-map_mainline_star"),
            (EventType.TimeEvent, var level) => Load($"img-map_mainline_star{level}"),
            (EventType.FriendEvent, var level) => Load($"map_loop_star{level}"),
            (EventType.OtherEvent, var level) => Load($"img-map_random_star{level}"),
            _ => null,
        };

    /// <summary>
    /// The arms are tried from the top, so each limit belongs to the more urgent sign: 30 days or
    /// fewer, even below zero, give the first, 31 the second, 61 the third and 91 none.
    /// </summary>
    public static Sprite? WarningOf(int daysLeft) =>
        daysLeft switch
        {
            <= 30 => Load("Map_exclama_01_03"),
            <= 60 => Load("Map_exclama_01_02"),
            <= 90 => Load("Map_exclama_01_01"),
            _ => null,
        };

    /// <summary>The icon of the event's first award that has one, or else a coin.</summary>
    /// <param name="isNum">There was such an award.</param>
    public static Sprite GetAwardSprite(BG_Events shown, out bool isNum)
    {
        // Keeps the order of the event's own list, so with Iron before Wood the iron icon is
        // chosen. A missing list counts as an empty one.
        var counted = shown.f_AwardType?.FindAll(AwardIcons.ContainsKey) ?? [];
        isNum = counted.Count > 0;
        // With nothing counted the default is Money, so a sprite comes back even when isNum is
        // false.
        return Load(AwardIcons[counted.FirstOrDefault(QuestAwardType.Money)]);
    }

    /// <summary>
    /// Five and four stars have sets of their own and any other rating shares "03". No Icon is
    /// given, and EventMarker leaves its "type" part unpainted for these events.
    /// </summary>
    private static Marker TimeMarker(int stars)
    {
        var set = stars switch
        {
            5 => "01",
            4 => "02",
            _ => "03",
        };
        return new(
            Load($"img-map_mian_aperture_{set}"),
            Load($"img-map_mainline_label_{set}"),
            Load($"img-map_arrow_mainline_{set}"),
            StarsOf(EventType.TimeEvent, stars)
        );
    }

    private static Sprite Load(string name) => AssetStore.Load<Sprite>($"Sprites_TaskUI[{name}]");

    /// <param name="Aperture">The ring on the ground.</param>
    public sealed record Marker(
        Sprite? Aperture = null,
        Sprite? Label = null,
        Sprite? Arrow = null,
        Sprite? Stars = null,
        Sprite? Icon = null
    );
}
