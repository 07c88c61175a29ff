using System.Buffers.Binary;
using System.Numerics;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The vector art in Skia's own data, written at build time so that play needs neither the SVG nor the XML library;
/// found by a fingerprint of the markup, so that a file changed since is read from its markup.
/// </summary>
internal sealed class PicturePack
{
    public const string FileName = "pictures.pack";

    /// <summary>
    /// Asked for a layer that an artwork lacks, as a shape's rim: what lies in no layer. No markup names it.
    /// </summary>
    internal const string AbsentLayer = "\0";

    internal const uint Magic = 0x43495056; // "VPIC"
    internal const int Version = 1;

    /// <summary>The folders under "art" whose files are also composed, dyed and drawn by layer.</summary>
    private static readonly string[] ArtworkFolders = ["charges", "effects", "emblems", "figures"];

    private static readonly Lock Opening = new();

    /// <summary>The pack of the content mounted at that revision, and the file it was opened from.</summary>
    private static (int Revision, ContentFile? File, PicturePack? Pack) _current = (-1, null, null);

    private readonly string? _diskPath;
    private readonly byte[]? _bytes;
    private readonly long _dataStart;
    private readonly Dictionary<Fingerprint, (SvgRoot Root, Place Place)> _sprites;
    private readonly Dictionary<Fingerprint, (int Start, int Length)> _artworks;
    private readonly byte[] _index;

    static PicturePack() => Statics.OnReset(() => _current.Revision = -1);

    private PicturePack(ContentFile file)
    {
        _diskPath = file.DiskPath;
        _bytes = _diskPath is null ? file.ReadBytes() : null;
        Span<byte> header = stackalloc byte[12];
        ReadAt(0, header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic)
            throw new ContentException(file.Path, 1, "This is not a pack of pictures.");
        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Version)
            throw new ContentException(file.Path, 1, "This pack of pictures was written by another version.");
        _index = new byte[BinaryPrimitives.ReadInt32LittleEndian(header[8..])];
        ReadAt(header.Length, _index);
        _dataStart = header.Length + _index.Length;

