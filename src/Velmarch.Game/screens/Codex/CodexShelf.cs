namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>An entry of the codex, and whether the account knows it yet.</summary>
public readonly record struct CodexEntry(Row Row, bool IsKnown);

/// <summary>One category of one page of the codex: which rows stand on it, and in what order.</summary>
/// <param name="Name">What the layout calls its toggle and its header.</param>
/// <param name="Order">What the layout calls its order toggle; null when it has none.</param>
/// <param name="Rank">Entries stand from the lowest rank up, until the order is reversed.</param>
public sealed record CodexShelf(
    ShowUIType Page,
    string Name,
    string? Order,
    Func<IEnumerable<CodexEntry>> Stock,
    Func<Row, int> Rank,
    NpcGroup Group = default
)
{
    /// <summary>A page opens on the first of its shelves.</summary>
    public static IReadOnlyList<CodexShelf> All { get; } =
    [
        Roles("Team", "Quality", NpcGroup.FriendGroup, CommonService.IsOwnMate, role => -(int)role.f_NpcQuality),
        Roles("Npc", null, NpcGroup.NpcGroup, CommonService.IsOwnNpc, role => -(int)role.f_NpcQuality),
        Roles("Enemy", "Type", NpcGroup.EnemyGroup, CommonService.IsOwnEnemy, role => -(int)role.f_NpcType),
        Cards("Exclusive", exclusive: true),
        Cards("Normal", exclusive: false),
        Relics("Exclusive", exclusive: true),
        Relics("Normal", exclusive: false),
    ];

    /// <summary>Entries of one rank keep their table order either way.</summary>
    public List<CodexEntry> Entries(bool reversed) =>
        [.. Stock().OrderBy(entry => reversed ? -Rank(entry.Row) : Rank(entry.Row))];

    /// <summary>Known out of all, as in "12/40".</summary>
    public string Tally() => $"{Stock().Count(entry => entry.IsKnown)}/{Stock().Count()}";

    private static CodexShelf Roles(
        string name,
        string? order,
        NpcGroup group,
        Func<BG_Role, bool> isKnown,
        Func<BG_Role, int> rank
    ) =>
        new(
            ShowUIType.Roles,
            name,
            order,
            () =>
                BG_Role
                    .FindEntities(role => role.f_NpcGroups?.Contains(group) == true)
                    .Select(role => new CodexEntry(role, isKnown(role))),
            row => rank((BG_Role)row),
            group
        );

    private static CodexShelf Cards(string name, bool exclusive) =>
        new(
            ShowUIType.Skills,
            name,
            "Type",
            () =>
                BG_Skill
                    .FindEntities(card =>
                        card is { f_OwnnerType: SkillOwnner.Self, f_IsCommon: false } && card.f_Exclusive == exclusive
                    )
                    .Select(card => new CodexEntry(card, CommonService.IsOwnSkill(card))),
            row => (int)((BG_Skill)row).f_SkillType
        );

    private static CodexShelf Relics(string name, bool exclusive) =>
        new(
            ShowUIType.HolyRelic,
            name,
            "Type",
            () =>
                BG_HolyRelic
                    .FindEntities(relic => !relic.f_IsShow && relic.f_Exclusive == exclusive)
                    .Select(relic => new CodexEntry(relic, CommonService.IsOwnHolyRelic(relic))),
            row => -(int)((BG_HolyRelic)row).f_Quality
        );
}
