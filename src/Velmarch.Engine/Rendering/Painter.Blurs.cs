using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A blur drawn as it is takes two textures larger than the picture, the blurring in every frame and programs of its
// own on the window's device. So a window's painter draws a vector picture or an image under a blur that holds from
// pixels painted blurred on a spare core (`BlurredSprite`), so that the device draws plain pixels; another kind of
// picture that holds its blur and its place it blurs once on the device, into pixels of the blurred area's own size,
// and draws it from those until a frame no longer draws it.
public sealed partial class Painter
{
    private readonly List<Blurred> _blurred = [];

    /// <summary>The blurs drawn while not held, with the last of this painter's frames to draw each.</summary>
    private readonly List<((SKImage, Matrix3x2, float, SKColorFilter?) Key, long Frame)> _asked = [];

    /// <summary>The frames that this painter has begun.</summary>
    private long _framesBegun;

    /// <summary>
    /// The pictures that a window's frames drew blurred from pixels painted blurred, by the rasters that they share with
    /// their aliases, with the deviation and the first and last of this painter's frames to draw each.
    /// </summary>
    private readonly List<(List<Raster> Sprite, float Sigma, long First, long Last)> _blursPainted = [];

    /// <summary>
    /// For a window's painter, the picture painted blurred that a sprite drawn upright under a blur is drawn from; null
    /// where it is blurred as it is drawn: for a painter that draws once, a picture turned or
    /// mirrored, a kind that is not painted whole, and a blur that has changed since the frame before, as one that
    /// changes in each frame would hold a raster for each step. A blur first drawn is painted blurred at once, as it may
    /// hold from then on: a blur while drawing in that first frame alone took the device's programs and textures.
    /// </summary>
    private BlurredSprite? BlurPainted(Sprite sprite, Rect area, in Look look)
    {
        var blur = (look * Inherited).Blur;
        if (blur <= 0 || !IsWindow || !BlurredSprite.CanBlur(sprite))
            return null;
        if (GraphicsDevice.KindOf(Canvas) == CanvasKind.Nowhere || Sprite.HandsOutItsOwn(sprite.GetType()))
            return null;
        var toDevice = DownFrom(TopLeft(area), new Vector2(area.Width, area.Height));
        if (toDevice.M12 != 0 || toDevice.M21 != 0 || toDevice.M11 <= 0 || toDevice.M22 <= 0)
            return null;
        var sigma = BlurredSprite.SigmaOf(sprite, blur, area.Width);
        return HasChanged(sprite.Rasters, sigma) ? null : BlurredSprite.Of(sprite, sigma);
    }

    /// <summary>
    /// True when the frame before this one drew the picture under another blur and not under this one.
    /// </summary>
    private bool HasChanged(List<Raster> sprite, float sigma)
    {
        // What is still listed as a frame begins was drawn in the frame before it.
        var (isKnown, isHeld, isOther) = (false, false, false);
        for (var i = 0; i < _blursPainted.Count; i++)
        {
            var (drawn, drawnSigma, first, _) = _blursPainted[i];
            if (drawn != sprite)
                continue;
            if (drawnSigma != sigma)
            {
                isOther |= first < _framesBegun;
                continue;
            }
            (isKnown, isHeld) = (true, first < _framesBegun);
            _blursPainted[i] = (drawn, sigma, first, _framesBegun);
        }
        if (!isKnown)
            _blursPainted.Add((sprite, sigma, _framesBegun, _framesBegun));
        return isOther && !isHeld;
    }

    /// <summary>The blurred pictures that all painters hold now, as the tests read them.</summary>
    internal static int BlurredPictures { get; private set; }

    /// <summary>The bytes of the blurred pictures that all painters hold now.</summary>
    internal static long BlurredBytes { get; private set; }

    /// <summary>
    /// Draws a picture blurred by a radius in its own pixels, from pixels blurred once, as a blur while drawing would
    /// have it: placed in the device's pixels, its colours changed, blurred there. False, having drawn nothing, for a
    /// painter that draws once, a canvas that keeps no pixels, or a picture turned or mirrored on the device.
    /// </summary>
    private bool DrewBlurred(in SpritePixels pixels, in Matrix3x2 toDevice, float radius, SKPaint paint)
    {
        var image = pixels.Image;
        if (!IsWindow || GraphicsDevice.KindOf(Canvas) == CanvasKind.Nowhere)
            return false;
        if (toDevice.M12 != 0 || toDevice.M21 != 0 || toDevice.M11 <= 0 || toDevice.M22 <= 0)
            return false;
        // Where a layer would hold it: scaled, and as far into its first device pixel as it lies.
        var whole = new Vector2(MathF.Floor(toDevice.M31), MathF.Floor(toDevice.M32));
        var placing = new Matrix3x2(toDevice.M11, 0, 0, toDevice.M22, toDevice.M31 - whole.X, toDevice.M32 - whole.Y);
        var key = (image, placing, radius, paint.ColorFilter);
        if ((HeldBlur(key) ?? (AskedBefore(key) ? Blur(key, WholeOf(pixels)) : null)) is not { } blurred)
            return false;
        blurred.Frame = _framesBegun;
        (paint.ImageFilter, paint.ColorFilter) = (null, null);
        SetMatrix(Matrix3x2.CreateTranslation(whole + blurred.Offset));
        Canvas.DrawImage(blurred.Image, 0, 0, Smooth, paint);
        return true;
    }

