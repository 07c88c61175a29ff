using SkiaSharp;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>Draws with the processor and copies the pixels to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SKSurface? _surface;

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (_surface is null || size != new SKSizeI(_pixels->w, _pixels->h))
        {
            Dispose();
            _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (_pixels is null)
                throw new DisplayException($"no {size.Width}×{size.Height} pixels for the window ({SDL_GetError()}).");
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface =
                SKSurface.Create(format, _pixels->pixels, _pixels->pitch)
                ?? throw new DisplayException($"no canvas on the window's {size.Width}×{size.Height} pixels.");
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        if (!SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null))
            throw new DisplayException($"the window takes no picture ({SDL_GetError()}).");
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>Also between two sizes, so that a size the memory refuses leaves nothing disposed behind.</summary>
    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
        _surface = null;
        _pixels = null;
    }
}
