namespace Quenbrook.Velmarch.Game.Framework;

/// <summary>An item of a <see cref="LayoutView{TItem, TData}"/>.</summary>
public interface ILayoutIItem<in TData>
{
    void SetData(TData data);
}

/// <summary>A list whose items are copies of one hidden item that stands among them.</summary>
public abstract class LayoutView<TItem, TData> : Component
    where TItem : Component, ILayoutIItem<TData>
{
    public required TItem DefaultItem { get; set; }

    public void ClearData()
    {
        foreach (var item in DefaultItem.Node.Parent?.FindAll<TItem>().Where(item => item != DefaultItem) ?? [])
            item.Node.Destroy();
    }

    public void AddData(TData data)
    {
        DefaultItem.Node.Active = false;
        var copy = DefaultItem.Node.Clone(DefaultItem.Node.Parent);
        copy.Active = true;
        SetData(copy.Get<TItem>(), data);
    }

    public virtual void SetData(TItem item, TData data) => item.SetData(data);
}
