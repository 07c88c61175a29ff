using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// One raster to paint: set aside and kept on the game's thread, painted on any core (<see cref="Paint"/>).
/// </summary>
internal sealed class PaintJob(Sprite sprite, Vector2 scale)
{
    static PaintJob() => Statics.OnReset(() => MakeSurface = SKSurface.Create);

    /// <summary>Where a painting's pixels come from: the memory, which may refuse them (null), as a test has it do.</summary>
    internal static Func<SKImageInfo, SKSurface?> MakeSurface { get; set; } = SKSurface.Create;

    private readonly SKSizeI _pixels = PixelsOf(sprite, scale);
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Made as it is set aside; let go of as its painting ends, once its pixels are cut to what is drawn or blurred.
    /// </summary>
    private SKSurface? _surface;

    /// <summary>The pixels painted, once its painting has ended, however it ended; the raster's once kept.</summary>
    private SKImage? _image;

    /// <summary>The part of the whole that the pixels hold; a blur's reaches beyond the whole's edges.</summary>
    private SKRectI _kept;

    private string? _fault;
    private bool _isKept;

    public Sprite Sprite => sprite;
    public long Bytes => 4L * _pixels.Width * _pixels.Height;

    /// <summary>True once its painting has ended, however it ended: its pixels, if any, can be kept.</summary>
    public bool IsDone => _ended.Task.IsCompleted;

    public void Wait() => _ended.Task.Wait();

    public bool Serves(Sprite other, Vector2 wanted) =>
        other.Pictures == sprite.Pictures && SizeRule.Serves(sprite, scale, wanted);

    /// <summary>
    /// Makes its pixels on the game's thread, where the campaign's peak is lower than when the cores that paint make them.
    /// Pixels that the memory refuses leave the job nothing to paint, and its fault to be told once, as it is kept.
    /// </summary>
    public void SetAside()
    {
        try
        {
            (_surface, _kept) = (Made(new SKImageInfo(_pixels.Width, _pixels.Height)), SKRectI.Create(_pixels));
        }
        catch (Exception fault)
        {
            _fault = Told(fault);
        }
    }

    /// <summary>
    /// On any core; a fault keeps what was painted before it, or one clear pixel, to be told once kept, and the job ends
    /// however it went, so that no caller waits on it for ever. A composed sprite is always recorded, as a played-back
    /// drawing may blend a shade apart from one drawn directly, so that all such come alike.
    /// </summary>
    public void Paint()
    {
        try
        {
            if (_surface is null)
                return; // it had no pixels to paint: it is kept blank
            try
            {
                PaintOnto(Bands.For(_pixels), recorded: IsComposed);
            }
            catch (Exception fault)
            {
                _fault = Told(fault); // what was painted before it is kept
            }
            _image ??=
                _surface!.Snapshot()
                ?? throw new InvalidOperationException($"The pixels of '{sprite.Name}' could not be kept.");
        }
        catch (Exception fault)
        {
            _fault ??= Told(fault); // nothing painted can be kept: it is kept blank
        }
        finally
        {
            _surface?.Dispose();
            _surface = null;
            _ended.SetResult();
        }
    }

    /// <summary>Lets go of whatever was painted for it, without keeping it; once it is done.</summary>
    public void Discard()
    {
        _image?.Dispose();
        _image = null;
    }

    /// <summary>Keeps its pixels among the sprite's rasters, once done; each job is kept once.</summary>
    public Raster Keep()
    {
        if (_isKept)
            throw new InvalidOperationException($"The picture '{sprite.Name}' was kept already.");
        _isKept = true;
        if (_fault is not null)
            Log.Error(_fault); // The blank raster is kept, so that the fault is told once.
        var image = _image ?? Blank();
        _image = null;
        return Raster.Keep(sprite, image, _kept, _pixels, scale);
    }

