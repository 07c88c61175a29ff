using System.Collections;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Which record of <see cref="PlayerBattleDataService"/> a value is meant for.</summary>
public enum DataType
{
    Statistics,
    Battle,
    EveryDay,
    SingleRound,
}

/// <summary>
/// Writes a finer record of a run, field by field, beside the one <see cref="StatisticsService"/> keeps. Fields go by their
/// names without the "f_". Statistics and battle values are staged until saved. Nothing in play feeds it yet.
/// </summary>
public sealed class PlayerBattleDataService : IService
{
    private readonly OrderedDictionary<string, object?> battleTemporaryStorage = [];
    private readonly OrderedDictionary<string, object?> statisticsTemporaryStorage = [];

    private static BG_Statistics Root => CommonService.systemData.f_Statistics?[0] ?? throw Missing("statistics root");

    private BG_EveryDay Day => GetSingleRound().f_EveryDay?[^1] ?? throw Missing("day record");

    private BG_Everybattle Battle => GetSingleRound().f_Everybattle?[^1] ?? throw Missing("battle record");

    public void StatisticsData() => BG_Statistics.NewEntity(CommonService.systemData);

    public void CreateSingleRoundData() => BG_SingleRound.NewEntity(Root);

    public void CreateEveryDayData() => BG_EveryDay.NewEntity(GetSingleRound());

    public void CreateBattleData() => BG_Everybattle.NewEntity(GetSingleRound());

    /// <summary>The record of the current run.</summary>
    public BG_SingleRound GetSingleRound() => Root.f_SingleRound?[^1] ?? throw Missing("run record");

    public void SetValueByFieldName<T>(DataType type, string fieldName, T value)
    {
        Action<string, T>? set = type switch
        {
            DataType.Statistics => SetStatisticsData,
            DataType.Battle => SetBattleData,
            DataType.EveryDay => SetEveryDayData,
            DataType.SingleRound => SetSingleRoundData,
            _ => null,
        };
        set?.Invoke(fieldName, value);
    }

    public void SetStatisticsData<T>(string fieldName, T value) =>
        statisticsTemporaryStorage[fieldName] = value is IDictionary table ? Merge(Root, fieldName, table) : value;

    public void SetBattleData<T>(string fieldName, T value) =>
        battleTemporaryStorage[fieldName] = value is ICollection entries ? Merge(Battle, fieldName, entries) : value;

    /// <summary>Merges a table or a list at once; any other value is ignored.</summary>
    public void SetEveryDayData<T>(string fieldName, T value)
    {
        if (value is ICollection entries)
            Merge(Day, fieldName, entries);
    }

    /// <summary>Merges a table at once; any other value is ignored.</summary>
    public void SetSingleRoundData<T>(string fieldName, T value)
    {
        if (value is IDictionary table)
            Merge(GetSingleRound(), fieldName, table);
    }

    public object? GetStatisticsData(string fieldName) => statisticsTemporaryStorage[fieldName];

    public object? GetBattleData(string fieldName) => battleTemporaryStorage.GetValueOrDefault(fieldName);

    public void SaveStatisticsData() => Write(statisticsTemporaryStorage, Root);

    public void SaveBattleData() => Write(battleTemporaryStorage, Battle);

    private static void Write(OrderedDictionary<string, object?> staged, Row record)
    {
        foreach (var (fieldName, value) in staged)
            record.Set(fieldName, value);
    }

    /// <summary>Changes the stored container in place and returns it. A list is appended to; in a table, null removes a key.</summary>
    private static ICollection Merge(Row record, string fieldName, ICollection incoming)
    {
        var stored = record.Get<ICollection>(fieldName) ?? throw Missing($"container in {fieldName}");
        if (incoming is IDictionary changes)
        {
            var table = (IDictionary)stored;
            foreach (DictionaryEntry change in changes)
            {
                if (change.Value is null)
                    table.Remove(change.Key);
                else
                    table[change.Key] = change.Value;
            }
        }
        else
        {
            foreach (var item in incoming)
                ((IList)stored).Add(item);
        }
        return stored;
    }

    private static InvalidOperationException Missing(string what) => new($"There is no {what} to write to.");
}
