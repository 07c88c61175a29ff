namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>What giving props to a role does to the run.</summary>
public static class Gifts
{
    private const int PlainGiftPoints = 1;

    private static List<BG_AllProps> Inventory => CommonService.Player.f_AllProps ?? [];

    /// <param name="kind">Null for every prop, building materials included.</param>
    public static List<(BG_RPGProp Prop, int Count)> Held(GiftType? kind) =>
        [
            .. Inventory
                .Where(row => row.f_AllProps is { } prop && (kind is null || prop.f_Type == kind))
                .Select(row => (Prop: row.f_AllProps!, Count: row.f_Num))
                .DistinctBy(held => held.Prop),
        ];

    /// <summary>Uses up one of each prop. False, and nothing changes, for a role that has no rule for gifts.</summary>
    public static bool Give(BG_Role role, IReadOnlyList<BG_RPGProp> props)
    {
        if (role.f_Favorability is not [var tastes, ..])
            return false;

        var favor = CommonService.Player.FavorOf(role) ?? BG_MateFavorability.NewEntity(CommonService.Player);
        favor.f_Role = role;
        favor.f_Value += props.Sum(prop => PointsFor(prop, tastes));

        foreach (var row in Inventory.Where(row => props.Contains(row.f_AllProps)))
        {
            // A material given away leaves the stock that building and research pay from, as well as the treasury; a
            // used-up stack, which the bag still shows, has none to give.
            if (row.f_Num > 0)
                CityResources.OneOf(row.f_AllProps!).Uncount();
            if (--row.f_Num < 1)
                row.Delete();
        }
        return true;
    }

    private static int PointsFor(BG_RPGProp prop, BG_Favorability tastes)
    {
        var forKind =
            prop.f_Type == tastes.f_PropType1 ? tastes.f_Value1
            : prop.f_Type == tastes.f_PropType2 ? tastes.f_Value2
            : PlainGiftPoints;
        return forKind + (tastes.f_PropList?.Contains(prop) == true ? tastes.f_Value : 0);
    }
}
