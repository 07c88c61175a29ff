using SkiaSharp;

namespace Quenbrook.Velmarch.Desktop;

/// <summary>The game's one window. It is drawn at the display's own pixels, however dense.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private const SDL_WindowFlags Unseen = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private static readonly SKSizeI[] UsualSizes = [new(1920, 1080), new(1600, 900), new(1280, 720)];
    private static readonly SKSizeI SmallestSize = new(640, 360);

    private readonly IWindowSurface _surface;

    /// <summary>Made once, so that a frame allocates nothing for it.</summary>
    private readonly Action<SKCanvas, int, int> _drawScene = new Renderer { IsWindow = true }.Draw;

    /// <exception cref="DisplayException">There is no display, or it gives no window.</exception>
    public GameWindow(string title)
    {
        CHeap.Settle();
        ConnectToDisplay(title);
        var size = OpeningSize();
        GlSurface.RequestPixelFormat();
        Handle = SDL_CreateWindow(title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlSurface.TryCreate(Handle) is { } gl)
        {
            _surface = gl;
        }
        else
        {
            Log.Info($"Drawing without OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = SDL_CreateWindow(title, size.Width, size.Height, Flags);
            _surface = Handle is not null
                ? new RasterSurface(Handle)
                : throw new DisplayException($"no window opens ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(Handle, SmallestSize.Width, SmallestSize.Height);
    }

    public SDL_Window* Handle { get; }

    /// <summary>In the units that pointer events come in, of which a dense display has fewer than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>What a frame is drawn at.</summary>
    public Vector2 PixelSize
    {
        get
        {
            var pixels = Pixels;
            return new(pixels.Width, pixels.Height);
        }
    }

    /// <summary>A full screen keeps the display's own resolution, whatever size is asked for.</summary>
    public WindowMode Mode
    {
        get => new(Pixels.Width, Pixels.Height, IsFullScreen);
        set
        {
            IsFullScreen = value.IsFullScreen;
            if (value.IsFullScreen)
                return;
            var density = SDL_GetWindowPixelDensity(Handle);
            SDL_SetWindowSize(Handle, (int)(value.Width / density), (int)(value.Height / density));
            SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            SDL_SyncWindow(Handle);
        }
    }

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            SDL_SetWindowFullscreen(Handle, value);
            SDL_SyncWindow(Handle);
        }
    }

    private SKSizeI Pixels
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>A frame has reached the screen: the bench ends its timing of the start there.</summary>
    public static event Action? Presented;

    public void Draw() => Draw(_drawScene);

    /// <summary>For a frame that something other than the scene tree paints.</summary>
    public void Draw(Action<SKCanvas, int, int> paint)
    {
        var size = Pixels;
        if ((SDL_GetWindowFlags(Handle) & Unseen) != 0 || size.Width <= 0 || size.Height <= 0)
            return;
        paint(_surface.BeginFrame(size), size.Width, size.Height);
        _surface.Present();
        Presented?.Invoke();
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void ConnectToDisplay(string title)
    {
        SDL_SetAppMetadata(title, Host.Version, "quenbrook.velmarch");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Input methods draw their own unfinished text: when the game is to, SDL crashes under X11 as one composes.

        // Merely trying Wayland where there is none makes its library complain on the console.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // Without a display, SDL settles for a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new DisplayException("there is no display to open a window on.");
    }

    /// <summary>The largest usual size that leaves room for the window's frame.</summary>
    private static SKSizeI OpeningSize()
    {
        SDL_Rect desktop;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? new SKSizeI(desktop.w, desktop.h)
            : default;
        return UsualSizes.FirstOrDefault(size => size.Width < room.Width && size.Height < room.Height, UsualSizes[^1]);
    }
}
