using System.Buffers.Binary;
using System.Globalization;
using System.Xml.Linq;
using Quenbrook.Velmarch.Engine;
using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Engine.Core;
using Quenbrook.Velmarch.Engine.Rendering;
using Quenbrook.Velmarch.Engine.Rendering.Composed;
using SkiaSharp;
using static Quenbrook.Velmarch.Engine.Rendering.PicturePack;

namespace Quenbrook.Velmarch.Pictures;

/// <summary>Writes the pack of pictures that play reads (<see cref="PicturePack"/>).</summary>
internal static class PackWriter
{
    /// <summary>A layer with more dyes than this is left to be read from its markup: its dyeings would be too many.</summary>
    private const int MostDyes = 8;

    /// <summary>What the build left out of a pack, with the reason; play reads those from their markup.</summary>
    public sealed record LeftOut(string File, string Reason);

    /// <summary>
    /// Reads every vector picture under <paramref name="contentRoot"/>'s art, and the markups that the engine draws
    /// of its own, and writes their pictures to <paramref name="output"/>, which is replaced whole once written.
    /// </summary>
    public static IReadOnlyList<LeftOut> Write(string contentRoot, string output)
    {
        var files = Directory
            .EnumerateFiles(Path.Combine(contentRoot, SpriteFiles.Folder), "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(contentRoot, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(path => new ContentFile(path, () => File.ReadAllBytes(Path.Combine(contentRoot, path))))
            .ToList();
        var leftOut = new List<LeftOut>();
        var sprites = files
            .Select(file => (File: file.Path, Markup: file.ReadText()))
            .AsParallel()
            .AsOrdered()
            .Select(source => WriteSprite(source.File, source.Markup))
            .ToList();
        var artworks = files
            .Where(IsArtwork)
            .AsParallel()
            .AsOrdered()
            .Select(file => WriteArtwork(file, file.ReadText()))
            .ToList();

        using var index = new BinaryWriter(new MemoryStream());
        using var data = new MemoryStream();
        Place Keep(byte[]? picture)
        {
            if (picture is null)
                return new(0, -1);
            var place = new Place(data.Length, picture.Length);
            data.Write(picture);
            return place;
        }

        var keptSprites = sprites.Where(sprite => sprite.Kept is not null).DistinctBy(sprite => sprite.Print).ToList();
        index.Write(keptSprites.Count);
        foreach (var sprite in keptSprites)
        {
            WritePrint(index, sprite.Print);
            sprite.Kept!(index, Keep);
        }
        leftOut.AddRange(sprites.Select(sprite => sprite.LeftOut).OfType<LeftOut>());

        var keptArtworks = artworks.Where(art => art.Kept is not null).DistinctBy(art => art.Print).ToList();
        index.Write(keptArtworks.Count);
        foreach (var art in keptArtworks)
        {
            WritePrint(index, art.Print);
            using var one = new BinaryWriter(new MemoryStream());
            art.Kept!(one, Keep);
            var bytes = ((MemoryStream)one.BaseStream).ToArray();
            index.Write(bytes.Length);
            index.Write(bytes);
        }
        leftOut.AddRange(artworks.SelectMany(art => art.LeftOut));

        var indexBytes = ((MemoryStream)index.BaseStream).ToArray();
        var written = $"{output}.{Guid.NewGuid():N}";
        try
        {
            using (var file = File.Create(written))
            {
                Span<byte> header = stackalloc byte[12];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], PicturePack.Version);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], indexBytes.Length);
                file.Write(header);
                file.Write(indexBytes);
                data.Position = 0;
                data.CopyTo(file);
            }
            File.Move(written, output, overwrite: true);
        }
        finally
        {
            File.Delete(written);
        }
        return leftOut;
    }

    private delegate void Entry(BinaryWriter index, Func<byte[]?, Place> keep);

    private static (Fingerprint Print, Entry? Kept, LeftOut? LeftOut) WriteSprite(string file, string markup)
    {
        var print = Fingerprint.Of(markup);
        try
        {
            var root = SvgRoot.Read(markup, Path.GetFileNameWithoutExtension(file), file);
            var picture = Serialized(SvgPicture.Read(WithStopsAtTheEnds(markup)));
            return (
                print,
                (index, keep) =>
                {
                    root.Write(index);
                    Write(index, keep(picture));
                },
                null
            );
        }
        catch (Exception fault)
        {
            return (print, null, new(file, fault.Message));
        }
    }

    /// <summary>A dyeing of one layer, or the whole: the dyes given, its picture and where the stand-ins lie.</summary>
    private sealed record Dyeing(string? Layer, int Given, byte[]? Picture, (int Position, byte Dye)[] Stands);

    private static (Fingerprint Print, Entry? Kept, LeftOut[] LeftOut) WriteArtwork(ContentFile file, string markup)
    {
        var print = Fingerprint.Of(markup);
        Engine.Rendering.Composed.Artwork artwork;
        try
        {
            artwork = Engine.Rendering.Composed.Artwork.FromMarkup(file, markup);
        }
        catch (ContentException fault)
        {
            return (print, null, [new(file.Path, fault.Message)]);
        }

        var leftOut = new List<LeftOut>();
        var dyeings = new List<Dyeing>();
        foreach (var layer in artwork.Layers.Distinct().Prepend(null).Append(AbsentLayer))
        {
            var names = artwork.DyeNamesOf(layer);
            if (names.Length > MostDyes)
            {
                leftOut.Add(new(file.Path, $"The layer '{layer}' has more than {MostDyes} dyes."));
                continue;
            }
            for (var given = 0; given < 1 << names.Length; given++)
                dyeings.Add(Dye(file, artwork, layer, names, given));
        }
        var layerNames = artwork.Layers.Distinct().Select(layer => (layer, artwork.DyeNamesOf(layer))).ToList();
        return (
            print,
            (index, keep) =>
            {
                index.Write(artwork.ViewBox.Left);
                index.Write(artwork.ViewBox.Top);
                index.Write(artwork.ViewBox.Width);
                index.Write(artwork.ViewBox.Height);
                index.Write(artwork.Size.X);
                index.Write(artwork.Size.Y);
                WriteNames(index, artwork.DyeNamesOf(null));
                WriteNames(index, artwork.Layers);
                index.Write(layerNames.Count);
                foreach (var (layer, names) in layerNames)
                {
                    index.Write(layer);
                    WriteNames(index, names);
                }
                index.Write(dyeings.Count);
                foreach (var dyeing in dyeings)
                {
                    index.Write(dyeing.Layer is not null);
                    if (dyeing.Layer is not null)
                        index.Write(dyeing.Layer);
                    index.Write(dyeing.Given);
                    Write(index, keep(dyeing.Picture));
                    index.Write(dyeing.Stands.Length);
                    foreach (var (position, dye) in dyeing.Stands)
                    {
                        index.Write(position);
                        index.Write(dye);
                    }
                }
            },
            [.. leftOut]
        );
    }

    /// <summary>
    /// Reads one dyeing twice, with two sets of stand-in colours, finds the first set's colours in the first picture's
    /// data, and writes the second's over them: unless that gives the second picture's data byte for byte, the stand-ins
    /// were found where they do not lie, or missed where they do, and the build fails.
    /// </summary>
    private static Dyeing Dye(
        ContentFile file,
        Engine.Rendering.Composed.Artwork artwork,
        string? layer,
        string[] names,
        int given
    )
    {
        byte[]? Read(Func<int, Rgba> standIn) =>
            Serialized(
                SvgPicture.ReadUnbounded(
                    WithStopsAtTheEnds(
                        artwork.Markup(
                            new Dyes(
                                Enumerable
                                    .Range(0, names.Length)
                                    .Where(dye => (given & 1 << dye) != 0)
                                    .ToDictionary(dye => names[dye], standIn)
                            ),
                            layer
                        )
                    )
                )
            );

        var first = Read(FirstStandIn);
        if (given == 0 || first is null)
            return new(layer, given, first, []);
        var stands = new List<(int, byte)>();
        Span<byte> color = stackalloc byte[12];
        for (var dye = 0; dye < names.Length; dye++)
        {
            if ((given & 1 << dye) == 0)
                continue;
            WriteColor(color, ColorOf(FirstStandIn(dye)));
            for (var at = first.AsSpan().IndexOf(color); at >= 0; )
            {
                stands.Add((at, (byte)dye));
                var next = first.AsSpan(at + 1).IndexOf(color);
                at = next < 0 ? -1 : at + 1 + next;
            }
        }
        var written = first.ToArray();
        foreach (var (position, dye) in stands)
            WriteColor(written.AsSpan(position), ColorOf(SecondStandIn(dye)));
        if (Read(SecondStandIn) is not { } second || !written.AsSpan().SequenceEqual(second))
            throw new InvalidOperationException(
                $"{file.Path}: the colours of the dyes {string.Join(", ", names)} can't be found in the picture"
                    + $" of {layer ?? "the whole"}."
            );
        return new(layer, given, first, [.. stands]);
    }

    /// <summary>
    /// The markup with a stop at either end of each gradient that has two or more and begins after 0 or ends before 1, of
    /// the colour of its first or last: Skia pads such a gradient with the same stops, so it draws the same, but its data
    /// would lose where the stops lie when the stops with the pad come evenly spaced, as a vignette's from halfway out.
    /// </summary>
    internal static string WithStopsAtTheEnds(string markup)
    {
        var root = XElement.Parse(markup);
        var changed = false;
        foreach (var gradient in root.Descendants().Where(element => element.Name.LocalName.EndsWith("Gradient")))
        {
            var stops = gradient.Elements().Where(element => element.Name.LocalName == "stop").ToList();
            if (stops.Count < 2)
                continue;
            if (Offset(stops[0]) > 0)
            {
                stops[0].AddBeforeSelf(AtOffset(stops[0], 0));
                changed = true;
            }
            if (Offset(stops[^1]) < 1)
            {
                stops[^1].AddAfterSelf(AtOffset(stops[^1], 1));
                changed = true;
            }
        }
        return changed ? root.ToString(SaveOptions.DisableFormatting) : markup;

        static float Offset(XElement stop) =>
            stop.Attribute("offset")?.Value.Trim() is not { } offset ? 0
            : offset.EndsWith('%') ? Math.Clamp(float.Parse(offset[..^1], CultureInfo.InvariantCulture) / 100, 0, 1)
            : Math.Clamp(float.Parse(offset, CultureInfo.InvariantCulture), 0, 1);

        static XElement AtOffset(XElement stop, int offset)
        {
            var copy = new XElement(stop);
            copy.SetAttributeValue("offset", offset);
            return copy;
        }
    }

    /// <summary>Colours that no artwork uses, one for each dye of a layer.</summary>
    private static Rgba FirstStandIn(int dye) => Rgba.FromBytes(0x13, 0x57, 0x9b + dye);

    private static Rgba SecondStandIn(int dye) => Rgba.FromBytes(0xa4, 0x2c, 0x61 + dye);

    private static byte[]? Serialized(SKPicture? picture)
    {
        if (picture is null)
            return null;
        using (picture)
        using (var data = picture.Serialize())
            return data.ToArray();
    }

    private static void WritePrint(BinaryWriter index, Fingerprint print)
    {
        index.Write(print.Length);
        index.Write(print.Hash);
    }

    private static void Write(BinaryWriter index, Place place)
    {
        index.Write(place.Offset);
        index.Write(place.Length);
    }

    private static void WriteNames(BinaryWriter index, IReadOnlyList<string> names)
    {
        index.Write(names.Count);
        foreach (var name in names)
            index.Write(name);
    }
}
