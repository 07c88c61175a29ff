using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// One raster to paint: its pixels set aside on the game's thread, painted on any core, in bands when large, cut to its
/// drawn part or blurred there, and kept on the game's thread once done. All but <see cref="Paint"/> run on the game's
/// thread.
/// </summary>
internal sealed class PaintJob(Sprite sprite, Vector2 scale)
{
    private RasterPixels.Buffer? _buffer;
    private string? _fault;

    /// <summary>Set under <see cref="Painting.Ending"/> once its painting has ended, however it ended.</summary>
    private volatile bool _hasEnded;

    public Sprite Sprite => sprite;
    public long Bytes { get; } = BytesOf(PixelsOf(sprite, scale));

    /// <summary>True while its painting, set aside but not ended, is to be waited for.</summary>
    public bool IsPainting => _buffer is not null && !_hasEnded;

    /// <summary>True once nothing is under way for it: its pixels, if any, can be kept.</summary>
    public bool IsDone => !IsPainting;

    /// <summary>Under <see cref="Painting.Ending"/>.</summary>
    public void MarkEnded() => _hasEnded = true;

    public bool Serves(Sprite other, Vector2 wanted) =>
        other.Rasters == sprite.Rasters && SizeRule.Serves(sprite, scale, wanted);

    public void SetAside()
    {
        var pixels = PixelsOf(sprite, scale);
        _buffer = new RasterPixels.Buffer(new SKImageInfo((int)pixels.X, (int)pixels.Y));
    }

    /// <summary>
    /// On any core. A fault is kept to be told, and the sprite drawn blank, so that nothing waits for it to be painted.
    /// A composed sprite painted beside the game's thread is recorded, as a played-back drawing may blend a shade apart
    /// from one drawn directly, and it is painted so wherever painted beside others. Whoever waits is told when it ends.
    /// </summary>
    public void Paint(bool recordsComposed = true)
    {
        try
        {
            var bands = Bands.For(_buffer!.Surface.Canvas.DeviceClipBounds.Size);
            PaintOnto(_buffer, bands, recorded: recordsComposed && IsComposed);
        }
        catch (Exception fault)
        {
            _fault = FaultOf(fault);
        }
        finally
        {
            Painting.Ended(this);
        }
    }

    /// <summary>
    /// What is logged of a painting that failed: a fault of the content says what is wrong with the file; any other
    /// names the sprite and where the painting broke.
    /// </summary>
    private string FaultOf(Exception fault) =>
        fault is ContentException ? fault.Message : $"The picture '{sprite.Name}' could not be painted: {fault}";

    /// <summary>Lets go of whatever was painted or set aside for it, without keeping it; once it is done.</summary>
    public void Discard()
    {
        _buffer?.Dispose();
        _buffer = null;
    }

    /// <summary>Keeps its pixels among the sprite's rasters, once done; null when there are none, or once kept.</summary>
    public Raster? Keep()
    {
        if (_buffer is not { } buffer)
            return null;
        var (kept, whole) = (buffer.Kept, buffer.Whole);
        _buffer = null;
        var image = buffer.TakeImage();
        if (_fault is not null)
            Log.Error(_fault); // The blank raster is kept, so that the fault is told once.
        return Raster.Keep(sprite, image, kept, whole, scale);
    }

    /// <summary>
    /// A sprite painted in bands, or <paramref name="recorded"/>, is first recorded, which finds and composes all that
    /// it draws on the recording thread; the recording is then played back in each band. A picture with clear margins
    /// is then cut to its drawn part, and a blurred one blurred, on the core that painted it: a blur reaches past the
    /// clear margins, as far as the whole's edges and beyond them.
    /// </summary>
    private void PaintOnto(RasterPixels.Buffer buffer, int bands, bool recorded)
    {
        var surface = buffer.Surface;
        var info = surface.Canvas.DeviceClipBounds.Size;
        if (bands > 1 || recorded)
        {
            using var drawing = Record(info);
            using var pixels = surface.PeekPixels();
            Bands.Paint(pixels, bands, canvas => canvas.DrawPicture(drawing));
        }
        else
            PaintInto(surface.Canvas, info);
        if (sprite is BlurredSprite blurred)
            buffer.Blur(blurred.SigmaIn(info.Width));
        else if (CanBeCut)
            buffer.CutToDrawn();
    }

    /// <summary>
    /// False for a picture drawn stretched but for its border, whose pixels are cut at the border's own place, and for a
    /// tile of a larger one, drawn from the part of its pixels that lies within its core.
    /// </summary>
    private bool CanBeCut => sprite.Border == default && sprite is not SpriteTile;

    /// <summary>True for a composed sprite, or one painted blurred, whose blur is painted as its plain pixels are.</summary>
    private bool IsComposed => sprite is Composed.PaintedSprite or BlurredSprite { Source: Composed.PaintedSprite };

    private SKPicture Record(SKSizeI pixels)
    {
        using var recorder = new SKPictureRecorder();
        PaintInto(recorder.BeginRecording(SKRect.Create(pixels)), pixels);
        return recorder.EndRecording();
    }

    /// <summary>Paints the whole sprite over the whole of a picture of that many pixels.</summary>
    private void PaintInto(SKCanvas canvas, SKSizeI pixels)
    {
        canvas.Scale(pixels.Width / sprite.Size.X, pixels.Height / sprite.Size.Y);
        sprite.Paint(canvas);
    }

    private static long BytesOf(Vector2 pixels) => 4L * (long)pixels.X * (long)pixels.Y;

    private static Vector2 PixelsOf(Sprite sprite, Vector2 scale) =>
        Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
}
