namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>Tells, when switched on, which rows' assets get loaded.</summary>
public sealed class AssetLoadMonitor
{
    public event Action<AssetField, RowId>? AssetLoaded;

    public bool IsEnabled { get; set; }

    internal void Report(AssetField field, RowId row)
    {
        if (IsEnabled)
            AssetLoaded?.Invoke(field, row);
    }
}
