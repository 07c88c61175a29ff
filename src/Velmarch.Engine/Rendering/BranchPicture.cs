using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Draws a canvas branch that holds still from one picture of it, placed and turned as the node is. Each frame the
/// branch is first written down without drawing: any difference from what the picture shows draws the branch afresh in
/// that very frame, and once it has held still for a frame its picture is painted again. The picture is painted on the
/// CPU and held once like a sprite: drawn on the graphics device, it is uploaded and its pixels in memory are let go.
/// </summary>
public sealed class BranchPicture : Component
{
    /// <summary>Larger than this on a side, in pixels, the branch is drawn as it is.</summary>
    private const int LargestSide = 4096;

    /// <summary>The branches that hold a picture now, held weakly, for <see cref="AllBytes"/>.</summary>
    private static readonly ConditionalWeakTable<BranchPicture, object?> Holding = new();

    private StrokeLog _current = new();
    private StrokeLog _previous = new();
    private readonly StrokeLog _painted = new();
    private RasterPixels.Buffer? _painting;
    private Raster? _picture;
    private Vector2 _origin;
    private long _frame;

    /// <summary>The times the picture was painted.</summary>
    public int Paintings { get; private set; }

    /// <summary>True when the last frame drew the branch from its picture.</summary>
    public bool WasShownFromPicture { get; private set; }

    /// <summary>What its picture holds, in memory and on the graphics device.</summary>
    public long Bytes => _picture?.Bytes ?? 0;

    /// <summary>What the pictures of every branch hold now, as the pictures' statistics count it.</summary>
    public static long AllBytes => Holding.Sum(branch => branch.Key.Bytes);

    /// <summary>Where the picture's top left pixel lies, in the pixels of the branch.</summary>
    internal Vector2 Origin => _origin;

    /// <summary>
    /// The log to write this frame's strokes into; last frame's is kept to compare. A frame drawn again writes into the
    /// same log afresh.
    /// </summary>
    internal StrokeLog NextLog(long frame)
    {
        if (frame != _frame)
            (_current, _previous, _frame) = (_previous, _current, frame);
        return _current;
    }

    /// <summary>Null when the branch must be drawn afresh this frame, else the picture to show on that canvas.</summary>
    internal SKImage? ShownPicture(SKCanvas canvas)
    {
        var shown = _picture is not null && _current.SameAs(_painted);
        WasShownFromPicture = shown;
        return shown ? _picture!.ImageFor(GraphicsDevice.KindOf(canvas)) : null;
    }

    /// <summary>A canvas to paint this frame's strokes on, once they have held still since the last frame.</summary>
    internal SKCanvas? CanvasToRepaint()
    {
        if (!_current.SameAs(_previous) || _current.Bounds is not { Width: > 0, Height: > 0 } bounds)
            return null;
        var origin = new Vector2(MathF.Floor(bounds.X), MathF.Floor(bounds.Y));
        var far = new Vector2(MathF.Ceiling(bounds.Right), MathF.Ceiling(bounds.Top));
        var size = new SKSizeI((int)(far.X - origin.X), (int)(far.Y - origin.Y));
        if (size.Width > LargestSide || size.Height > LargestSide)
            return null;
        Release();
        _painting = new RasterPixels.Buffer(
            new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        _origin = origin;
        return _painting.Surface.Canvas;
    }

    /// <summary>Takes what was painted as the picture of this frame's strokes, to show on that canvas.</summary>
    internal SKImage Painted(SKCanvas canvas)
    {
        _picture = new Raster(_painting!.TakeImage(), Vector2.One, []);
        _painting = null;
        _painted.CopyFrom(_current);
        Holding.AddOrUpdate(this, null);
        Paintings++;
        WasShownFromPicture = true;
        return _picture.ImageFor(GraphicsDevice.KindOf(canvas));
    }

    /// <summary>The branch was drawn afresh.</summary>
    internal void DrawnAfresh() => WasShownFromPicture = false;

    protected override void OnDisabled() => Release();

    protected override void OnDestroyed() => Release();

    private void Release()
    {
        _picture?.Drop();
        _picture = null;
        Holding.Remove(this);
        _painting?.Dispose();
        _painting = null;
        _painted.Clear();
    }
}
