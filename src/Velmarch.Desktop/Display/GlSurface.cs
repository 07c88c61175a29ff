using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface, IGraphicsDevice
{
    private const int StencilBits = 8;

    /// <summary>
    /// The glyph atlas's budget, which sets the size of its pages: at this one a page holds 2048 × 1024 coverage
    /// pixels in sixteen areas of 512 × 256, and Skia keeps a copy on the processor of each area that it has filled.
    /// Skia's own budget gave a page of 2048 × 2048 in areas of 512 × 512; under a software OpenGL the page lives in
    /// our memory too, so that it held 4 MB, its copies up to 4 MB more, and the campaign's peak some 4 MB more than
    /// here. A frame that draws more glyphs than a page holds opens another, which is let go again once unused: here
    /// that happens in a late battle in most campaigns, and did with the larger page in some of them. Half this budget
    /// gave a page of 1024 × 1024, which the first minute already outgrew, and a peak no lower.
    /// </summary>
    private const int GlyphAtlasBytes = 2 * 1024 * 1024;

    /// <summary>
    /// Screens of the window's pixels that the cache may keep beside the textures of sprites and branch pictures,
    /// which stand outside its limit: glyph atlases, layers, held blurs, a video's frames. At 1280 × 720 a battle's
    /// frame keeps about two screens of them, most of it the glyph atlas, and the camp's frosted glass one more. The
    /// cache would also take in the textures of sprites let go, to reuse, and so fill whatever room its limit leaves, were
    /// they not purged as they go (<see cref="Present"/>); under a software OpenGL textures live in memory too, so that
    /// room beyond the busiest frame is memory held idle. At six screens a battle's frame took no longer than at twelve,
    /// and a campaign's peak held some 20 MB less; at four, still above the camp's three, no longer again, and the peak
    /// some 15 MB less than at six. At three the peak held some 10 MB less again, as much as at two, where the camp's
    /// frame would let go of its layers in every frame and make them again in the next: the campaign's frames with it
    /// lay at the same level from the first minute on, 5 to 10 MB under those at four, and the C heap's use at the
    /// largest reading some 15 MB under.
    /// </summary>
    private const int CachedScreens = 3;

    /// <summary>
    /// What no frame has drawn for this long is let go, so that a screen left behind gives back its textures.
    /// </summary>
    private const long UnusedMilliseconds = 1000;

    private static readonly TimeSpan PurgeEvery = TimeSpan.FromSeconds(1);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private SKSurface? _surface;
    private nint _canvas;
    private SKSizeI _size;
    private long _purged;
    private long _letGo;

    private const uint Renderer = 0x1F01;
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint SyncFlushCommands = 1;

    /// <summary>Null unless the OpenGL rasterises on the processor, in this process's own memory.</summary>
    private readonly delegate* unmanaged<uint, uint, nint> _fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync;
    private readonly delegate* unmanaged<nint, void> _deleteSync;

    /// <summary>The fences after each flush, made only where the functions above are.</summary>
    private readonly FlushFences? _fences;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        _window = window;
        _gl = gl;
        _context = context;
        SDL_GL_SetSwapInterval(1);
        if (RasterisesHere())
        {
            // Asked through the watch too, so that whoever measures sees the fences and the waits for them.
            _fenceSync = (delegate* unmanaged<uint, uint, nint>)FindFunction("glFenceSync");
            _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)FindFunction("glClientWaitSync");
            _deleteSync = (delegate* unmanaged<nint, void>)SDL_GL_GetProcAddress("glDeleteSync");
            if (_fenceSync is not null && _clientWaitSync is not null && _deleteSync is not null)
                _fences = new(
                    () => _fenceSync(SyncGpuCommandsComplete, 0),
                    fence => _ = _clientWaitSync(fence, SyncFlushCommands, ulong.MaxValue),
                    fence => _deleteSync(fence)
                );
        }
        GraphicsDevice.Attach(this);
    }

    /// <summary>
    /// True for an OpenGL that rasterises on the processor: only such a one keeps what a frame hands it in this
    /// process's memory, so only there is a frame handed on in parts (<see cref="Hand"/>). A graphics card's driver
    /// would gain nothing from it but waits.
    /// </summary>
    private static bool RasterisesHere()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString is null)
            return false;
        var name = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("software", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the machine's OpenGL is not up to it.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes };
        if (functions is not null && GRContext.CreateGl(functions, options) is { } context)
            return new(window, gl, context);
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (_surface is null || size != _size)
        {
            var backBuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(
                size.Width,
                size.Height,
                sampleCount: 0,
                StencilBits,
                backBuffer
            );
            _surface?.Dispose();
            _context.SetResourceCacheLimit(CachedScreens * 4L * size.Width * size.Height);
            (_surface, _size) = (
                SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888),
                size
            );
            _canvas = _surface.Canvas.Handle;
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        if (_fences is null)
            _context.Flush();
        else
        {
            _context.Flush(submit: true, synchronous: false);
            _fences.Ended();
        }
        if (_letGo > 0)
        {
            // A sprite's texture let go would stay in the cache to be reused, which only a new sprite of its very size
            // can: as much of what the cache holds unused goes at once, the longest unused first.
            _context.PurgeUnlockedResources(_letGo, preferScratchResources: true);
            _letGo = 0;
        }
        if (Stopwatch.GetElapsedTime(_purged) > PurgeEvery)
        {
            _context.PurgeUnusedResources(UnusedMilliseconds);
            _purged = Stopwatch.GetTimestamp();
        }
        SDL_GL_SwapWindow(_window);
        _fences?.Shown();
    }

    public bool DrawsOn(SKCanvas canvas) => canvas.Handle == _canvas && _canvas != 0;

    /// <summary>
    /// Not counted against the cache's limit: the sprites' own budget bounds them, and a cache always above its limit
    /// would let go of every texture that it may in each frame, and make them all again in the next.
    /// </summary>
    public SKImage? Upload(SKImage pixels) =>
        NativeHeap.AsSprite(() => pixels.ToTextureImage(_context, mipmapped: false, budgeted: false));

    public void LetGo(long bytes) => _letGo += bytes;

    /// <summary>
    /// Skia's flush issues what it has recorded; the fence ends the driver's scene, which its threads rasterise while
    /// the frame draws on into another. The part handed before, mostly rasterised by then, is waited for, so that the
    /// driver holds two parts of the frame at most: handed on without waiting, the campaign's peak held only some 4 MB
    /// less than with the frame handed whole, and with each part waited for at once some 12 MB less, but the frames
    /// painted into the window took longest. Waiting for the part before ahead of handing on the next, rather than
    /// after, did not lower the painted frames that reached highest.
    /// </summary>
    public void Hand()
    {
        if (_fences is null)
            return;
        _context.Flush(submit: true, synchronous: false);
        _fences.Handed();
    }

    public void Flush()
    {
        _context.Flush(submit: true, synchronous: false);
        _fences?.Flushed();
    }

    public DeviceCacheUsage? CacheUsage
    {
        get
        {
            _context.GetResourceCacheUsage(out var resources, out var bytes);
            return new(resources, bytes, _context.GetResourceCacheLimit());
        }
    }

    public void Describe(SKTraceMemoryDump dump) => _context.DumpMemoryStatistics(dump);

    public void Dispose()
    {
        GraphicsDevice.Detach(this);
        if (_fences is not null)
        {
            _context.Flush(submit: true, synchronous: false);
            _fences.Ended();
            _fences.Shown();
        }
        _surface?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    /// <summary>
    /// Set before the window is made, to stand between Skia and the OpenGL functions it asks for: given each function's
    /// name and address, it gives the address that Skia is to call. The bench counts the device's programs so, and
    /// what each painted frame uploads, draws and hands on.
    /// </summary>
    internal static Func<string, nint, nint>? Watch { get; set; }

    // Under X11 every name gets an address, even an EGL one that cannot be called.
    private static nint FindFunction(string name)
    {
        var address = name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
        return Watch is { } watch && address != 0 ? watch(name, address) : address;
    }
}