        using var reader = new BinaryReader(new MemoryStream(_index, writable: false));
        var sprites = reader.ReadInt32();
        _sprites = new(sprites);
        for (; sprites > 0; sprites--)
            _sprites[ReadPrint(reader)] = (SvgRoot.Read(reader), Place.Read(reader));
        var artworks = reader.ReadInt32();
        _artworks = new(artworks);
        for (; artworks > 0; artworks--)
        {
            var print = ReadPrint(reader);
            var length = reader.ReadInt32();
            _artworks[print] = ((int)reader.BaseStream.Position, length);
            reader.BaseStream.Seek(length, SeekOrigin.Current);
        }
    }

    /// <summary>
    /// The pack of the content mounted now, if it has one; a file is opened once, whatever else is mounted.
    /// </summary>
    private static PicturePack? Current
    {
        get
        {
            lock (Opening)
            {
                if (_current.Revision == ContentFolder.Revision)
                    return _current.Pack;
                var file = ContentFolder.At(FileName);
                var pack =
                    file is null ? null
                    : file == _current.File ? _current.Pack
                    : new PicturePack(file);
                _current = (ContentFolder.Revision, file, pack);
                return pack;
            }
        }
    }

    /// <summary>
    /// What the root element of that markup says, and what reads its picture, a new one each time as reading the markup
    /// would give, if the pack has it.
    /// </summary>
    public static (SvgRoot Root, Func<SKPicture?> Read)? Sprite(Fingerprint markup) =>
        Current is { } pack && pack._sprites.TryGetValue(markup, out var sprite)
            ? (sprite.Root, () => pack.Picture(sprite.Place, []))
            : null;

    /// <summary>The composed artwork of that markup, if the pack has it.</summary>
    public static ArtworkEntry? Artwork(Fingerprint markup)
    {
        if (Current is not { } pack || !pack._artworks.TryGetValue(markup, out var at))
            return null;
        using var reader = new BinaryReader(new MemoryStream(pack._index, at.Start, at.Length, writable: false));
        return new(pack, reader);
    }

    /// <summary>True for a file that is also composed, and so read for the pack in each layer and dyeing.</summary>
    internal static bool IsArtwork(ContentFile file) =>
        ArtworkFolders.Any(folder => file.Path.StartsWith($"{SpriteFiles.Folder}/{folder}/", StringComparison.Ordinal));

    private static Fingerprint ReadPrint(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadUInt64());

    private void ReadAt(long offset, Span<byte> into)
    {
        if (_bytes is not null)
        {
            _bytes.AsSpan((int)offset, into.Length).CopyTo(into);
            return;
        }
        using var handle = File.OpenHandle(_diskPath!);
        for (var done = 0; done < into.Length; )
        {
            var read = RandomAccess.Read(handle, into[done..], offset + done);
            if (read == 0)
                throw new ContentException(_diskPath!, 1, "The pack of pictures ends early; build the game again.");
            done += read;
        }
    }

    /// <summary>Where a picture's data lies, after the index; a length below 0 for markup that draws nothing.</summary>
    internal readonly record struct Place(long Offset, int Length)
    {
        public static Place Read(BinaryReader reader) => new(reader.ReadInt64(), reader.ReadInt32());
    }

    /// <summary>Reads a picture, writing each colour given over the data at its position first.</summary>
    private SKPicture? Picture(Place place, ReadOnlySpan<(int Position, SKColorF Color)> colors)
    {
        if (place.Length < 0)
            return null;
        var data = GC.AllocateUninitializedArray<byte>(place.Length);
        ReadAt(_dataStart + place.Offset, data);
        foreach (var (position, color) in colors)
            WriteColor(data.AsSpan(position), color);
        return SKPicture.Deserialize(data)
            ?? throw new ContentException(_diskPath ?? FileName, 1, "A picture in the pack can't be read.");
    }

    /// <summary>The red, green and blue of a colour, as a paint's data holds them.</summary>
    internal static void WriteColor(Span<byte> at, SKColorF color)
    {
        BinaryPrimitives.WriteSingleLittleEndian(at, color.Red);
        BinaryPrimitives.WriteSingleLittleEndian(at[4..], color.Green);
        BinaryPrimitives.WriteSingleLittleEndian(at[8..], color.Blue);
    }

    /// <summary>The colour that a shape is filled with for a dye, as the markup names it.</summary>
    internal static SKColorF ColorOf(Rgba dye) => SKColor.Parse(dye.WithAlpha(1).ToString());

    /// <summary>
    /// A composed artwork: its view box, dyes and layers, and its pictures for each layer and dyeing.
    /// </summary>
    internal sealed class ArtworkEntry
    {
        private readonly PicturePack _pack;
        private readonly Dictionary<(string? Layer, int Given), (Place Place, (int Position, byte Dye)[] Stands)> _dyed;

        public ArtworkEntry(PicturePack pack, BinaryReader reader)
        {
            _pack = pack;
            ViewBox = SKRect.Create(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            Size = new(reader.ReadSingle(), reader.ReadSingle());
            DyeNames = ReadNames(reader);
            Layers = ReadNames(reader);
            LayerDyeNames = [];
            for (var count = reader.ReadInt32(); count > 0; count--)
                LayerDyeNames[reader.ReadString()] = ReadNames(reader);
            var variants = reader.ReadInt32();
            _dyed = new(variants);
            for (; variants > 0; variants--)
            {
                var layer = reader.ReadBoolean() ? reader.ReadString() : null;
                var given = reader.ReadInt32();
                var place = Place.Read(reader);
                var stands = new (int, byte)[reader.ReadInt32()];
                for (var i = 0; i < stands.Length; i++)
                    stands[i] = (reader.ReadInt32(), reader.ReadByte());
                _dyed[(layer, given)] = (place, stands);
            }
        }

        public SKRect ViewBox { get; }
        public Vector2 Size { get; }
        public string[] DyeNames { get; }
        public string[] Layers { get; }
        public Dictionary<string, string[]> LayerDyeNames { get; }

        /// <summary>
        /// True, with <paramref name="picture"/>, if the pack holds that layer (null for the whole) in that dyeing:
        /// each of <paramref name="names"/>, the dyes its markup holds, given its colour or left out.
        /// </summary>
        public bool TryRead(string? layer, string[] names, Func<string, Rgba?> dyes, out SKPicture? picture)
        {
            picture = null;
            if (names.Length >= 31)
                return false;
            if (layer is not null && !LayerDyeNames.ContainsKey(layer))
                layer = AbsentLayer;
            var colors = new SKColorF[names.Length];
            var given = 0;
            for (var i = 0; i < names.Length; i++)
            {
                if (dyes(names[i]) is { } dye)
                    (given, colors[i]) = (given | 1 << i, ColorOf(dye));
            }
            if (!_dyed.TryGetValue((layer, given), out var dyed))
                return false;
            var written = new (int, SKColorF)[dyed.Stands.Length];
            for (var i = 0; i < written.Length; i++)
                written[i] = (dyed.Stands[i].Position, colors[dyed.Stands[i].Dye]);
            picture = _pack.Picture(dyed.Place, written);
            return true;
        }

        private static string[] ReadNames(BinaryReader reader)
        {
            var names = new string[reader.ReadInt32()];
            for (var i = 0; i < names.Length; i++)
                names[i] = reader.ReadString();
            return names;
        }
    }
}
