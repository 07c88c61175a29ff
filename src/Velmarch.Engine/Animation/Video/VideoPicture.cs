/*
 * Plays a video's frames as a sprite. A background task reads raw frames from ffmpeg into a
 * bounded channel and waits while it is full; ShowAt takes them out by time and owns the one on
 * show. Dispose completes the channel, which ends the task and with it the ffmpeg run.
 */
using System.Threading.Channels;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>The moving picture of a video, as a sprite. It is decoded a few frames ahead, off the game's thread.</summary>
internal sealed class VideoPicture : Sprite, IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int FrameRate = 30;
    private const int FramesAhead = 4;

    private static readonly SKImageInfo Format = new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);

    private readonly Channel<SKImage> _decoded = Channel.CreateBounded<SKImage>(FramesAhead);
    private SKImage _shown = SKImage.FromPixelCopy(Format.WithSize(1, 1), [0, 0, 0, byte.MaxValue]);
    private int _framesShown;

    /// <inheritdoc cref="Ffmpeg(string, string[])"/>
    public VideoPicture(string name, string file)
        : base(name, new(Width, Height))
    {
        var fit =
            $"fps={FrameRate},scale={Width}:{Height}:force_original_aspect_ratio=decrease,pad={Width}:{Height}:-1:-1";
        // Started here and not in the task, so that a missing program throws to the caller, which
        // VideoPlayer catches.
        var ffmpeg = new Ffmpeg(file, "-an", "-vf", fit, "-f", "rawvideo", "-pix_fmt", "rgba");
        Task.Run(() => Decode(ffmpeg)).Forget();
    }

    /// <summary>Moves on to the frame for a time, or as near to it as the decoder has come.</summary>
    public void ShowAt(float seconds)
    {
        // At 0.1 seconds the limit is 3, so frames are taken until four have been, leaving the one
        // with index 3 on show. If the decoder lags, the last frame stays.
        while (_framesShown <= seconds * FrameRate && _decoded.Reader.TryRead(out var next))
        {
            _shown.Dispose();
            _shown = next;
            _framesShown++;
        }
    }

    protected internal override SKImage FrameShown => _shown;

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(_shown, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));

    public void Dispose()
    {
        // Must come before the draining: from here on TryWrite fails and the decoder disposes its
        // own frame, so none is left behind in the channel.
        _decoded.Writer.Complete();
        while (_decoded.Reader.TryRead(out var unseen))
            unseen.Dispose();
        _shown.Dispose();
    }

    private async Task Decode(Ffmpeg ffmpeg)
    {
        using var running = ffmpeg;
        var pixels = new byte[Format.BytesSize];
        while (await _decoded.Writer.WaitToWriteAsync() && ffmpeg.Read(pixels) == pixels.Length)
        {
            var frame = SKImage.FromPixelCopy(Format, pixels);
            if (!_decoded.Writer.TryWrite(frame))
                frame.Dispose();
        }
    }
}
