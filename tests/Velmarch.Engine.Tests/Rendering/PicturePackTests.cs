/*
 * Checks that the prepared pictures in PicturePack draw pixel for pixel as the SVG markup that
 * they stand for. The constructor mounts the real content folder, and the tests look up its files
 * by the fingerprint of their markup, so an edited file no longer finds its old picture. The first
 * two tests read both forms of a picture and hand them to SamePixels, gathering faults from
 * parallel work so that one run names them all. The last test follows a sprite through painting,
 * to see whether it keeps its parsed drawing.
 */
using System.Collections.Concurrent;
using Quenbrook.Velmarch.Engine.Rendering.Composed;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests.Rendering;

public sealed class PicturePackTests : EngineTest
{
    public PicturePackTests() => ContentFolder.Mount(ContentFolder.Locate());

    [Fact]
    public void EverySpriteOfTheContentDrawsFromThePackAsFromItsMarkup()
    {
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(
            Svgs(),
            file =>
            {
                var markup = file.ReadText();
                var print = Fingerprint.Of(markup);
                if (PicturePack.Sprite(print) is not { } packed)
                {
                    faults.Add($"{file}: not in the pack, or the pack is older than the file");
                    return;
                }
                var root = SvgRoot.Read(markup, file.Stem, file.Path);
                if (packed.Root != root)
                    faults.Add($"{file}: its root element reads otherwise");
                if (!SamePixels(packed.Read(), SvgPicture.Read(markup), root.Size))
                    faults.Add($"{file}: draws otherwise");
            }
        );
        // The bag has no fixed order, so the faults are sorted to make the message the same from
        // run to run.
        Assert.True(faults.IsEmpty, $"{faults.Count}: " + string.Join("\n", faults.Order()));
    }

    [Fact]
    public void EveryArtworkOfTheContentDrawsFromThePackAsFromItsMarkupInEachLayerAndDyeing()
    {
        var faults = new ConcurrentBag<string>();
        var artworks = Svgs()
            .Where(PicturePack.IsArtwork)
            .Select(file => (File: file, Markup: file.ReadText()))
            .Select(art => (art.File, art.Markup, Packed: PicturePack.Artwork(Fingerprint.Of(art.Markup))))
            .ToList();
        // Checked for all artworks before the parallel part, which relies on none of them being
        // null.
        Assert.All(
            artworks,
            art => Assert.True(art.Packed is not null, $"{art.File} is not in the pack, or is newer.")
        );
        Parallel.ForEach(
            artworks,
            art =>
            {
                var (file, markup, packed) = art;
                var artwork = Artwork.FromMarkup(file, markup);
                if (
                    packed!.ViewBox != artwork.ViewBox
                    || packed.Size != artwork.Size
                    || !packed.Layers.SequenceEqual(artwork.Layers)
                )
                    faults.Add($"{file}: its view box, size or layers read otherwise");
                // Seeded from the path's length, so a file gets the same dyes and colours in each
                // run and a fault can be met again.
                var random = new Random(file.Path.Length);
                // Null stands for the whole artwork, then come its own layers, and last the layer
                // name "absent", for which both forms must agree as well.
                foreach (var layer in artwork.Layers.Distinct().Prepend(null).Append("absent"))
                {
                    var names = artwork.DyeNamesOf(layer);
                    // The whole is looked up under an empty name, and a layer without an entry
                    // falls back to the dyes of the whole artwork.
                    var packedNames = packed.LayerDyeNames.GetValueOrDefault(layer ?? "", packed.DyeNames);
                    if (!packedNames.SequenceEqual(names))
                        faults.Add($"{file}: the dyes of {layer ?? "the whole"} read otherwise");
                    // None given, all given, and some: each set of dyes given is a picture of its own in the pack.
                    foreach (
                        var given in new[] { 0, (1 << names.Length) - 1, random.Next(1 << names.Length) }.Distinct()
                    )
                    {
                        // Each bit of the number given says whether the dye at that place has a
                        // colour. With three names, 7 gives all three, and 5, or 101 in binary,
                        // gives the first and the third. With no names the three choices are all
                        // 0, and Distinct leaves one.
                        var dyes = new Dyes(
                            names
                                .Where((_, dye) => (given & 1 << dye) != 0)
                                .ToDictionary(
                                    name => name,
                                    _ => Rgba.FromBytes(random.Next(256), random.Next(256), random.Next(256))
                                )
                        );
                        if (!packed.TryRead(layer, names, name => dyes[name], out var fromPack))
                        {
                            faults.Add($"{file}: the pack lacks {layer ?? "the whole"} dyed {given}");
                            continue;
                        }
                        // Read without bounds of its own, so the size to compare at comes from the
                        // artwork's view box.
                        var fromMarkup = SvgPicture.ReadUnbounded(artwork.Markup(dyes, layer));
                        if (!SamePixels(fromPack, fromMarkup, new(artwork.ViewBox.Width, artwork.ViewBox.Height)))
                            faults.Add($"{file}: {layer ?? "the whole"} dyed {given} draws otherwise");
                    }
                }
            }
        );
        Assert.Empty(faults);
    }

