using Quenbrook.Velmarch.Desktop;

namespace Quenbrook.Velmarch.Game.Tests.Desktop;

public sealed class PointerPlaceTests
{
    /// <summary>A window's size in the units that pointer events come in, and in the pixels that it is drawn at.</summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1000, 500, 2000, 1000)]
    [InlineData(700, 600, 1050, 900)]
    [InlineData(1001, 563, 1251, 704)]
    public void The_pointer_is_over_the_virtual_pixel_that_the_window_draws_under_it(
        float width,
        float height,
        float pixelWidth,
        float pixelHeight
    )
    {
        var (size, pixels) = (new Vector2(width, height), new Vector2(pixelWidth, pixelHeight));

        foreach (var drawn in new Vector2[] { new(0, 0), new(1920, 1080), new(37, 1003) })
        {
            var pointedAt = Screen.ToWindow(drawn, pixels) * size / pixels;
            var found = EventPump.ToScreen(pointedAt, size, pixels);
            Assert.True(Vector2.Distance(drawn, found) < 0.01f, $"{drawn} is found at {found}");
        }
    }
}
