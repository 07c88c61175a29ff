using static Quenbrook.Velmarch.Workbench.Bench.GlCalls;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Stands between Skia and the window's OpenGL for the calls that bind a framebuffer other than the window's, and that
/// give one its texture or its stencil: in which painted frames the device did so, where the game was, and the sizes of
/// the textures bound and stencils made, with how often and from when. A layer, a blur drawn on the device or a clip
/// that needs a coverage atlas draws into such a target, and a texture read back is bound to one; under a software
/// OpenGL each target and stencil lives in this process. Only
/// with VELMARCH_BENCH_OFFSCREEN=1, as standing between them costs every binding of a texture a call.
/// </summary>
internal static class Offscreen
{
    private static readonly bool IsAsked = Environment.GetEnvironmentVariable("VELMARCH_BENCH_OFFSCREEN") == "1";

    private static readonly Dictionary<uint, (int Width, int Height)> TextureSizes = [];
    private static readonly Dictionary<string, (int Count, float First)> Made = [];
    private static readonly Dictionary<string, int> FramesByPlace = [];
    private static readonly HashSet<uint> DrawnInFrame = [];
    private static TwoNames? _bindFramebuffer;
    private static TwoNames? _bindTexture;
    private static RenderbufferStorage? _storage;
    private static RenderbufferStorageMultisample? _storageMultisample;
    private static FramebufferTexture? _attachTexture;
    private static TexStorage? _texStorage;
    private static TexImage? _texImage;
    private static uint _boundTexture;
    private static (float First, float Last, int Frames) _drawn = (-1, -1, 0);

    /// <summary>Must be called before the window is made; when the bench is not asked, nothing stands between them.</summary>
    public static void Watch()
    {
        if (IsAsked)
            GlCalls.Watch(StandIn);
    }

    private static Delegate? StandIn(string name, nint address) =>
        name switch
        {
            "glBindFramebuffer" => Stand(out _bindFramebuffer, address, (TwoNames)BindFramebuffer),
            "glBindTexture" => Stand(out _bindTexture, address, (TwoNames)BindTexture),
            "glRenderbufferStorage" => Stand(out _storage, address, (RenderbufferStorage)Storage),
            "glRenderbufferStorageMultisample" => Stand(
                out _storageMultisample,
                address,
                (RenderbufferStorageMultisample)StorageMultisample
            ),
            "glFramebufferTexture2D" => Stand(out _attachTexture, address, (FramebufferTexture)AttachTexture),
            "glTexStorage2D" => Stand(out _texStorage, address, (TexStorage)TextureStorage),
            "glTexImage2D" => Stand(out _texImage, address, (TexImage)TextureImage),
            _ => null,
        };

    /// <summary>Ends a painted frame: whether it bound a framebuffer of its own.</summary>
    public static void FrameEnded(Func<string> where)
    {
        if (!IsAsked)
            return;
        if (_firstDump is null && GraphicsDevice.Current is { } device)
            _firstDump = $"{Clock.UnscaledTime:0.0} s: {DeviceDump.Of(device)}";
        if (DrawnInFrame.Count == 0)
            return;
        var place = where();
        if (_drawn.Frames == 0)
            _drawn.First = Clock.UnscaledTime;
        _drawn = (_drawn.First, Clock.UnscaledTime, _drawn.Frames + 1);
        FramesByPlace[place] = FramesByPlace.GetValueOrDefault(place) + 1;
        DrawnInFrame.Clear();
    }

    /// <summary>Lines for the report.</summary>
    public static string Tell() =>
        !IsAsked
            ? ""
            : $"The device bound a framebuffer of its own in {_drawn.Frames} painted frames, from {_drawn.First:0.0} s to {_drawn.Last:0.0} s: "
                + string.Join(
                    ", ",
                    FramesByPlace.OrderByDescending(pair => pair.Value).Select(p => $"{p.Value} in {p.Key}")
                )
                + $"\nThe device's cache after the first painted frame, at {_firstDump}"
                + $"\nTextures bound to one, to be drawn into or read back, and stencils made: {string.Join("; ", Made.OrderByDescending(p => p.Value.Count).Take(40).Select(p => $"{p.Key} {p.Value.Count}× from {p.Value.First:0.0} s"))}";

    private static void BindFramebuffer(uint target, uint framebuffer)
    {
        if (framebuffer != 0)
            DrawnInFrame.Add(framebuffer);
        _bindFramebuffer!(target, framebuffer);
    }

    private static string? _firstDump;

    private static void Note(string made)
    {
        var (count, first) = Made.GetValueOrDefault(made, (0, Clock.UnscaledTime));
        Made[made] = (count + 1, first);
    }

    private static void BindTexture(uint target, uint texture)
    {
        _boundTexture = texture;
        _bindTexture!(target, texture);
    }

    private static void Storage(uint target, uint format, int width, int height)
    {
        Note($"stencil {format:X} {width}×{height}");
        _storage!(target, format, width, height);
    }

    private static void StorageMultisample(uint target, int samples, uint format, int width, int height)
    {
        Note($"stencil {format:X} {width}×{height}×{samples}");
        _storageMultisample!(target, samples, format, width, height);
    }

    private static void AttachTexture(uint target, uint attachment, uint textureTarget, uint texture, int level)
    {
        var (width, height) = TextureSizes.GetValueOrDefault(texture);
        if (texture != 0)
        {
            Note($"target {width}×{height}");
        }
        _attachTexture!(target, attachment, textureTarget, texture, level);
    }

    private static void TextureStorage(uint target, int levels, uint inner, int width, int height)
    {
        TextureSizes[_boundTexture] = (width, height);
        _texStorage!(target, levels, inner, width, height);
    }

    private static void TextureImage(
        uint target,
        int level,
        int inner,
        int width,
        int height,
        int border,
        uint format,
        uint type,
        nint pixels
    )
    {
        if (level == 0)
            TextureSizes[_boundTexture] = (width, height);
        _texImage!(target, level, inner, width, height, border, format, type, pixels);
    }
}
