namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Turns what a story grants into single awards.</summary>
public static class StoryAwards
{
    /// <summary>In the order in which they are shown. Where a row lists several mates, relics or cards, one is drawn.</summary>
    public static IEnumerable<AwardInfo> Unpack(BG_StoryAward award)
    {
        var player = CommonService.Player;
        foreach (var gift in award.f_Treasury ?? [])
            yield return new()
            {
                type = AwardType.Gift,
                data = gift.f_Prop,
                num = gift.f_Number,
                name = gift.f_Prop?.f_name,
            };

        (AwardType Type, object? Data)[] parts =
        [
            (AwardType.Money, award.f_MoneyAdd),
            (AwardType.ClearMoney, award.f_ClearMoney),
            (AwardType.Hp, award.f_HpAdd),
            (AwardType.TeamHpLimit, award.f_TeamHpLimit),
            (AwardType.MainRoleHp, award.f_MainRoleHpAdd),
            (AwardType.MateHp, award.f_RoleHpChange),
            (AwardType.MateDecHp, award.f_RoleHp),
            (AwardType.RoleHpLimit, award.f_RoleHpLimit),
            (AwardType.Mate, DrawOne(MatesLeft(award, player))),
            (AwardType.HolyRelic, DrawOne(RelicsLeft(award, player))),
            (AwardType.Skill, DrawOne(award.f_Skills)),
            (AwardType.Mate, award.f_StoryMate),
            .. (award.f_RolesFavorability ?? []).Select(favor =>
                (AwardType.MateFavorability, (object?)new List<BG_RolesFavorability> { favor })
            ),
            (AwardType.Battle, award.f_Battle),
        ];
        foreach (var (type, data) in parts.Where(part => part.Data is not (null or 0 or false)))
            yield return new() { type = type, data = data };
    }

    /// <summary>
    /// False when the award would draw a mate or a relic and the run already has every one that it lists, of mates and
    /// of relics alike: while either list has one left, the award still gives it.
    /// </summary>
    public static bool CanGive(BG_StoryAward award)
    {
        var player = CommonService.Player;
        return (award.f_Mate is null && award.f_HolyRelic is null)
            || MatesLeft(award, player).Any()
            || RelicsLeft(award, player).Any();
    }

    /// <summary>The award itself, or each draw if it is the result of a pool.</summary>
    public static IEnumerable<AwardInfo> Singly(AwardInfo award) =>
        award is { type: AwardType.OptionalChoose, data: List<OptionalAward> draws }
            ? draws.Select(ToRequest)
            : [award];

    private static AwardInfo ToRequest(OptionalAward drawn) =>
        new()
        {
            data = drawn.data,
            type = drawn.type switch
            {
                OptionalAwardType.Role => AwardType.Mate,
                OptionalAwardType.HolyRelic => AwardType.HolyRelic,
                _ => AwardType.Skill,
            },
        };

    private static IEnumerable<BG_Role> MatesLeft(BG_StoryAward award, BG_Player player) =>
        award.f_Mate?.Except(player.BandRoles) ?? [];

    private static IEnumerable<BG_HolyRelic> RelicsLeft(BG_StoryAward award, BG_Player player) =>
        award.f_HolyRelic?.Except(player.ActiveRelics) ?? [];

    private static Row? DrawOne(IEnumerable<Row>? options) =>
        options?.ToList() is [_, ..] list ? list[Rng.Shared.Range(0, list.Count)] : null;
}
