/*
 * Gathers a node's placement from layout keys and later writes it onto the node. TryRead sends
 * each key to a reader that fills the private fields, and ApplyTo copies those fields to a Node.
 * Position and size take one of two forms: a single anchor with an optional size, or a Stretch
 * between two anchors. The keys "at" and "size" drop the stretch while "fill" and "dock" set it,
 * so the order in which these keys are read decides the result.
 */
namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>What a layout says about a node itself: where it is, how large, and whether it is active.</summary>
internal sealed class Placement
{
    /// <summary>
    /// Fractions of the parent's width and height, with y growing upwards: "top" is y = 1. The
    /// names double as the list in ReadPoint's error message.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["center"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    /// <summary>
    /// The placement is passed in, so one static table serves all instances. A key added here is
    /// also listed by Keys and accepted by TryRead.
    /// </summary>
    private static readonly Dictionary<string, Action<Placement, YamlValue>> Readers = new()
    {
        ["at"] = (placement, value) => placement.ReadAt(value),
        ["fill"] = (placement, value) => placement.ReadFill(value),
        ["dock"] = (placement, value) => placement.ReadDock(value),
        ["size"] = (placement, value) => placement.ReadSize(value),
        ["pivot"] = (placement, value) => placement._pivot = ReadPoint(value),
        ["scale"] = (placement, value) => placement._scale = value.AsVector2(),
        ["rotation"] = (placement, value) => placement._rotation = value.AsFloat(),
        ["tilt"] = (placement, value) => placement._tilt = value.AsVector2(),
        ["grows"] = (placement, value) => placement._grows = value.AsFloat(),
        ["active"] = (placement, value) => placement._active = value.AsBool(),
        ["layer"] = (placement, value) => placement._layer = Layers.Read(value),
        ["tag"] = (placement, value) => placement._tag = value.Text,
    };

    private Vector2 _anchor = new(0.5f);
    private Vector2 _position;
    /// <summary>
    /// Null means that no size was written, and the natural size handed to ApplyTo or SizeIn is
    /// used.
    /// </summary>
    private Vector2? _size;
    /// <summary>
    /// While this is set, _anchor and _size are ignored.
    /// </summary>
    private Stretch? _stretch;
    private Vector2 _pivot = new(0.5f);
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private Vector2 _tilt;
    private float _grows = 1;
    private bool _active = true;
    /// <summary>
    /// Null leaves the node on the layer it already has.
    /// </summary>
    private int? _layer;
    private string? _tag;

    public static IEnumerable<string> Keys => Readers.Keys;

    /// <summary>
    /// Placements alike in all that they say, so that complete plans, which only read theirs, can share one: of the
    /// nearly four thousand nodes that a campaign's plans held, three in four were placed as another was.
    /// </summary>
    public static readonly IEqualityComparer<Placement> Alike = EqualityComparer<Placement>.Create(
        (one, other) => one is null ? other is null : other is not null && one.Said.Equals(other.Said),
        placement => placement.Said.GetHashCode()
    );

    /// <summary>
    /// Equality and hash both come from this tuple, so a new field must join it, or placements that
    /// differ there would be shared as one. The fields can change, so a placement must not be
    /// altered once it is a key in a hashed collection.
    /// </summary>
    private (Vector2, Vector2, Vector2?, Stretch?, Vector2, Vector2, float, Vector2, float, bool, int?, string?) Said =>
        (_anchor, _position, _size, _stretch, _pivot, _scale, _rotation, _tilt, _grows, _active, _layer, _tag);

    /// <summary>
    /// An unknown key returns false and changes nothing, while a known key with a malformed value
    /// can throw from its reader.
    /// </summary>
    public bool TryRead(string key, YamlValue value)
    {
        if (!Readers.TryGetValue(key, out var read))
            return false;
        read(this, value);
        return true;
    }

    /// <summary>
    /// Works for both forms, since ApplyTo adds _position to a stretch too. Call it after the keys
    /// are read, because "at", "fill" and "dock" overwrite the position.
    /// </summary>
    public void Move(Vector2 offset) => _position += offset;

