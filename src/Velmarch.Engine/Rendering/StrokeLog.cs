using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What one call of the painter would put on the canvas.</summary>
internal enum StrokeKind : byte
{
    Rect,
    Circle,
    Line,
    Sprite,
    Sliced,
    Glyphs,
    ClipRect,
    ClipPath,
    EndClip,
}

/// <summary>
/// One call of the painter with all that decides its pixels: the kind, the picture, glyphs or shape it draws (all of
/// which are never changed once made), the matrix to the pixels it lands on, its area and its look after the groups'.
/// </summary>
internal readonly struct Stroke(
    StrokeKind kind,
    object? source,
    in Matrix3x2 toPixels,
    in Rect area,
    in Look look,
    float width
) : IEquatable<Stroke>
{
    private readonly StrokeKind _kind = kind;
    private readonly object? _source = source;
    private readonly Matrix3x2 _toPixels = toPixels;
    private readonly Rect _area = area;
    private readonly Look _look = look;
    private readonly float _width = width;

    public bool Equals(Stroke other) =>
        _kind == other._kind
        && ReferenceEquals(_source, other._source)
        && _toPixels.Equals(other._toPixels)
        && _area.Equals(other._area)
        && _look.Equals(other._look)
        && _width.Equals(other._width);

    public override bool Equals(object? obj) => obj is Stroke other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_kind, _source, _toPixels, _area, _look);
}

/// <summary>
/// The strokes of a branch in one frame, in order, and the pixels they cover. Two logs that are the same draw the same
/// picture; one that holds a stroke whose look depends on what lies beneath can't be drawn apart from it.
/// </summary>
internal sealed class StrokeLog
{
    private readonly List<Stroke> _strokes = [];
    private Vector2 _min;
    private Vector2 _max;

    /// <summary>False once a stroke adds light, blurs, or draws a shape that may change under it.</summary>
    public bool CanStandAlone { get; private set; } = true;

    /// <summary>The pixels that the strokes may touch, clips left aside.</summary>
    public Rect Bounds => _strokes.Count == 0 || _min.X > _max.X ? default : Rect.FromCorners(_min, _max);

    public int Count => _strokes.Count;

    public void Clear()
    {
        _strokes.Clear();
        (_min, _max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        CanStandAlone = true;
    }

    public void Add(in Stroke stroke, in Rect pixels)
    {
        _strokes.Add(stroke);
        if (pixels.Width <= 0 && pixels.Height <= 0)
            return;
        if (!float.IsFinite(pixels.X + pixels.Y + pixels.Width + pixels.Height))
            CanStandAlone = false;
        (_min, _max) = (Vector2.Min(_min, pixels.Min), Vector2.Max(_max, pixels.Max));
    }

    /// <summary>For a stroke whose pixels depend on what is beneath it, or on more than the stroke holds.</summary>
    public void Unfit() => CanStandAlone = false;

    public bool SameAs(StrokeLog other) =>
        CanStandAlone
        && other.CanStandAlone
        && CollectionsMarshal.AsSpan(_strokes).SequenceEqual(CollectionsMarshal.AsSpan(other._strokes));

    public void CopyFrom(StrokeLog other)
    {
        _strokes.Clear();
        _strokes.AddRange(other._strokes);
        (_min, _max, CanStandAlone) = (other._min, other._max, other.CanStandAlone);
    }
}
