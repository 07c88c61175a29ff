namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Holds an asset's key, and hands out the asset, which is loaded when first asked for.</summary>
public sealed class AssetField(Table table, RowId id, string name, Type assetType)
    : ValueField(table, id, name, typeof(string))
{
    public string? AddressOf(Row row) => Get<string>(row) is { Length: > 0 } address ? address : null;

    /// <summary>True when the row names an asset that the pack lacks.</summary>
    public bool IsMissing(Row row) => AddressOf(row) is { } address && AssetStore.Find(assetType, address) is null;

    /// <summary>Null when the row names no asset. One that the pack lacks is logged, and reads as null too.</summary>
    public T? Load<T>(Row row)
        where T : class
    {
        if (IsMissing(row))
            Log.Error($"{row} names the {assetType.Name} '{AddressOf(row)}' in {Name}, but the pack lacks it.");
        return Find<T>(row);
    }

    /// <summary>Calls back on a later frame, and not at all if there is no such asset.</summary>
    public void LoadAsync<T>(Row row, Action<T> completed)
        where T : class
    {
        if (AddressOf(row) is not null)
            LoadLater().Forget();

        async Task LoadLater()
        {
            await Lifetime.Application.NextFrame();
            if (Find<T>(row) is { } asset)
                completed(asset);
        }
    }

    private T? Find<T>(Row row)
        where T : class
    {
        if (AddressOf(row) is not { } address || AssetStore.Find<T>(address) is not { } asset)
            return null;
        Table.Repository.AssetMonitor.Report(this, row.Id);
        return asset;
    }
}
