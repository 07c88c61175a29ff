namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>One of the four places of the band; an empty place has no role.</summary>
public record struct RoleInfo(BG_Role? Role, int MaxHP, int CurrentHp)
{
    private const int Places = 4;

    /// <summary>The four places of a run's band. The main role wins a place that a mate claims too.</summary>
    public static List<RoleInfo> LineUpOf(BG_Player player)
    {
        List<RoleInfo> places = [.. Enumerable.Range(1, Places).Select(place => MateAt(player, place))];
        if (player.f_BasicData is [var basic, ..])
            places[basic.f_Position - 1] = new RoleInfo(basic.f_MainRole, basic.f_MaxHp, basic.f_CurHp);
        return places;
    }

    private static RoleInfo MateAt(BG_Player player, int place) =>
        player.f_Mates?.Find(mate => mate.f_Position == place && mate.f_MatesStatus == MatesStatus.GoToBattle)
            is { } found
            ? new RoleInfo(found.f_Role, found.f_MaxHp, found.f_CurHP)
            : default;
}
