using System.Numerics;
using System.Xml;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What a vector picture's root element says of it, read from its markup or from the pack. The element gives its size,
/// and may add <c>data-border="top right bottom left"</c> (or one or two numbers), <c>data-pivot="x y"</c> (0 to 1 from
/// the bottom left), <c>data-ppu</c> and <c>data-soft="true"</c> (see <see cref="Sprite.IsSoft"/>).
/// </summary>
internal readonly record struct SvgRoot(Vector2 Size, Insets Border, Vector2 Pivot, float PixelsPerUnit, bool IsSoft)
{
    /// <summary>Reads only the root element, so that a game whose pictures all come from the pack never loads the XML
    /// library; <paramref name="file"/> is what a fault names, and <paramref name="name"/> the picture's.</summary>
    public static SvgRoot Read(string markup, string name, string file)
    {
        using var root = XmlReader.Create(
            new StringReader(markup),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }
        );
        try
        {
            root.MoveToContent();
            return new(
                Sprite.Sized(name, SizeOf(root)),
                Insets.Of(Numbers(root, "data-border") ?? [0]),
                (Numbers(root, "data-pivot") ?? [0.5f, 0.5f]) is [var x, var y]
                    ? new Vector2(x, y)
                    : throw new FormatException("Give data-pivot two numbers."),
                (Numbers(root, "data-ppu") ?? [Sprite.DefaultPixelsPerUnit]) is [> 0 and var density]
                    ? density
                    : throw new FormatException("Give data-ppu one number above 0."),
                root.GetAttribute("data-soft") switch
                {
                    null or "false" => false,
                    "true" => true,
                    _ => throw new FormatException("Give data-soft true or false."),
                }
            );
        }
        catch (Exception fault)
            when (fault is XmlException or FormatException or ContentException { NamesItsPlace: false })
        {
            throw new ContentException(file, ((IXmlLineInfo)root).LineNumber, fault.Message);
        }
    }

    /// <summary>As the pack holds it.</summary>
    public static SvgRoot Read(BinaryReader pack) =>
        new(
            new(pack.ReadSingle(), pack.ReadSingle()),
            new(pack.ReadSingle(), pack.ReadSingle(), pack.ReadSingle(), pack.ReadSingle()),
            new(pack.ReadSingle(), pack.ReadSingle()),
            pack.ReadSingle(),
            pack.ReadBoolean()
        );

    public void Write(BinaryWriter pack)
    {
        pack.Write(Size.X);
        pack.Write(Size.Y);
        pack.Write(Border.Top);
        pack.Write(Border.Right);
        pack.Write(Border.Bottom);
        pack.Write(Border.Left);
        pack.Write(Pivot.X);
        pack.Write(Pivot.Y);
        pack.Write(PixelsPerUnit);
        pack.Write(IsSoft);
    }

    private static Vector2 SizeOf(XmlReader root) =>
        (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new FormatException("Give the <svg> element a width and a height, or a viewBox."),
        };

    private static float[]? Numbers(XmlReader root, string attribute) =>
        SvgPicture.Numbers(root.GetAttribute(attribute), attribute);
}
