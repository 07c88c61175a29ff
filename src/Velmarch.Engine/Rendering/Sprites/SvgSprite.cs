using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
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
    private static readonly XmlReaderSettings NoDoctype = new() { DtdProcessing = DtdProcessing.Ignore };

    /// <summary>Pictures are read one at a time, since a start reads some on a spare core beside the game's own.</summary>
    private static readonly Lock Reading = new();

    /// <summary>
    /// Pictures read ahead, by file, each waiting for its sprite; under <see cref="Waiting"/>, so that a sprite takes
    /// its own without waiting for another picture to be read. One being read is waited for, not read again.
    /// </summary>
    private static readonly Dictionary<string, (Fingerprint Markup, Lazy<SKPicture?> Drawing)> Ahead = [];

    private static readonly Lock Waiting = new();

    /// <summary>
    /// The sprite that has read, or is reading, the picture of each file, while it lives; under <see cref="Waiting"/>. A
    /// picture read ahead for a file whose sprite reads its own would never be taken, and would be held, with its
    /// markup, for as long as the game runs.
    /// </summary>
    private static readonly Dictionary<string, WeakReference<SvgSprite>> ReadBy = [];

    private readonly Lazy<SKPicture?> _drawing;

    /// <summary>
    /// Until its drawing is read: then only <see cref="_print"/> is kept. The markup of the sprites held at once came
    /// to some 750 thousand characters, 1.5 MB that nothing read again.
    /// </summary>
    private string? _markup;

    private readonly Fingerprint _print;
    private readonly string _file;

    private SvgSprite(string name, Vector2 size, string markup, string file)
        : base(name, size)
    {
        (_markup, _print, _file) = (markup, Fingerprint.Of(markup), file);
        _drawing = new(ParseWhole);
    }

    /// <summary>Reads only the root element; <paramref name="file"/> is what a fault names.</summary>
    public static SvgSprite Parse(string name, string markup, string file)
    {
        using var root = XmlReader.Create(new StringReader(markup), NoDoctype);
        try
        {
            root.MoveToContent();
            return new SvgSprite(name, SizeOf(root), markup, file)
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

    /// <summary>As <see cref="ReadBeside"/>, for this sprite's picture unless it is read already.</summary>
    internal void ReadAhead()
    {
        if (!_drawing.IsValueCreated && _markup is { } markup)
            ReadBeside(markup, _file);
    }

    /// <summary>Its file is read whole, and its drawing shared by any thread.</summary>
    protected internal override bool PaintsOnAnyThread => true;

    public override void Paint(SKCanvas canvas)
    {
        if (_drawing.Value is not { CullRect.IsEmpty: false } picture)
            return;
        canvas.Save();
        canvas.Scale(Size.X / picture.CullRect.Width, Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>
    /// Reads a picture on a spare core, for the first sprite of the same file and markup to take instead of reading it
    /// itself. The first picture read also costs many times what the next ones do, so a start reads a few ahead.
    /// </summary>
    public static void ReadAhead(string markup, string file) => ReadAhead(markup, file, () => Read(markup));

    /// <summary>
    /// As <see cref="ReadAhead(string, string)"/>, for a screen that may open soon, but not in turn with the pictures
    /// that the game's thread reads, so that it never waits behind a picture that it does not yet need.
    /// </summary>
    internal static void ReadBeside(string markup, string file) =>
        ReadAhead(markup, file, () => SvgPicture.Read(markup));

    private static void ReadAhead(string markup, string file, Func<SKPicture?> read)
    {
        Lazy<SKPicture?> drawing;
        var print = Fingerprint.Of(markup);
        lock (Waiting)
        {
            if (Ahead.ContainsKey(file) || IsReadBySprite(print, file))
                return;
            Ahead[file] = (print, drawing = new(read));
        }
        _ = drawing.Value;
    }

    private static SKPicture? Read(string markup)
    {
        lock (Reading)
            return SvgPicture.Read(markup);
    }

    /// <summary>True while a picture read ahead for that file waits for its sprite.</summary>
    internal static bool IsReadAhead(string file)
    {
        lock (Waiting)
            return Ahead.ContainsKey(file);
    }

    private static bool IsReadBySprite(Fingerprint markup, string file) =>
        ReadBy.TryGetValue(file, out var reader) && reader.TryGetTarget(out var sprite) && sprite._print == markup;

    private SKPicture? ParseWhole()
    {
        var (markup, file) = (_markup!, _file);
        try
        {
            (Fingerprint Markup, Lazy<SKPicture?> Drawing) ahead;
            lock (Waiting)
            {
                ahead = Ahead.Remove(file, out var found) ? found : default;
                ReadBy[file] = new(this);
            }
            if (ahead.Drawing is not null && ahead.Markup == _print)
                return ahead.Drawing.Value;
            if (ahead.Drawing is { IsValueCreated: true })
                ahead.Drawing.Value?.Dispose();
            return Read(markup);
        }
        catch (Exception fault)
        {
            throw new ContentException(file, (fault as XmlException)?.LineNumber ?? 1, fault.Message);
        }
        finally
        {
            _markup = null; // A fault is kept by the drawing and told again at each paint, without the markup.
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
        root.GetAttribute(attribute)
            ?.Replace("px", "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();

    /// <summary>
    /// What tells one markup from another without keeping it: its length and a hash of its characters, which markups
    /// that differ only by chance would have to share both.
    /// </summary>
    private readonly record struct Fingerprint(int Length, ulong Hash)
    {
        public static Fingerprint Of(string text)
        {
            var words = MemoryMarshal.Cast<char, ulong>(text.AsSpan());
            var hash = 0x243F6A8885A308D3UL;
            foreach (var word in words)
                hash = Mix(hash, word);
            for (var i = words.Length * 4; i < text.Length; i++)
                hash = Mix(hash, text[i]);
            return new(text.Length, hash);
        }

        private static ulong Mix(ulong hash, ulong word) =>
            BitOperations.RotateLeft((hash ^ word) * 0x9E3779B97F4A7C15UL, 29) * 0xBF58476D1CE4E5B9UL;
    }
}
