using SkiaSharp;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface, IGraphicsDevice
{
    private const int StencilBits = 8;

    /// <summary>For glyph pages, layers and blurs beside the sprites' textures: the camp's frame keeps three.</summary>
    private const int CachedScreens = 3;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _context;
    private SKSurface? _surface;
    private nint _canvas;
    private SKSizeI _size;
    private long _letGo;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        _window = window;
        _gl = gl;
        _context = context;
        SDL_GL_SetSwapInterval(1);
        GraphicsDevice.Attach(this);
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
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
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
        _context.Flush();
        if (_letGo > 0)
        {
            // A texture let go would stay in the cache for a sprite of its very size, which seldom comes.
            _context.PurgeUnlockedResources(_letGo, preferScratchResources: true);
            _letGo = 0;
        }
        SDL_GL_SwapWindow(_window);
    }

    public bool DrawsOn(SKCanvas canvas) => canvas.Handle == _canvas && _canvas != 0;

    /// <summary>
    /// Outside the cache's limit, since each texture goes with its raster: a cache always above it would let go of
    /// every texture it may in each frame, and make them again in the next.
    /// </summary>
    public SKImage? Upload(SKImage pixels) => pixels.ToTextureImage(_context, mipmapped: false, budgeted: false);

    public void LetGo(long bytes) => _letGo += bytes;

    public void Dispose()
    {
        GraphicsDevice.Detach(this);
        _surface?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // Under X11 every name gets an address, even an EGL one that cannot be called.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
