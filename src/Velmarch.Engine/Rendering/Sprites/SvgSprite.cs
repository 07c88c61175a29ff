using System.Xml;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A vector picture, sized and set as its root element says (<see cref="SvgRoot"/>).</summary>
public sealed class SvgSprite : Sprite
{
    /// <summary>
    /// Held by its paintings; one read from markup, which is not kept, is held while the sprite lives.
    /// </summary>
    private readonly HeldDrawing _drawing;

    private readonly bool _isFromMarkup;

    /// <param name="read">Reads the drawing from the pack, or from the markup that the pack lacks.</param>
    private SvgSprite(string name, SvgRoot root, Func<SKPicture?> read, bool isFromMarkup)
        : base(name, root.Size)
    {
        (Border, Pivot, PixelsPerUnit, IsSoft) = (root.Border, root.Pivot, root.PixelsPerUnit, root.IsSoft);
        _isFromMarkup = isFromMarkup;
        _drawing = new(read, KeepsItsDrawing);
    }

    public static SvgSprite Read(ContentFile file) => Parse(file.Stem, file.ReadText(), file.Path);

    /// <summary>
    /// Reads only the root element, or what the pack holds of it; <paramref name="file"/> is what a fault names.
    /// </summary>
    public static SvgSprite Parse(string name, string markup, string file) =>
        PicturePack.Sprite(Fingerprint.Of(markup)) is { } packed
            ? new(name, packed.Root, packed.Read, isFromMarkup: false)
            : new(name, SvgRoot.Read(markup, name, file), () => ReadMarkup(markup, file), isFromMarkup: true);

    /// <summary>
    /// One read from markup, which is not kept, keeps its drawing; so does one drawn in tiles, as a map, for the tiles
    /// that scroll into view.
    /// </summary>
    private bool KeepsItsDrawing() => _isFromMarkup || Pictures.Tiles.Count > 0;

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
}
