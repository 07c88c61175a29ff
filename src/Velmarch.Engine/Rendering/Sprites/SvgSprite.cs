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
    /// Pictures that the start reads ahead, by file, each held until its sprite takes it or the start is over; under
    /// <see cref="Waiting"/>. One being read is waited for, not read again.
    /// </summary>
    private static readonly Dictionary<string, Reading> Ahead = [];

    private static readonly Lock Waiting = new();

    /// <summary>Who read each file's picture, while it lives; under <see cref="Waiting"/>: none is read ahead for it.</summary>
    private static readonly Dictionary<string, WeakReference<SvgSprite>> ReadBy = [];

    /// <summary>Held by its paintings; one read from markup, which is not kept, is held while the sprite lives.</summary>
    private readonly HeldDrawing _drawing;

    /// <summary>Null for a picture that the pack holds.</summary>
    private readonly string? _markup;

    private readonly Fingerprint _print;
    private readonly string _file;

    private SvgSprite(string name, Vector2 size, string? markup, Fingerprint print, string file)
        : base(name, size)
    {
        (_markup, _print, _file) = (markup, print, file);
        _drawing = new(ReadDrawing, canReadAgain: markup is null, keeps: KeepsItsDrawing);
    }

    /// <summary>Reads only the root element, or what the pack holds of it; <paramref name="file"/> is what a fault names.</summary>
    public static SvgSprite Parse(string name, string markup, string file)
    {
        var print = Fingerprint.Of(markup);
        if (PicturePack.Sprite(print) is not { } packed)
            return ParseRoot(name, markup, print, file);
        return new SvgSprite(name, packed.Size, null, print, file)
        {
            Border = packed.Border,
            Pivot = packed.Pivot,
            PixelsPerUnit = packed.PixelsPerUnit,
            IsSoft = packed.IsSoft,
        };
    }

    /// <summary>Apart, so that a game whose pictures all come from the pack never loads the XML library.</summary>
    internal static SvgSprite ParseRoot(string name, string markup, Fingerprint print, string file)
    {
        using var root = XmlReader.Create(
            new StringReader(markup),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore }
        );
        try
        {
            root.MoveToContent();
            return new SvgSprite(name, SizeOf(root), markup, print, file)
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

    /// <summary>A picture drawn in tiles, as a map, keeps its drawing for the tiles that scroll into view.</summary>
    private bool KeepsItsDrawing() => Tiles.Count > 0;

    /// <summary>True while its drawing is read and held.</summary>
    internal bool HoldsItsDrawing => _drawing.IsRead;

    /// <summary>Its file is read whole, and its drawing shared by any thread.</summary>
    protected internal override bool PaintsOnAnyThread => true;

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

    /// <summary>
    /// Reads a picture on a spare core as the game starts, for the first sprite of the same file and markup to take
    /// instead of reading it itself; from <paramref name="pack"/>, not mounted yet, where it holds it.
    /// </summary>
    internal static void ReadAhead(string markup, string file, PicturePack? pack = null)
    {
        var print = Fingerprint.Of(markup);
        Reading reading;
        lock (Waiting)
        {
            if (Ahead.ContainsKey(file) || IsReadBySprite(print, file))
                return;
            Ahead[file] = reading = new(print, ReadFirst);
        }
        try
        {
            _ = reading.Drawing.Value;
        }
        finally
        {
            lock (Waiting)
                reading.Done();
        }

        SKPicture? ReadFirst() => pack?.SpriteOf(print) is { } packed ? packed.Read() : Read(print, markup, file);
    }

    private static SKPicture? Read(Fingerprint print, string? markup, string file)
    {
        if (PicturePack.Sprite(print) is { } packed)
            return packed.Read();
        if (markup is null)
            throw new ContentException(file, 1, "The pack of pictures no longer holds this picture.");
        PicturePack.NoteReadFromMarkup();
        return SvgPicture.Read(markup);
    }

    /// <summary>Lets go of the pictures that the start read ahead and no sprite has taken, once the start is over.</summary>
    internal static void LetGoOfUntaken()
    {
        lock (Waiting)
        {
            foreach (var reading in Ahead.Values)
                reading.LetGo();
            Ahead.Clear();
        }
    }

    /// <summary>True while a picture read ahead for that file waits for its sprite.</summary>
    internal static bool IsReadAhead(string file)
    {
        lock (Waiting)
            return Ahead.ContainsKey(file);
    }

    private static bool IsReadBySprite(Fingerprint markup, string file) =>
        ReadBy.TryGetValue(file, out var reader) && reader.TryGetTarget(out var sprite) && sprite._print == markup;

    /// <summary>The picture read ahead for its file, if it is this very markup's, else its own reading.</summary>
    private SKPicture? ReadDrawing()
    {
        try
        {
            Reading? ahead;
            lock (Waiting)
            {
                Ahead.Remove(_file, out ahead);
                ReadBy[_file] = new(this);
                if (ahead is not null && ahead.Markup != _print)
                {
                    ahead.LetGo();
                    ahead = null;
                }
            }
            return ahead is not null ? ahead.Drawing.Value : Read(_print, _markup, _file);
        }
        catch (Exception fault)
        {
            throw new ContentException(_file, LineOf(fault), fault.Message);
        }
    }

    /// <summary>A picture read ahead; under <see cref="Waiting"/> but for its drawing, which waits for its reading.</summary>
    private sealed class Reading(Fingerprint markup, Func<SKPicture?> read)
    {
        private bool _isDone;
        private bool _isLetGo;

        public Fingerprint Markup => markup;
        public Lazy<SKPicture?> Drawing { get; } = new(read);

        /// <summary>Told once its reading ahead ends, however it ended; one let go of meanwhile is disposed now.</summary>
        public void Done()
        {
            _isDone = true;
            if (_isLetGo)
                Dispose();
        }

        /// <summary>Disposes it, or has it disposed once its reading ends.</summary>
        public void LetGo()
        {
            _isLetGo = true;
            if (_isDone)
                Dispose();
        }

        private void Dispose()
        {
            if (Drawing.IsValueCreated)
                Drawing.Value?.Dispose();
        }
    }

    private static int LineOf(Exception fault) => fault is XmlException markup ? markup.LineNumber : 1;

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
