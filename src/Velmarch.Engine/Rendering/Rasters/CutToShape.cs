using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A sprite's pixels cut to a shape in memory, kept while the pixels, shape and place stay.</summary>
internal sealed class CutToShape
{
    private (SKImage? Pixels, SKPath? Shape, Matrix3x2 ToPixels) _cut;
    private Raster? _picture;

    /// <summary>Empty once the picture is dropped, as it is when the device that alone held it goes.</summary>
    private readonly List<Raster> _held = [];

    /// <summary>Laid out as the pixels given.</summary>
    public SKImage Of(SKImage pixels, SKPath shape, in Matrix3x2 toPixels)
    {
        if (_picture is null || _held.Count == 0 || _cut != (pixels, shape, toPixels))
        {
            Release();
            using var surface =
                SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException(
                    $"A cut-out of {pixels.Width} × {pixels.Height} cannot be made."
                );
            var canvas = surface.Canvas;
            var matrix = Painter.ToSkia(toPixels);
            canvas.SetMatrix(in matrix);
#pragma warning disable RS0030 // the cut-out is made in memory, so that the device clips nothing
            canvas.ClipPath(shape, antialias: true);
#pragma warning restore RS0030
            canvas.ResetMatrix();
            canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default);
            _picture = Raster.Own(surface.Snapshot(), _held);
            _cut = (pixels, shape, toPixels);
        }
        return _picture.ImageFor(CanvasKind.Device);
    }

    public void Release()
    {
        _picture?.Drop();
        (_picture, _cut) = (null, default);
    }
}
