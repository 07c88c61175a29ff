namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The instances of one template under one parent. Each fill reuses them in order and hides the surplus.</summary>
public sealed class ReusedItems<TItem>(Node parent, string template)
    where TItem : Component
{
    private readonly List<TItem> _items = [];

    /// <summary>Where the items stand.</summary>
    public Node Parent => parent;

    /// <summary>The items of the latest fill.</summary>
    public IReadOnlyList<TItem> InUse { get; private set; } = [];

    public void Fill<TRow>(IEnumerable<TRow> rows, Action<TItem, TRow> fill)
    {
        var count = 0;
        foreach (var row in rows)
        {
            if (count == _items.Count)
                _items.Add(AssetStore.Load<Template>(template).Instantiate(parent).Get<TItem>());
            var item = _items[count++];
            item.Node.Active = true;
            fill(item, row);
        }
        HideFrom(count);
    }

    public void Clear() => HideFrom(0);

    private void HideFrom(int count)
    {
        InUse = _items[..count];
        foreach (var surplus in _items[count..])
            surplus.Node.Active = false;
    }
}
