using System.Runtime.InteropServices;
using Quenbrook.Velmarch.Desktop;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// The OpenGL calls that the bench's watches stand between Skia and the window for, one type a call whichever watch
/// stands in it, so that a watch can stand in front of another's stand-in; and the chaining of each watch onto
/// <see cref="GlSurface.Watch"/>, with the stand-ins kept from the collector while the window lasts.
/// </summary>
internal static class GlCalls
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void NoArguments();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void OneName(uint name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void TwoNames(uint first, uint second);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void ShaderSource(uint shader, int count, nint strings, nint lengths);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void TexImage(
        uint target,
        int level,
        int inner,
        int width,
        int height,
        int border,
        uint format,
        uint type,
        nint pixels
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void TexSubImage(
        uint target,
        int level,
        int x,
        int y,
        int width,
        int height,
        uint format,
        uint type,
        nint pixels
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void TexStorage(uint target, int levels, uint inner, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void RenderbufferStorage(uint target, uint inner, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void RenderbufferStorageMultisample(uint target, int samples, uint inner, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void FramebufferTexture(uint target, uint attachment, uint textureTarget, uint texture, int level);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void BlitFramebuffer(
        int x0,
        int y0,
        int x1,
        int y1,
        int toX0,
        int toY0,
        int toX1,
        int toY1,
        uint mask,
        uint filter
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DrawArrays(uint mode, int first, int count);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DrawArraysInstanced(uint mode, int first, int count, int instances);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DrawArraysBase(uint mode, int first, int count, int instances, uint baseInstance);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DrawElements(uint mode, int count, uint type, nint indices);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DrawElementsBase(
        uint mode,
        int count,
        uint type,
        nint indices,
        int instances,
        int baseVertex,
        uint baseInstance
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, nint indices);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void BufferData(uint target, nint size, nint data, uint usage);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void BufferSubData(uint target, nint offset, nint size, nint data);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate nint MapBufferRange(uint target, nint offset, nint length, uint access);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate nint FenceSync(uint condition, uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate uint ClientWaitSync(nint sync, uint flags, ulong timeout);

    /// <summary>The functions that Skia calls instead, kept from the collector while the window lasts.</summary>
    private static readonly List<Delegate> Kept = [];

    /// <summary>
    /// Must be called before the window is made. Chains a watch onto those set before it: given a function's name and
    /// the address that they give, the watch gives the function that Skia is to call instead, or null to leave it be.
    /// </summary>
    public static void Watch(Func<string, nint, Delegate?> standIn)
    {
        var inner = GlSurface.Watch;
        GlSurface.Watch = (name, address) =>
        {
            var called = inner is null ? address : inner(name, address);
            if (standIn(name, called) is not { } stand)
                return called;
            Kept.Add(stand);
            return Marshal.GetFunctionPointerForDelegate(stand);
        };
    }

    /// <summary>Gives <paramref name="stand"/> for the function at <paramref name="address"/>, which it is to call.</summary>
    public static T Stand<T>(out T? real, nint address, T stand)
        where T : Delegate
    {
        real = Marshal.GetDelegateForFunctionPointer<T>(address);
        return stand;
    }
}
