using System.Diagnostics.CodeAnalysis;

namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>
/// A text in a canvas. It wraps, and shrinks until it fits its box. It understands the tags &lt;color=gold&gt;,
/// &lt;size=30&gt;, &lt;b&gt;, &lt;i&gt;, &lt;br&gt;, &lt;sprite=3&gt; or &lt;sprite=icons/coin&gt;, and &lt;link&gt;,
/// whose stretches <see cref="LinkAt"/> tells apart under the pointer.
/// </summary>
public partial class Text : Graphic, IHasPreferredSize
{
    private Paragraph? _paragraph;
    private TextBlock? _block;

    [AllowNull]
    public string Value
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 24;

    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool Italic
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>False to show tags as they are written.</summary>
    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Room added after each letter, in ems.</summary>
    public float Tracking
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>
    /// The largest size, in the node's units, that a picture of a sprite tag takes in its value now: at its font size,
    /// or at a size tag's where that is larger.
    /// </summary>
    public Vector2 PictureSize(Sprite picture) => SizeIn(Paragraph, picture);

    /// <summary>
    /// The pictures that the sprite tags of another value would show in it, each at the largest that its tags show it,
    /// in the node's units: what a dialogue box comes to show in its later lines.
    /// </summary>
    public IEnumerable<(Sprite Picture, Vector2 Size)> PicturesIn(string value)
    {
        if (!RichText || !Markup.NamesPicture(value))
            return [];
        var shaped = Shape(value);
        return shaped.Pictures.Select(picture => (picture, SizeIn(shaped, picture)));
    }

    private Vector2 SizeIn(Paragraph shaped, Sprite picture) =>
        Paragraph.PictureSize(picture) * FontSize * shaped.LargestScaleOf(picture);

    /// <summary>All that its atlas holds, which a new value may show, and any other picture that it shows now.</summary>
    public IEnumerable<Sprite> Pictures => (Sprites?.Sprites ?? []).Union(NamesPictures ? Paragraph.Pictures : []);

    /// <summary>True where its value holds a sprite tag, told without shaping it.</summary>
    private bool NamesPictures => RichText && Markup.NamesPicture(Value);

    /// <summary>Where sprite tags look first, by name and then by number.</summary>
    public SpriteAtlas? Sprites
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool Wrap
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    public float LineSpacing
    {
        get;
        set => Reshape(ref field, value);
    } = 1;

    /// <summary>The height of a line in ems, from one baseline to the next before <see cref="LineSpacing"/>.</summary>
    public const float LineHeight = TextBlock.LineHeight;

    public Alignment Align { get; set; } = Alignment.Center;

    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The size below which it would rather run over than shrink.</summary>
    public float MinFontSize { get; set; } = 12;

    /// <summary>The thickness of the outline; none unless set.</summary>
    public float Outline { get; set; }

    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>How many characters are shown, each where it stands in the whole text. Tags don't count.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The length of the text without its tags.</summary>
    public int CharacterCount => Paragraph.Letters.Length;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Paragraph.TextOf(0, CharacterCount);

    /// <summary>The width of its longest line at full size, if nothing were wrapped.</summary>
    public float PreferredWidth => MeasureWithin(0).X;

    /// <summary>Its height at full size, wrapped to the node's width.</summary>
    public float PreferredHeight => MeasureWithin(Node.Size.X).Y;

    /// <summary>The size that it has shrunk to.</summary>
    public float FittedFontSize => Block.FontSize;

    /// <summary>The smallest letters, in screen pixels at 1920 × 1080, that a player reads with ease.</summary>
    public const float LeastShownSize = 18;

    /// <summary>The height of its letters on the screen, after shrinking to fit and the scale of its parents.</summary>
    public float ShownFontSize =>
        Node.Size.Y > 0 ? FittedFontSize * Node.ScreenRect().Size.Y / Node.Size.Y : FittedFontSize;

    /// <summary>True when it runs over its box, even after shrinking.</summary>
    public bool Overflows => Block.Overflows;

    /// <summary>Where its lines lie on the screen, within its box as it is aligned there.</summary>
    public Rect LinesOnScreen
    {
        get
        {
            var box = Node.ScreenRect();
            var scale = Node.Size is { X: > 0, Y: > 0 } size ? box.Size / size : Vector2.One;
            var lines = Block.Extent * scale;
            var align = Align.FromTopLeft();
            var top = box.Top - (box.Height - lines.Y) * align.Y;
            return new(box.Left + (box.Width - lines.X) * align.X, top - lines.Y, lines.X, lines.Y);
        }
    }

    /// <summary>True when a word is broken between lines, since even at the smallest size no line held it whole.</summary>
    public bool BreaksWord => Block.BreaksWord;

    /// <summary>Each line as it is set in the box, without tags, and whether it began where the one before it wrapped.</summary>
    internal IEnumerable<(string Line, bool Wrapped)> Lines =>
        Block.Lines.Select(
            (line, index) =>
                (
                    Paragraph.TextOf(line.Start, line.End),
                    index > 0 && Paragraph.Letters[Block.Lines[index - 1].End - 1].CodePoint != '\n'
                )
        );

    /// <summary>True when no installed font has one of its characters, or a sprite tag names no sprite.</summary>
    public bool LacksGlyph => Paragraph.LacksGlyph;

    private Paragraph Paragraph => _paragraph ??= Shape(Value);

    private Paragraph Shape(string value) =>
        new(new Markup(FontSize, new SpanStyle(null, 1, Bold, Italic)).Read(value, RichText), Tracking, FindPicture);

    private TextFrame Frame => new(Node.Size, FontSize, ShrinkToFit ? MinFontSize : FontSize, Wrap, LineSpacing, Align);

    private TextBlock Block =>
        _block = _block?.Paragraph == Paragraph && _block.Frame == Frame ? _block : new TextBlock(Paragraph, Frame);

    float IHasPreferredSize.PreferredSize(Axis axis) => axis == Axis.X ? PreferredWidth : PreferredHeight;

    private Vector2 MeasureWithin(float width)
    {
        var block = new TextBlock(Paragraph, Frame with { Size = new Vector2(width, 0), MinFontSize = FontSize });
        return Vector2.Round(block.Extent, MidpointRounding.ToPositiveInfinity);
    }

    /// <summary>
    /// Null for a picture that is missing, or malformed, which is told the first time a text is shaped with it: the rest
    /// of it shows, and a screen that reserves its pictures ahead goes on.
    /// </summary>
    private Sprite? FindPicture(string name)
    {
        try
        {
            if (!int.TryParse(name, out var index))
                return Sprites?[name] ?? AssetStore.Find<Sprite>(name);
            return Sprites?[name] ?? (Sprites?.Names.ElementAtOrDefault(index) is { } nth ? Sprites[nth] : null);
        }
        catch (ContentException fault)
        {
            fault.TellOnce();
            return null;
        }
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        (setting, _paragraph) = (value, null);
        LayoutPass.Invalidate(Node);
    }
}
