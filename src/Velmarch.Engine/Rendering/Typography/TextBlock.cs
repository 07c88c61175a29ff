namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>The box that a text is set in, and how. A side of zero length sets no limit.</summary>
internal readonly record struct TextFrame(
    Vector2 Size,
    float FontSize,
    float MinFontSize,
    bool Wrap,
    float LineSpacing,
    Alignment Align
)
{
    // By hand: the generated comparison boxes the alignment in code compiled ahead, and each text compares its frame
    // in every frame.
    public bool Equals(TextFrame other) =>
        Size.Equals(other.Size)
        && FontSize.Equals(other.FontSize)
        && MinFontSize.Equals(other.MinFontSize)
        && Wrap == other.Wrap
        && LineSpacing.Equals(other.LineSpacing)
        && Align == other.Align;

    public override int GetHashCode() => HashCode.Combine(Size, FontSize, MinFontSize, Wrap, LineSpacing, (int)Align);
}

/// <summary>A paragraph set in a box, at the largest size that fits. Places count from the top left, y down.</summary>
internal sealed class TextBlock
{
    // In ems. They are our own, since the face's would leave room for scripts that we never show.
    public const float LineHeight = 1.25f;
    public const float Ascent = 0.99f;

    /// <summary>The air above the first line and below the last, which may stick out of the box.</summary>
    private const float Leading = 0.2f;
    private const float Tolerance = 0.01f;
    private const float ShrinkStep = 0.96f;

    private readonly List<Line> _lines = [];

    public TextBlock(Paragraph paragraph, TextFrame frame)
    {
        (Paragraph, Frame) = (paragraph, frame);
        var size = frame.FontSize;
        while (!TrySetAt(size) && size > frame.MinFontSize)
            size = Math.Max(frame.MinFontSize, size * ShrinkStep);
    }

    public Paragraph Paragraph { get; }
    public TextFrame Frame { get; }
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>True when a word was too long for a line even at the smallest size, and was broken.</summary>
    public bool BreaksWord { get; private set; }

    public bool Overflows =>
        (Frame.Size.X > 0 && Extent.X > Frame.Size.X + Tolerance * FontSize)
        || (Frame.Size.Y > 0 && Extent.Y - Leading * FontSize > Frame.Size.Y + Tolerance * FontSize);

    /// <summary>The lines as set at <see cref="FontSize"/>.</summary>
    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>Where on its baseline each letter starts; one more place marks the end of the text.</summary>
    public Vector2[] Pens => field ??= Place();

    private bool TrySetAt(float size)
    {
        FontSize = size;
        var width = Frame is { Wrap: true, Size.X: > 0 } ? Frame.Size.X / size : float.PositiveInfinity;
        var wordsWhole = Paragraph.Break(width, _lines);
        BreaksWord = !wordsWhole;
        var extent = Vector2.Zero;
        for (var i = 0; i < _lines.Count; i++)
        {
            var spacing = i < _lines.Count - 1 ? Frame.LineSpacing : 1;
            extent = new Vector2(
                Math.Max(extent.X, _lines[i].Width),
                extent.Y + _lines[i].Scale * LineHeight * spacing
            );
        }
        Extent = extent * size;
        return wordsWhole && !Overflows;
    }

    private Vector2[] Place()
    {
        var pens = new Vector2[Paragraph.Letters.Length + 1];
        var align = Frame.Align.FromTopLeft();
        var top = (Frame.Size.Y - (_lines.Count == 0 ? LineHeight * FontSize : Extent.Y)) * align.Y;
        var pen = new Vector2(Frame.Size.X * align.X, top + Ascent * FontSize);
        foreach (var line in _lines)
        {
            pen = new Vector2((Frame.Size.X - line.Width * FontSize) * align.X, top + Ascent * line.Scale * FontSize);
            for (var i = line.Start; i < line.End; i++)
            {
                pens[i] = pen;
                pen.X += Paragraph.Letters[i].Advance * FontSize;
            }
            top += line.Scale * LineHeight * Frame.LineSpacing * FontSize;
        }
        pens[^1] = pen;
        return pens;
    }
}
