using Quenbrook.Velmarch.Desktop;
using SkiaSharp;

namespace Quenbrook.Velmarch.Game.Tests.Desktop;

public sealed unsafe class RasterSurfaceTests
{
    /// <summary>Pixels that the memory refuses end the game with a fault of the display that names them.</summary>
    [Fact]
    public void A_frame_too_large_for_the_memory_is_a_fault_of_the_display()
    {
        using var surface = new RasterSurface(null);

        var fault = Assert.Throws<DisplayException>(() => surface.BeginFrame(new SKSizeI(1 << 20, 1 << 20)));

        Assert.StartsWith($"no {1 << 20}×{1 << 20} pixels for the window (", fault.Message);
    }
}
