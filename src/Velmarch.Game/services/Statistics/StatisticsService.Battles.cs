namespace Quenbrook.Velmarch.Game.Project.Services;

// The record of each battle: its enemy group, its length, what was used and the HP it cost.
public sealed partial class StatisticsService
{
    private static BG_OneBattle? curBattle;

    public static void RecordOnBattleStart(RowId monster)
    {
        if (CommonService.GetPlayer() is null)
            return;

        CommonService.Stage.f_BatteCount++;
        if (curGame is not { } game)
            return;

        curDay ??= FindToday(game);
        curBattle = BG_OneBattle.NewEntity(game);
        curBattle.f_Monster = monster;
        curBattle.f_RelicTriggerCount = [];
        curBattle.f_CardUsedCount = [];
        curBattle.f_HPCost = TeamHealth();
    }

    public static void RecordBattleRound() => curBattle?.f_RoundCount += 1;

    public static void RecordOnPlayCard(RowId card) => curBattle?.f_CardUsedCount?.Raise(card);

    public static void RecordOnRelicTrigger(RowId relic) => curBattle?.f_RelicTriggerCount?.Raise(relic);

    /// <summary>Turns each fighter's HP at the start into the HP the battle cost. Stops at a mate who never took the field.</summary>
    public static void RecordOnBattleEnd(RoleService roleService)
    {
        if (
            curBattle?.f_HPCost is not { } costs
            || CommonService.GetMainRole() is not { } mainRole
            || !Settle(mainRole.Id, roleService.GetPlayer())
        )
            return;

        var partners = roleService.GetPartners();
        foreach (var mate in FightingMates())
        {
            if (!Settle(mate.Id, partners.Find(partner => partner.Attr.Role == mate.f_Role)))
                return;
        }

        bool Settle(RowId member, Entity? fighter)
        {
            if (fighter is null || !costs.TryGetValue(member, out var atStart))
                return false;
            costs[member] = Math.Max(0, atStart - fighter.Hp);
            return true;
        }
    }
}
