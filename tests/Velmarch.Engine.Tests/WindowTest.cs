using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Tests;

/// <summary>A screen drawn as a window draws it, painting its pictures on spare cores, into pixels that a test reads.</summary>
public abstract class WindowTest : ScreenTest, IDisposable
{
    protected WindowTest() => Window = new() { IsWindow = true };

    /// <summary>Holds up the sprites that are given it until it is set.</summary>
    protected ManualResetEventSlim Gate { get; } = new();

    protected Renderer Window { get; }

    protected SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    void IDisposable.Dispose()
    {
        Gate.Set(); // so that a painting that a failed test left waiting ends before the engine is reset
        Surface.Dispose();
        Dispose();
        Gate.Dispose();
    }

    /// <summary>Runs a frame, then draws it as the window does.</summary>
    protected void Frame()
    {
        RunFrames();
        Window.Draw(Surface.Canvas, Screen.Width, Screen.Height);
    }

    protected void AssertWindow(params (int X, int Y, Rgba Color)[] expected)
    {
        using var pixels = Surface.PeekPixels();
        foreach (var (x, y, color) in expected)
        {
            var seen = (SKColorF)pixels.GetPixelColor(x, Screen.Height - 1 - y);
            var gap = Vector3.Distance(new(seen.Red, seen.Green, seen.Blue), new(color.R, color.G, color.B));
            Assert.True(gap < 0.03f, $"({x}, {y}) is {(SKColor)seen}, not {color}.");
        }
    }
}