    /// <summary>
    /// True when the frame before this one drew the same blur: one that changes in each frame is blurred while drawn,
    /// as holding it would only add a copy.
    /// </summary>
    private bool AskedBefore(in (SKImage, Matrix3x2, float, SKColorFilter?) key)
    {
        for (var i = 0; i < _asked.Count; i++)
        {
            if (_asked[i].Key != key)
                continue;
            var before = _asked[i].Frame < _framesBegun;
            _asked[i] = (key, _framesBegun);
            return before;
        }
        _asked.Add((key, _framesBegun));
        return false;
    }

    private Blurred? HeldBlur(in (SKImage, Matrix3x2, float, SKColorFilter?) key)
    {
        foreach (var held in _blurred)
        {
            if (held.Key == key)
                return held;
        }
        return null;
    }

    /// <summary>
    /// The whole picture's bounds in the pixels that it holds, or null when they are the whole: a blur reaches as far
    /// as the whole's edges, as it did when the whole was held, and not only as far as the part's.
    /// </summary>
    private static SKRect? WholeOf(in SpritePixels pixels) =>
        pixels.IsWhole
            ? null
            : SKRect.Create(-pixels.Offset.X, -pixels.Offset.Y, pixels.Whole.Width, pixels.Whole.Height);

    private Blurred? Blur((SKImage Image, Matrix3x2 Placing, float Radius, SKColorFilter? Colors) key, SKRect? whole)
    {
        var (image, m, radius, colors) = key;
        var placing = ToSkia(m);
        using var widened = whole is { } bounds ? SKImageFilter.CreateCrop(bounds, SKShaderTileMode.Decal, null) : null;
        using var placed = SKImageFilter.CreateMatrix(in placing, Smooth, widened);
        using var recoloured = colors is null ? null : SKImageFilter.CreateColorFilter(colors, placed);
        var sigma = radius / 2 * new Vector2(m.M11, m.M22);
        using var blur = SKImageFilter.CreateBlur(sigma.X, sigma.Y, SKShaderTileMode.Clamp, recoloured ?? placed);
        var source = SKRectI.Create(image.Width, image.Height);
        var reach = placing.MapRect(whole ?? SKRect.Create(image.Width, image.Height));
        reach.Inflate(3 * sigma.X + 1, 3 * sigma.Y + 1);
        var device = Canvas.Context;
        SKRectI subset;
        SKPointI offset;
        var filtered = device is null
            ? image.ApplyImageFilter(blur, source, SKRectI.Round(reach), out subset, out offset)
            : image.ApplyImageFilter(device, blur, source, SKRectI.Round(reach), out subset, out offset);
        if (filtered is null)
            return null;
        // The device rounds its textures up; what is kept is the blurred area alone.
        var kept = filtered;
        if (subset != SKRectI.Create(filtered.Width, filtered.Height))
        {
            kept = device is null ? filtered.Subset(subset) : filtered.Subset(device, subset);
            if (kept != filtered)
                filtered.Dispose();
            if (kept is null)
                return null;
        }
        // Blurring took two textures of the rounded-up size, which no frame needs again while this one holds.
        if (device is GRContext direct)
        {
            if (GraphicsDevice.Current is { } current)
                current.Flush();
            else
                direct.Flush();
            direct.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
        var made = new Blurred(key, kept, new Vector2(offset.X, offset.Y));
        _blurred.Add(made);
        BlurredPictures++;
        BlurredBytes += 4L * kept.Width * kept.Height;
        return made;
    }

    /// <summary>As a frame begins, lets go of the blurred pictures that the frame before it did not draw.</summary>
    internal void LetGoOfBlurs()
    {
        _framesBegun++;
        for (var i = _asked.Count - 1; i >= 0; i--)
        {
            if (_asked[i].Frame < _framesBegun - 1)
                _asked.RemoveAt(i);
        }
        for (var i = _blursPainted.Count - 1; i >= 0; i--)
        {
            if (_blursPainted[i].Last < _framesBegun - 1)
                _blursPainted.RemoveAt(i);
        }
        for (var i = _blurred.Count - 1; i >= 0; i--)
        {
            if (_blurred[i].Frame >= _framesBegun - 1)
                continue;
            BlurredBytes -= 4L * _blurred[i].Image.Width * _blurred[i].Image.Height;
            _blurred[i].Image.Dispose();
            _blurred.RemoveAt(i);
            BlurredPictures--;
        }
    }

    /// <param name="Key">The picture, where it lies within its first device pixel and how large, the blur, the colours.</param>
    /// <param name="Offset">Where the blurred pixels' top left lies from the picture's first device pixel.</param>
    private sealed record Blurred(
        (SKImage Image, Matrix3x2 Placing, float Radius, SKColorFilter? Colors) Key,
        SKImage Image,
        Vector2 Offset
    )
    {
        /// <summary>The last of its painter's frames that drew it.</summary>
        public long Frame { get; set; }
    }
}
