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
}
