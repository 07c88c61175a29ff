using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// An SVG file to compose from: a shape's <c>class</c> names its dye, a top-level group's <c>id</c> a layer.
/// </summary>
internal sealed class Artwork
{
    private static readonly Dictionary<ContentFile, Artwork> Opened = [];

    private readonly ContentFile _file;

    /// <summary>Each made once, also when cores painting at the same time ask for the same.</summary>
    private readonly ConcurrentDictionary<(string? Layer, string Colors), HeldDrawing> _dyed = new();
    private readonly string[] _dyeNames;

    /// <summary>
    /// Parsed only for a dyeing that the pack lacks, so that play from the pack never loads the XML library.
    /// </summary>
    private XElement? _root;

    /// <summary>Its pictures as the build read them, when the pack holds this very markup.</summary>
    private readonly PicturePack.ArtworkEntry? _packed;

    /// <summary>
    /// Each layer's dyes, with those of what lies outside any layer: dyeings alike in these share a picture.
    /// </summary>
    private readonly Dictionary<string, string[]> _layerDyeNames;

    static Artwork() => Statics.OnReset(Opened.Clear);

    private Artwork(ContentFile file, PicturePack.ArtworkEntry packed)
    {
        (_file, _packed) = (file, packed);
        (_dyeNames, Layers, _layerDyeNames) = (packed.DyeNames, packed.Layers, packed.LayerDyeNames);
        (ViewBox, Size) = (packed.ViewBox, packed.Size);
    }

    private Artwork(ContentFile file, XElement root)
    {
        (_file, _root) = (file, root);
        _dyeNames = [.. root.Descendants().Attributes("class").Select(name => name.Value).Distinct()];
        Layers = [.. root.Elements().Attributes("id").Select(id => id.Value)];
        _layerDyeNames = Layers
            .Distinct()
            .ToDictionary(
                layer => layer,
                layer =>
                    root.Elements()
                        .Where(element => element.Attribute("id") is not { } id || id.Value == layer)
                        .SelectMany(element => element.DescendantsAndSelf())
                        .Attributes("class")
                        .Select(name => name.Value)
                        .Distinct()
                        .ToArray()
            );
        ViewBox = Numbers(root, "viewBox") is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException("Give the <svg> element a viewBox.");
        Size = (Numbers(root, "width"), Numbers(root, "height")) is ([var w], [var h]) ? new(w, h) : new(width, height);
    }

    public SKRect ViewBox { get; }
    public Vector2 Size { get; }
    public IReadOnlyList<string> Layers { get; }

    /// <summary>The dyes that its markup holds, or that one layer's does, in the order of their first shapes.</summary>
    internal string[] DyeNamesOf(string? layer) =>
        layer is not null && _layerDyeNames.TryGetValue(layer, out var own) ? own : _dyeNames;

    /// <summary>The file of that name in the first of the folders under "art" that has one.</summary>
    public static Artwork? Find(string name, params string[] folders) =>
        folders
            .Select(folder => ContentFolder.At($"{SpriteFiles.Folder}/{folder}/{name}.svg"))
            .OfType<ContentFile>()
            .Select(Open)
            .FirstOrDefault();

    public static Artwork Named(YamlValue name, params string[] folders) =>
        Find(name.Text, folders)
        ?? throw name.Fault($"There is no '{name.Text}.svg' in art/{string.Join(" or art/", folders)}.");

    /// <summary>
    /// Tells a fault of what is made from it, as a picture of its size, at its file and the line of its &lt;svg&gt;
    /// element, which gives the size.
    /// </summary>
    public T Placing<T>(Func<T> make)
    {
        try
        {
            return make();
        }
        catch (ContentException fault) when (!fault.NamesItsPlace)
        {
            throw new ContentException(_file.Path, RootLine(_file.ReadText()), fault.Message, fault);
        }
    }

    /// <summary>Read from the markup at a fault alone: the pack keeps no lines.</summary>
    private static int RootLine(string markup)
    {
        using var root = XmlReader.Create(
            new StringReader(markup),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }
        );
        root.MoveToContent();
        return ((IXmlLineInfo)root).LineNumber;
    }

    /// <summary>Draws the whole, or one layer, in the view box's coordinates.</summary>
    /// <param name="byReference">For a recording, which then holds the picture rather than a copy of its
    /// shapes.</param>
    public void Draw(SKCanvas canvas, Dyes dyes, string? layer = null, bool byReference = false)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(ViewBox.Left, ViewBox.Top);
        using var held = DyeingOf(dyes, layer).Hold();
        if (held.Picture is not { } drawing)
            return;
        if (byReference)
            canvas.DrawPicture(drawing);
        else
            drawing.Playback(canvas);
    }

    /// <summary>
    /// One layer, or the whole, in one dyeing, shared by dyeings alike in the dyes that it holds; one read from markup
    /// is held while the artwork lasts.
    /// </summary>
    internal HeldDrawing DyeingOf(Dyes dyes, string? layer)
    {
        var names = DyeNamesOf(layer);
        return _dyed.GetOrAdd(
            (layer, string.Join(' ', names.Select(name => dyes[name]))),
            _ => Dyeing(dyes, layer, names)
        );
    }

    private HeldDrawing Dyeing(Dyes dyes, string? layer, string[] names)
    {
        var isFromMarkup = false;
        return new HeldDrawing(
            () =>
            {
                if (_packed is not null && _packed.TryRead(layer, names, name => dyes[name], out var packed))
                    return packed;
                isFromMarkup = true;
                return SvgPicture.ReadUnbounded(Markup(dyes, layer));
            },
            () => isFromMarkup
        );
    }

    private static Artwork Open(ContentFile file)
    {
        if (Opened.TryGetValue(file, out var artwork))
            return artwork;
        var markup = file.ReadText();
        return Opened[file] = PicturePack.Artwork(Fingerprint.Of(markup)) is { } packed
            ? new(file, packed)
            : FromMarkup(file, markup);
    }

    /// <summary>Apart, so that a game whose artwork all comes from the pack never loads the XML library.</summary>
    internal static Artwork FromMarkup(ContentFile file, string markup)
    {
        try
        {
            return new(file, XElement.Parse(markup));
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            // What the <svg> element gives, as its view box, is told at its line.
            throw new ContentException(
                file.Path,
                (fault as XmlException)?.LineNumber ?? RootLine(markup),
                fault.Message
            );
        }
    }

    /// <summary>The markup of one layer, or the whole, in one dyeing.</summary>
    internal string Markup(Dyes dyes, string? layer)
    {
        var copy = new XElement(_root ??= XElement.Parse(_file.ReadText()));
        copy.SetAttributeValue("width", ViewBox.Width);
        copy.SetAttributeValue("height", ViewBox.Height);
        if (layer is not null)
        {
            copy.Elements().Where(group => group.Attribute("id") is { } id && id.Value != layer).Remove();
            copy.Elements().Attributes("display").Remove();
        }

        foreach (var shape in copy.Descendants())
        {
            if (shape.Attribute("class") is { } dye && dyes[dye.Value] is { } color)
                shape.SetAttributeValue(
                    shape.Attribute("fill")?.Value == "none" ? "stroke" : "fill",
                    color.WithAlpha(1)
                );
        }

        return copy.ToString(SaveOptions.DisableFormatting);
    }

    private static float[]? Numbers(XElement root, string attribute) =>
        SvgPicture.Numbers(root.Attribute(attribute)?.Value, attribute);
}
