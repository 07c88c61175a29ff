using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A graphics device that the host draws the window through, with pictures of its own.</summary>
public interface IGraphicsDevice
{
    bool DrawsOn(SKCanvas canvas);

    /// <summary>Null when it takes none; the pixels stay the caller's.</summary>
    SKImage? Upload(SKImage pixels);

    /// <summary>Told that copies of that many bytes that it took have just been disposed of.</summary>
    void LetGo(long bytes) { }
}

/// <summary>
/// The device, if any, that rasters are uploaded to once, their pixels in memory then let go: under a software
/// device, textures live in memory too.
/// </summary>
public static class GraphicsDevice
{
    internal static IGraphicsDevice? Current { get; private set; }

    public static void Attach(IGraphicsDevice device) => Current = device;

    /// <summary>The pictures that only the device held go with it, and are painted again when next drawn.</summary>
    public static void Detach(IGraphicsDevice device)
    {
        if (Current != device)
            return;
        Raster.DropFromDevice();
        Current = null;
    }

    /// <summary>Decides the copy of a sprite's pixels that the canvas is handed.</summary>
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
