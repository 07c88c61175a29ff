using System.Runtime.InteropServices;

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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void TwoNames(uint first, uint second);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Storage(uint target, uint format, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void StorageMultisample(uint target, int samples, uint format, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AttachTexture(uint target, uint attachment, uint textureTarget, uint texture, int level);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void TexStorage(uint target, int levels, uint format, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void TexImage(
        uint target,
        int level,
        int format,
        int width,
        int height,
        int border,
        uint pixelFormat,
        uint type,
        nint pixels
    );

    private static readonly List<Delegate> Kept = [];
    private static readonly Dictionary<uint, (int Width, int Height)> TextureSizes = [];
    private static readonly Dictionary<string, (int Count, float First)> Made = [];
    private static readonly Dictionary<string, int> FramesByPlace = [];
    private static readonly HashSet<uint> DrawnInFrame = [];
    private static TwoNames? _bindFramebuffer;
    private static TwoNames? _bindTexture;
    private static Storage? _storage;
    private static StorageMultisample? _storageMultisample;
    private static AttachTexture? _attachTexture;
    private static TexStorage? _texStorage;
    private static TexImage? _texImage;
    private static uint _boundTexture;
    private static (float First, float Last, int Frames) _drawn = (-1, -1, 0);

    public static nint Wrap(string name, nint address)
    {
        if (!IsAsked)
            return address;
        Delegate? stand = name switch
        {
            "glBindFramebuffer" => Keep(out _bindFramebuffer, address, (TwoNames)BindFramebuffer),
            "glBindTexture" => Keep(out _bindTexture, address, (TwoNames)BindTexture),
            "glRenderbufferStorage" => Keep(out _storage, address, (Storage)RenderbufferStorage),
            "glRenderbufferStorageMultisample" => Keep(
                out _storageMultisample,
                address,
                (StorageMultisample)RenderbufferStorageMultisample
            ),
            "glFramebufferTexture2D" => Keep(out _attachTexture, address, (AttachTexture)FramebufferTexture),
            "glTexStorage2D" => Keep(out _texStorage, address, (TexStorage)TextureStorage),
            "glTexImage2D" => Keep(out _texImage, address, (TexImage)TextureImage),
            _ => null,
        };
        if (stand is null)
            return address;
        Kept.Add(stand);
        return Marshal.GetFunctionPointerForDelegate(stand);
    }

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

    private static T Keep<T>(out T? real, nint address, T stand)
        where T : Delegate
    {
        real = Marshal.GetDelegateForFunctionPointer<T>(address);
        return stand;
    }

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

    private static void RenderbufferStorage(uint target, uint format, int width, int height)
    {
        Note($"stencil {format:X} {width}×{height}");
        _storage!(target, format, width, height);
    }

    private static void RenderbufferStorageMultisample(uint target, int samples, uint format, int width, int height)
    {
        Note($"stencil {format:X} {width}×{height}×{samples}");
        _storageMultisample!(target, samples, format, width, height);
    }

    private static void FramebufferTexture(uint target, uint attachment, uint textureTarget, uint texture, int level)
    {
        var (width, height) = TextureSizes.GetValueOrDefault(texture);
        if (texture != 0)
        {
            Note($"target {width}×{height}");
        }
        _attachTexture!(target, attachment, textureTarget, texture, level);
    }

    private static void TextureStorage(uint target, int levels, uint format, int width, int height)
    {
        TextureSizes[_boundTexture] = (width, height);
        _texStorage!(target, levels, format, width, height);
    }

    private static void TextureImage(
        uint target,
        int level,
        int format,
        int width,
        int height,
        int border,
        uint pixelFormat,
        uint type,
        nint pixels
    )
    {
        if (level == 0)
            TextureSizes[_boundTexture] = (width, height);
        _texImage!(target, level, format, width, height, border, pixelFormat, type, pixels);
    }
}
