using Quenbrook.Velmarch.Engine.BehaviorTrees;

namespace Quenbrook.Velmarch.Game.Battlefield.Trees;

/// <summary>Builds trees out of the game's conditions and actions.</summary>
public static class BattleTrees
{
    private static readonly TaskCatalog Catalog = TaskCatalog.Of(typeof(BattleTrees).Assembly);

    /// <summary>Actions find their role through a condition, so every tree is headed by one that always holds.</summary>
    /// <exception cref="ContentException">The tree names a task, a field or a row that does not exist.</exception>
    public static BehaviorTree Build(TreeAsset asset) => new(new EcsCondition(), Catalog.Build(asset.Source));
}

/// <summary>A row that a tree names, by its key or its id.</summary>
public readonly struct RowOf<TRow>(TRow row)
    where TRow : Row<TRow>, IRowClass
{
    public bool IsGiven => row is not null;

    public TRow Row => row ?? throw new ContentException($"A task of a tree needs a row of {typeof(TRow).Name}.");

    public static RowOf<TRow> Read(YamlValue written) =>
        new(
            Row<TRow>.Resolve(written.Text) ?? throw written.Fault($"There is no {typeof(TRow).Name} '{written.Text}'.")
        );
}
