using SkiaSharp;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>What a window's frames are drawn on.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, of that many pixels.</summary>
    SKCanvas BeginFrame(SKSizeI size);

    void Present();
}