    /// <summary>One clear pixel, as a picture with nothing drawn keeps.</summary>
    private SKImage Blank()
    {
        _kept = SKRectI.Create(1, 1);
        return SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[4]);
    }

    /// <summary>A fault of the content names its file; any other names the sprite and where the painting broke.</summary>
    private string Told(Exception fault) =>
        fault is ContentException ? fault.Message : $"The picture '{sprite.Name}' could not be painted: {fault}";

    /// <summary>
    /// Recorded once and played back in each band where there are several; a blur is laid before any cut, since it
    /// reaches past the clear margins.
    /// </summary>
    private void PaintOnto(int bands, bool recorded)
    {
        if (bands > 1 || recorded)
        {
            using var drawing = Record();
            using var pixels = _surface!.PeekPixels();
            Bands.Paint(pixels, bands, canvas => canvas.DrawPicture(drawing));
        }
        else
            PaintInto(_surface!.Canvas);
        if (sprite is BlurredSprite blurred)
            Blur(blurred.SigmaIn(_pixels.Width));
        else if (CanBeCut)
            CutToDrawn();
    }

    /// <summary>
    /// A panel is stretched at its border's own place, and a tile drawn from its core: neither may be cut.
    /// </summary>
    private bool CanBeCut => sprite.Border == default && sprite is not SpriteTile;

    /// <summary>
    /// True for a composed sprite, or one painted blurred, whose blur is painted as its plain pixels are.
    /// </summary>
    private bool IsComposed => sprite is Composed.PaintedSprite or BlurredSprite { Source: Composed.PaintedSprite };

    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        PaintInto(recorder.BeginRecording(SKRect.Create(_pixels)));
        return recorder.EndRecording();
    }

    /// <summary>Paints the whole sprite over the whole of the pixels.</summary>
    private void PaintInto(SKCanvas canvas)
    {
        canvas.Scale(_pixels.Width / sprite.Size.X, _pixels.Height / sprite.Size.Y);
        sprite.Paint(canvas);
    }

    /// <summary>As a blur while drawing would, edges clamped, reaching three deviations beyond them.</summary>
    private void Blur(float sigma)
    {
        var reach = (int)MathF.Ceiling(3 * sigma);
        var blurred = Made(new SKImageInfo(_pixels.Width + 2 * reach, _pixels.Height + 2 * reach));
        try
        {
            using var painted = _surface!.Snapshot();
            using var pixels = blurred.PeekPixels();
            using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
            Bands.Paint(
                pixels,
                Bands.For(pixels.Info.Size),
                canvas =>
                {
                    using var paint = new SKPaint { ImageFilter = blur };
                    canvas.DrawImage(painted, reach, reach, SKSamplingOptions.Default, paint);
                }
            );
        }
        catch
        {
            blurred.Dispose();
            throw;
        }
        _surface!.Dispose();
        _surface = blurred;
        _kept = SKRectI.Inflate(_kept, reach, reach);
    }

    /// <summary>
    /// Keeps a clear pixel round the drawn part, so that smoothing finds at its edges the pixels it found in the
    /// whole; a picture with nothing drawn keeps one clear pixel.
    /// </summary>
    private void CutToDrawn()
    {
        SKRectI drawn;
        using (var pixels = _surface!.PeekPixels())
            drawn = DrawnPart(pixels);
        drawn = drawn.IsEmpty ? SKRectI.Create(1, 1) : SKRectI.Intersect(SKRectI.Inflate(drawn, 1, 1), _kept);
        if (drawn != _kept)
            (_image, _kept) = (_surface.Snapshot(drawn), drawn);
    }

    private static SKSurface Made(SKImageInfo info) =>
        MakeSurface(info)
        ?? throw new InvalidOperationException($"A raster of {info.Width} × {info.Height} cannot be made.");

    /// <summary>A pixel is clear only when all its bytes are naught, so that only a clear margin is cut away.</summary>
    private static SKRectI DrawnPart(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        var (width, rowBytes) = (pixels.Width, pixels.RowBytes);
        var (left, top, right, bottom) = (width, pixels.Height, 0, 0);
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * rowBytes, width * 4));
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return top < bottom ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    private static SKSizeI PixelsOf(Sprite sprite, Vector2 scale)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        return new((int)pixels.X, (int)pixels.Y);
    }
}
