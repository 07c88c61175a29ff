/*
 * Lays copies of a template on a closed ring and shows it as a line, with the front item largest
 * and on top. SetData builds the copies and has to run before SetList, which hands each to
 * OnSetItem and places it at once. Each item keeps two distances round the ring: tempValue, where
 * it rests, and targetValue, where it is bound. Drags and MoveToIndex change these, and PlaceItems
 * turns targetValue into position, scale and drawing order, each frame through OnUpdate.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

public enum RotaryType
{
    Horizontal,
    Vertical,
}

/// <summary>Copies of a template on a ring seen edge-on. The player turns it, and it snaps to the nearest item.</summary>
public sealed class Rotary3DList : Component, IDraggable
{
    private const float SnapDistance = 0.01f;

    private readonly List<ListItemData> _items = [];
    private float _pitch;
    private float? _dragStart;

    public RotaryType rotaryType { get; set; }
    public float spacing { get; set; }
    public float maxScale { get; set; } = 1;
    public float minScale { get; set; } = 0.5f;

    /// <summary>The share of the way to its place that an item goes in a frame.</summary>
    public float t { get; set; } = 0.1f;

    public Action<ListItemData>? OnSetItem { get; set; }
    public Action<PointerEvent>? OnDragBegin { get; set; }
    public Action<PointerEvent>? OnDragging { get; set; }
    public Action<PointerEvent>? OnDragEnd { get; set; }

    /// <summary>The item at the front.</summary>
    public int CenterIndex => _items.MinBy(item => Math.Min(item.targetValue, Length - item.targetValue))?.index ?? 0;

    private float Length => _pitch * _items.Count;
    private Vector2 Direction => rotaryType == RotaryType.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    public void SetData(Node template, int itemCount)
    {
        // rotaryType and spacing have to be set by now: the pitch is worked out only here, and
        // Length and the resting places follow from it.
        _pitch = spacing + Along(template.Size);
        for (var i = 0; i < itemCount; i++)
        {
            _items.Add(new(i, template.Clone(Node)));
            _items[^1].RestAt(i * _pitch);
        }
    }

    public void SetList()
    {
        _items.ForEach(item => OnSetItem?.Invoke(item));
        PlaceItems(share: 1);
    }

    /// <param name="isScroll">False jumps there.</param>
    public void MoveToIndex(int index, bool isScroll)
    {
        if (GetListItemData(index) is null)
            return;
        // With five items at a pitch of 100 and item 0 in front, going to item 2 turns by -200:
        // item 2 comes to 0 and item 0 wraps to 300.
        var turn = _pitch * (CenterIndex - index);
        _items.ForEach(item => item.RestAt(Wrap(item.tempValue + turn)));
        if (!isScroll)
            PlaceItems(share: 1);
    }

    public ListItemData? GetListItemData(int index)
    {
        var item = _items.ElementAtOrDefault(index);
        if (item is null)
            Log.Info($"下标超出范围,index : {index}");
        return item;
    }

    /// <param name="ratio">A place on the ring, from 0 at the front round to 1.</param>
    public float GetPos(float ratio) =>
        ratio switch
        {
            < 0 or > 1 => Refuse(ratio),
            <= 0.25f => Length * ratio,
            <= 0.75f => Length * (0.5f - ratio),
            _ => Length * (ratio - 1),
        };

    public float GetScale(float ratio) =>
        ratio is < 0 or > 1 ? Refuse(ratio) : float.Lerp(maxScale, minScale, 2 * Math.Min(ratio, 1 - ratio));

    /// <summary>The nearest resting place; of two, the lower.</summary>
    public float GetNearlyValue(float value) =>
        Enumerable.Range(0, _items.Count + 1).MinBy(place => Math.Abs(place * _pitch - value)) % _items.Count * _pitch;

    public void OnBeginDrag(PointerEvent e)
    {
        _dragStart = Along(e.Position);
        OnDragBegin?.Invoke(e);
    }

    public void OnDrag(PointerEvent e)
    {
        OnDragging?.Invoke(e);
        // The whole way since the drag began, added to a tempValue that stays put until the drag
        // ends; without a start the turn is 0.
        var turn = Along(e.Position) - _dragStart ?? 0;
        _items.ForEach(item => item.targetValue = Wrap(item.tempValue + turn));
    }

    public void OnEndDrag(PointerEvent e)
    {
        _dragStart = null;
        OnDragEnd?.Invoke(e);
        // The place after the last item is the front again: with five items at a pitch of 100, a
        // target of 480 rests at 0, not at 500.
        _items.ForEach(item => item.RestAt(GetNearlyValue(item.targetValue)));
    }

    /// <summary>
    /// A share of 1 keeps the items with the pointer during a drag; otherwise they ease into place.
    /// </summary>
    protected override void OnUpdate() => PlaceItems(_dragStart is null ? Math.Clamp(t, 0, 1) : 1);

    private void PlaceItems(float share)
    {
        // From the smallest to the largest, since each goes to the front in turn and the last one
        // ends on top.
        foreach (var item in _items.OrderBy(item => GetScale(item.targetValue / Length)))
        {
            var ratio = item.targetValue / Length;
            // The far half of the ring runs back behind the near one: with a Length of 400, a
            // target of 100 stands at 100, 200 at 0 and 300 at -100.
            item.go.LocalPosition = Direction * Approach(Along(item.go.LocalPosition), GetPos(ratio));
            item.go.Scale = new(Approach(item.go.Scale.X, GetScale(ratio)));
            item.go.BringToFront();
        }

        float Approach(float from, float to) => Math.Abs(to - from) <= SnapDistance ? to : float.Lerp(from, to, share);
    }

    private float Along(Vector2 vector) => Vector2.Dot(vector, Direction);

    /// <summary>
    /// A negative multiple of Length gives Length instead of 0, which GetPos and GetScale also
    /// treat as the front.
    /// </summary>
    private float Wrap(float value) => value >= 0 ? value % Length : Length - -value % Length;

    private static float Refuse(float ratio)
    {
        Log.Info($"比例值错误，比例值必须为[0-1]，ratio : {ratio}");
        return 0;
    }

    /// <summary>One item and its place on the ring.</summary>
    public sealed record ListItemData(int index, Node go)
    {
        public float targetValue { get; set; }

        /// <summary>Where it last came to rest; drags are measured from there.</summary>
        public float tempValue { get; private set; }

        public void RestAt(float value) => targetValue = tempValue = value;
    }
}
