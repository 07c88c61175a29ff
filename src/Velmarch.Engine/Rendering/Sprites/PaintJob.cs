using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>One raster to paint: set aside and kept on the game's thread, painted on any core (<see cref="Paint"/>).</summary>
internal sealed class PaintJob(Sprite sprite, Vector2 scale)
{
    private readonly SKSizeI _pixels = PixelsOf(sprite, scale);
    private RasterPixels? _buffer;
    private string? _fault;

    /// <summary>Set under <see cref="Painting.Ending"/> once its painting has ended, however it ended.</summary>
    private volatile bool _hasEnded;

    public Sprite Sprite => sprite;
    public long Bytes => 4L * _pixels.Width * _pixels.Height;

    /// <summary>True once nothing is under way for it: its pixels, if any, can be kept.</summary>
    public bool IsDone => _buffer is null || _hasEnded;

    /// <summary>Under <see cref="Painting.Ending"/>.</summary>
    public void MarkEnded() => _hasEnded = true;

    public bool Serves(Sprite other, Vector2 wanted) =>
        other.Rasters == sprite.Rasters && SizeRule.Serves(sprite, scale, wanted);

    public void SetAside() => _buffer = new RasterPixels(new SKImageInfo(_pixels.Width, _pixels.Height));

    /// <summary>
    /// On any core; a fault leaves the sprite blank, to be told once kept. A composed sprite is recorded beside the
    /// game's thread, as a played-back drawing may blend a shade apart from one drawn directly, so all such come alike.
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
            // A fault of the content names its file; any other names the sprite and where the painting broke.
            _fault =
                fault is ContentException
                    ? fault.Message
                    : $"The picture '{sprite.Name}' could not be painted: {fault}";
        }
        finally
        {
            Painting.Ended(this);
        }
    }

    /// <summary>Lets go of whatever was painted or set aside for it, without keeping it; once it is done.</summary>
    public void Discard()
    {
        _buffer?.Dispose();
        _buffer = null;
    }

    /// <summary>Keeps its pixels among the sprite's rasters, once done; each job is kept once.</summary>
    public Raster Keep()
    {
        var buffer = _buffer ?? throw new InvalidOperationException($"The picture '{sprite.Name}' was kept already.");
        var (kept, whole) = (buffer.Kept, buffer.Whole);
        _buffer = null;
        var image = buffer.TakeImage();
        if (_fault is not null)
            Log.Error(_fault); // The blank raster is kept, so that the fault is told once.
        return Raster.Keep(sprite, image, kept, whole, scale);
    }

    /// <summary>
    /// Recorded once and played back in each band where there are several; a blur is laid before any cut, since it
    /// reaches past the clear margins.
    /// </summary>
    private void PaintOnto(RasterPixels buffer, int bands, bool recorded)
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

    /// <summary>A panel is stretched at its border's own place, and a tile drawn from its core: neither may be cut.</summary>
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

    private static SKSizeI PixelsOf(Sprite sprite, Vector2 scale)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        return new((int)pixels.X, (int)pixels.Y);
    }
}
