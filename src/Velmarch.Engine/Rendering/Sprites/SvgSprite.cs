using System.Numerics;
using System.Xml;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A vector picture. Its root element gives its size, and may add <c>data-border="top right bottom left"</c> (or one
/// or two numbers), <c>data-pivot="x y"</c> (0 to 1 from the bottom left), <c>data-ppu</c> and
/// <c>data-soft="true"</c> (see <see cref="Sprite.IsSoft"/>).
/// </summary>
public sealed class SvgSprite : Sprite
{
    /// <summary>
    /// Held by its paintings; one read from markup, which is not kept, is held while the sprite lives.
    /// </summary>
    private readonly HeldDrawing _drawing;

    private readonly bool _isFromMarkup;

    /// <param name="read">Reads the drawing from the pack, or from the markup that the pack lacks.</param>
    private SvgSprite(string name, Vector2 size, Func<SKPicture?> read, bool isFromMarkup)
        : base(name, size)
    {
        _isFromMarkup = isFromMarkup;
        _drawing = new(read, KeepsItsDrawing);
    }

    /// <summary>
    /// Reads only the root element, or what the pack holds of it; <paramref name="file"/> is what a fault names.
    /// </summary>
    public static SvgSprite Parse(string name, string markup, string file)
    {
        if (PicturePack.Sprite(Fingerprint.Of(markup)) is not { } packed)
            return ParseRoot(name, markup, file);
        return new SvgSprite(name, packed.Size, packed.Read, isFromMarkup: false)
        {
            Border = packed.Border,
            Pivot = packed.Pivot,
            PixelsPerUnit = packed.PixelsPerUnit,
            IsSoft = packed.IsSoft,
        };
    }

    /// <summary>Apart, so that a game whose pictures all come from the pack never loads the XML library.</summary>
    internal static SvgSprite ParseRoot(string name, string markup, string file)
    {
        using var root = XmlReader.Create(
            new StringReader(markup),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }
        );
        try
        {
            root.MoveToContent();
            return new SvgSprite(name, SizeOf(root), () => ReadMarkup(markup, file), isFromMarkup: true)
            {
                Border = Insets.Of(Numbers(root, "data-border") ?? [0]),
                Pivot = (Numbers(root, "data-pivot") ?? [0.5f, 0.5f]) is [var x, var y]
                    ? new Vector2(x, y)
                    : throw new FormatException("Give data-pivot two numbers."),
                PixelsPerUnit = (Numbers(root, "data-ppu") ?? [DefaultPixelsPerUnit]) is [> 0 and var density]
                    ? density
                    : throw new FormatException("Give data-ppu one number above 0."),
                IsSoft = root.GetAttribute("data-soft") switch
                {
                    null or "false" => false,
                    "true" => true,
                    _ => throw new FormatException("Give data-soft true or false."),
                },
            };
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            throw new ContentException(file, ((IXmlLineInfo)root).LineNumber, fault.Message);
        }
    }

    /// <summary>
    /// One read from markup, which is not kept, keeps its drawing; so does one drawn in tiles, as a map, for the tiles
    /// that scroll into view.
    /// </summary>
    private bool KeepsItsDrawing() => _isFromMarkup || Tiles.Count > 0;

    /// <summary>True while its drawing is read and held.</summary>
    internal bool HoldsItsDrawing => _drawing.IsRead;

    public override void Paint(SKCanvas canvas)
    {
        using var drawing = _drawing.Hold();
        if (drawing.Picture is not { CullRect.IsEmpty: false } picture)
            return;
        canvas.Save();
        canvas.Scale(Size.X / picture.CullRect.Width, Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static SKPicture? ReadMarkup(string markup, string file)
    {
        try
        {
            return SvgPicture.Read(markup);
        }
        catch (Exception fault)
        {
            throw new ContentException(file, fault is XmlException bad ? bad.LineNumber : 1, fault.Message);
        }
    }

    private static Vector2 SizeOf(XmlReader root) =>
        (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new FormatException("Give the <svg> element a width and a height, or a viewBox."),
        };

    private static float[]? Numbers(XmlReader root, string attribute) =>
        SvgPicture.Numbers(root.GetAttribute(attribute));
}
