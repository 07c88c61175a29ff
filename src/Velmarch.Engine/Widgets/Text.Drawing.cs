namespace Quenbrook.Velmarch.Engine.Widgets;

public partial class Text
{
    private const float CaretWidth = 2;

    private GlyphRuns? _runs;

    /// <summary>The character before which an input field's caret is drawn.</summary>
    internal int? Caret { get; set; }

    /// <summary>The characters that an input method has not yet settled, which are underlined.</summary>
    internal (int Start, int End) Unsettled { get; set; }

    private Vector2 TopLeft => new(Node.Rect.Left, Node.Rect.Top);

    public override void Draw(Painter painter)
    {
        if (Value == "" && Caret is null)
            return;
        var shown = Alpha > 0 ? Math.Clamp(VisibleCharacters, 0, CharacterCount) : 0;
        if (Alpha > 0)
        {
            if (_runs?.Block != Block || _runs.LetterCount != shown)
            {
                _runs?.Dispose();
                _runs = new GlyphRuns(Block, shown);
            }
            _runs.Draw(painter, TopLeft, Color, OutlineColor, Outline * Block.FontSize / FontSize);
            DrawEditingMarks(painter);
        }
        // A look ahead readies the pictures still to come, as a typewriter reaches them or the text fades in, as it
        // readies an image faded out.
        if (painter.LooksAhead && NamesPictures)
            GlyphRuns.DrawPicturesToCome(painter, Block, shown, TopLeft, Color);
    }

    /// <summary>The number of the link under a point of the screen, counted from 0; null when there is none.</summary>
    public int? LinkAt(Vector2 screenPoint)
    {
        var point = Node.ScreenToLocal(screenPoint);
        foreach (var (index, letter) in Paragraph.Letters.Index())
        {
            if (new Rect(PenAt(index), new Vector2(letter.Advance, TextBlock.Ascent) * Block.FontSize).Contains(point))
                return letter.Style.Link;
        }

        return null;
    }

    /// <summary>The gap between characters that is nearest to a point of the node's own space.</summary>
    internal int GapNear(Vector2 point) =>
        Enumerable.Range(0, CharacterCount + 1).MinBy(index => Vector2.DistanceSquared(PenAt(index), point));

    protected override void OnDestroyed()
    {
        _runs?.Dispose();
        _runs = null;
    }

    private void DrawEditingMarks(Painter painter)
    {
        var foot = new Vector2(0, (TextBlock.Ascent - TextBlock.LineHeight) * Block.FontSize / 2);
        if (Caret is { } caret)
            painter.FillRect(new Rect(PenAt(caret) + foot, new Vector2(CaretWidth, Block.FontSize)), Color);
        if (Unsettled.End > Unsettled.Start)
            painter.DrawLine(PenAt(Unsettled.Start) + foot, PenAt(Unsettled.End) + foot, CaretWidth, new Look(Color));
    }

    private Vector2 PenAt(int index) => TopLeft + Block.Pens[Math.Min(index, CharacterCount)] * new Vector2(1, -1);
}
