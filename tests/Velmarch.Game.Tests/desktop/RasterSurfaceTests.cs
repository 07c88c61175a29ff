using Quenbrook.Velmarch.Desktop;
using SkiaSharp;

namespace Quenbrook.Velmarch.Game.Tests.Desktop;

public sealed unsafe class RasterSurfaceTests
{
    private static readonly SKSizeI Refused = new(1 << 20, 1 << 20);

    /// <summary>Pixels that the memory refuses end the game with a fault of the display that names them.</summary>
    [Fact]
    public void A_frame_too_large_for_the_memory_is_a_fault_of_the_display()
    {
        using var surface = new RasterSurface(null);

        var fault = Assert.Throws<DisplayException>(() => surface.BeginFrame(Refused));

        Assert.StartsWith($"no {Refused.Width}×{Refused.Height} pixels for the window (", fault.Message);
    }

    /// <summary>A refused size lets go of the frame before it, and keeps nothing of it to be drawn on again.</summary>
    [Fact]
    public void After_a_refused_size_the_surface_holds_nothing_and_a_smaller_frame_draws()
    {
        using var surface = new RasterSurface(null);
        surface.BeginFrame(new SKSizeI(64, 36));
        Assert.Throws<DisplayException>(() => surface.BeginFrame(Refused));

        var canvas = surface.BeginFrame(new SKSizeI(32, 18));

        canvas.Clear(SKColors.Red);
        Assert.Equal(new SKRectI(0, 0, 32, 18), canvas.DeviceClipBounds);
    }
}