    public void ApplyTo(Node node, Vector2 naturalSize)
    {
        (node.Pivot, node.Scale, node.Rotation, node.Tilt, node.Grows) = (_pivot, _scale, _rotation, _tilt, _grows);
        (node.Active, node.Layer, node.Tag) = (_active, _layer ?? node.Layer, _tag);
        if (_stretch is { } stretch)
        {
            (node.AnchorMin, node.AnchorMax) = (stretch.AnchorMin, stretch.AnchorMax);
            // Turns edge offsets into size and pivot position. A fill with insets of 10 has
            // offsets (10, 10) and (-10, -10), so SizeDelta is (-20, -20) and, with a central
            // pivot, the position is 10 - 20 * 0.5 = 0 on both axes.
            node.SizeDelta = stretch.OffsetMax - stretch.OffsetMin;
            node.AnchoredPosition = stretch.OffsetMin + node.SizeDelta * _pivot + _position;
        }
        else
        {
            node.AnchorMin = node.AnchorMax = _anchor;
            (node.SizeDelta, node.AnchoredPosition) = (_size ?? naturalSize, _position);
        }
    }

    /// <summary>True unless the layout sets the node inactive.</summary>
    public bool IsActive => _active;

    /// <summary>The node's own scale, as written.</summary>
    public Vector2 Scale => _scale;

    /// <summary>The node's size inside a parent of that size, as <see cref="ApplyTo"/> would make it.</summary>
    public Vector2 SizeIn(Vector2 parentSize, Vector2 naturalSize) =>
        _stretch is { } stretch
            ? parentSize * (stretch.AnchorMax - stretch.AnchorMin) + stretch.OffsetMax - stretch.OffsetMin
            : _size ?? naturalSize;

    private static Vector2 ReadPoint(YamlValue value) =>
        value.IsList ? value.AsVector2()
        : Points.TryGetValue(value.Text, out var point) ? point
        : throw value.Fault(
            $"'{value.Text}' is not a point. Write [x, y] or one of: {string.Join(", ", Points.Keys)}."
        );

    private void ReadAt(YamlValue value)
    {
        // Without this an earlier "fill" or "dock" would still win in ApplyTo. A size read before
        // stays in force.
        _stretch = null;
        (_anchor, _position) = value.OneOrMany switch
        {
            [var anchor] => (ReadPoint(anchor), Vector2.Zero),
            [_, _] => (Points["center"], value.AsVector2()),
            [var anchor, var x, var y] => (ReadPoint(anchor), new Vector2(x.AsFloat(), y.AsFloat())),
            _ => throw value.Fault("Write 'at: anchor', 'at: [x, y]' or 'at: [anchor, x, y]'."),
        };
    }

    private void ReadSize(YamlValue value) => (_size, _stretch) = (value.AsVector2(), null);

    private void ReadFill(YamlValue value)
    {
        var inset = value.As<Insets>();
        _position = Vector2.Zero;
        // The maximum offsets are measured from the parent's top right corner, so the right and
        // top insets are negated to point inwards.
        _stretch = new(Vector2.Zero, Vector2.One, new(inset.Left, inset.Bottom), new(-inset.Right, -inset.Top));
    }

    private void ReadDock(YamlValue value)
    {
        if (value.Items is not [var edge, var thickness, ..] || value.Items.Count > 4)
            throw value.Fault(
                "Write 'dock: [edge, thickness, gap to the edge, margin at the ends]'; the last two are optional."
            );
        var near = value.Items.ElementAtOrDefault(2)?.AsFloat() ?? 0;
        var margin = value.Items.ElementAtOrDefault(3)?.AsFloat() ?? 0;
        // Distance from the docked edge to the far side. For [top, 40, 10, 5], near is 10 and far
        // is 50, giving offsets (5, -50) and (-5, -10): a strip 40 high and 10 narrower than its
        // parent.
        var far = near + thickness.AsFloat();
        _position = Vector2.Zero;
        _stretch = edge.Text switch
        {
            "top" => new(new(0, 1), new(1, 1), new(margin, -far), new(-margin, -near)),
            "bottom" => new(new(0, 0), new(1, 0), new(margin, near), new(-margin, far)),
            "left" => new(new(0, 0), new(0, 1), new(near, margin), new(far, -margin)),
            "right" => new(new(1, 0), new(1, 1), new(-far, margin), new(-near, -margin)),
            _ => throw edge.Fault("The edge is top, bottom, left or right."),
        };
    }

    private readonly record struct Stretch(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax);
}
