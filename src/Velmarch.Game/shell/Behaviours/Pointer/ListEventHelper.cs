namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>Passes the drags that begin on a list item to a scroll view, so that they scroll the list.</summary>
public sealed class ListEventHelper : Component, IDraggable
{
    public ScrollView? dragScroll { get; set; }

    public void SetDragScroll(ScrollView? scrollView) => dragScroll = scrollView;

    public void OnBeginDrag(PointerEvent e) => dragScroll?.OnBeginDrag(e);

    public void OnDrag(PointerEvent e) => dragScroll?.OnDrag(e);

    public void OnEndDrag(PointerEvent e) => dragScroll?.OnEndDrag(e);
}
