using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A graphics device that the host draws the window through, with pictures of its own.</summary>
public interface IGraphicsDevice
{
    /// <summary>True for a canvas that draws on this device.</summary>
    bool DrawsOn(SKCanvas canvas);

    /// <summary>The device's own copy of the pixels, or null when it takes none; the pixels are the caller's still.</summary>
    SKImage? Upload(SKImage pixels);

    /// <summary>Told that copies of that many bytes that it took have just been disposed of.</summary>
    void LetGo(long bytes) { }

    /// <summary>Issues what has been drawn on the device so far, so that the device's cache may let go of what it used.</summary>
    void Flush();
}

/// <summary>
/// The device, if any, that sprites are handed over to. A sprite drawn there is uploaded once and its pixels in memory
/// are let go, so that each picture is held once: under a software device, textures live in memory too.
/// </summary>
public static class GraphicsDevice
{
    internal static IGraphicsDevice? Current { get; private set; }

    public static void Attach(IGraphicsDevice device) => Current = device;

    /// <summary>The pictures that only the device held are let go with it, and are painted again when next drawn.</summary>
    public static void Detach(IGraphicsDevice device)
    {
        if (Current != device)
            return;
        Raster.DropFromDevice();
        Current = null;
    }

    /// <summary>What a canvas does with a sprite's pixels, which decides the copy that it is handed.</summary>
    internal static CanvasKind KindOf(SKCanvas canvas) =>
        canvas is SKNoDrawCanvas ? CanvasKind.Nowhere
        : Current?.DrawsOn(canvas) == true ? CanvasKind.Device
        : CanvasKind.Memory;
}

internal enum CanvasKind
{
    /// <summary>Paints in memory, and needs the pixels there.</summary>
    Memory,

    /// <summary>Draws on the device, and takes its own copy there.</summary>
    Device,

    /// <summary>Keeps no pixels, or only writes down what it is handed: any copy serves, and none is made.</summary>
    Nowhere,
}