    [Fact]
    public void APictureThePackHoldsLetsGoOfItsDrawingAndOneChangedSinceIsDrawnFromItsMarkupAndHoldsIt()
    {
        var file = Svgs().First(file => file.Path.StartsWith("art/icons/", StringComparison.Ordinal));
        var packed = SvgSprite.Parse(file.Stem, file.ReadText(), file.Path);
        PaintOnce(packed);
        Assert.False(packed.HoldsItsDrawing);

        // A magenta block is put in before the closing tag, where it is drawn last and hides the
        // rest. The text now has another fingerprint, so the pack has no picture for it, while the
        // view box, and so the size, stays as it was.
        var covered = "<rect x='-9999' y='-9999' width='99999' height='99999' fill='#ff00ff'/></svg>";
        var changed = SvgSprite.Parse(file.Stem, file.ReadText().Replace("</svg>", covered), file.Path);
        Assert.Equal(SKColors.Magenta, PaintOnce(changed));
        Assert.True(changed.HoldsItsDrawing);
        Assert.Equal(packed.Size, changed.Size);
    }

    /// <summary>The colour painted at its middle.</summary>
    private static SKColor PaintOnce(Sprite sprite)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        // Stretches the sprite over the 64 by 64 surface, so that pixel (32, 32) is its middle
        // whatever its size.
        surface.Canvas.Scale(64 / sprite.Size.X, 64 / sprite.Size.Y);
        sprite.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(32, 32);
    }

    private static IEnumerable<ContentFile> Svgs() => ContentFolder.Files(SpriteFiles.Folder, ".svg");

    /// <summary>Drawn as a sprite draws its picture, stretched from its bounds to its size, or as an artwork draws its own.</summary>
    private static bool SamePixels(SKPicture? first, SKPicture? second, Vector2 size)
    {
        using (first)
        using (second)
        {
            if (first is null || second is null)
                return first is null && second is null;
            return first.CullRect == second.CullRect
                && Pixels(first, size, second.CullRect).AsSpan().SequenceEqual(Pixels(second, size, second.CullRect));
        }
    }

    private static byte[] Pixels(SKPicture picture, Vector2 size, SKRect bounds)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), SKColorType.Rgba8888);
        using var surface = SKSurface.Create(info);
        // Bounds narrower than 1,048,576 are stretched to the size: 100 units drawn 200 wide are
        // scaled by 2. A picture with wider bounds, as one read without any, is drawn at its own
        // scale, since stretching would shrink it to almost nothing.
        if (bounds.Width < 1 << 20)
            surface.Canvas.Scale(size.X / bounds.Width, size.Y / bounds.Height);
        surface.Canvas.DrawPicture(picture);
        using var pixels = surface.PeekPixels();
        // Copied out, because the span points into the surface, which is disposed on return.
        return pixels.GetPixelSpan().ToArray();
    }
}
