/*
 * Hooks a set of OpenGL functions by name and runs a small handler in place of each. Watch passes
 * StandIn to GlCalls; StandIn pairs a name with its handler and keeps the real function in a
 * static field. A handler marks its stage through Enter, adds to Frame, calls the real function
 * with the same arguments and ends in Leave. The stage and its start time are single static slots,
 * so the handlers count on one drawing thread and no nesting. FrameBegins has to run as a painted
 * frame starts, or the totals that Told puts into words span several frames.
 */
using System.Diagnostics;
using static Quenbrook.Velmarch.Workbench.Bench.GlCalls;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Stands between Skia and the window's OpenGL for the calls that upload pixels, fill buffers, draw and flush, so
/// that the resident size sampler can tell, at each new largest, which of them the game's thread was in and what the
/// painted frame had done so far: a software OpenGL takes its memory in those calls. Counting allocates nothing.
/// </summary>
internal static class PaintCalls
{
    /// <summary>The kinds of call, as <see cref="Stage"/> tells them; 0 is none of them.</summary>
    public static readonly string[] StageNames =
    [
        "no watched call",
        "uploading pixels",
        "making a texture's storage",
        "making a render buffer",
        "drawing",
        "filling a buffer",
        "flushing",
        "blitting",
        "making a fence",
        "waiting for a fence",
    ];

    /// <summary>
    /// These are indexes into StageNames, so the two lists must keep the same order: 4 is Drawing
    /// here and "drawing" there.
    /// </summary>
    private const int Uploading = 1;
    private const int Storing = 2;
    private const int RenderBuffer = 3;
    private const int Drawing = 4;
    private const int Filling = 5;
    private const int Flushing = 6;
    private const int Blitting = 7;
    private const int Fencing = 8;
    private const int Waiting = 9;

    /// <summary>The kind of watched call that the game's thread is in.</summary>
    public static volatile int Stage;

    /// <summary>When the call under way began, in stopwatch ticks.</summary>
    public static long StageFrom;

    /// <summary>What the painted frame under way has called so far; <see cref="FrameBegins"/> starts them anew.</summary>
    public struct Counts
    {
        /// <summary>
        /// Draws and waits are added after the real call, since they need its duration; the other
        /// counts are added before it. A reading taken in the middle of an upload therefore
        /// includes that upload, while one taken in the middle of a draw does not include that
        /// draw.
        /// </summary>
        public int Uploads;
        public long UploadBytes;
        public int Storages;
        public long StorageBytes;
        public int RenderBuffers;
        public long RenderBufferBytes;
        /// <summary>
        /// An instanced draw adds one, whatever its number of instances.
        /// </summary>
        public int Draws;
        public int SlowDraws;
        /// <summary>
        /// In milliseconds, as is Waited.
        /// </summary>
        public double LongestDraw;
        /// <summary>
        /// In bytes, summed from the sizes passed to the buffer calls, mapped ranges included.
        /// </summary>
        public long Filled;
        public int Flushes;
        public int Blits;
        public int Fences;
        public double Waited;
    }

    /// <summary>
    /// A field and not a property, so that the handlers change the struct in place. Assigning it to
    /// a variable takes a copy, which later calls and FrameBegins leave as it was.
    /// </summary>
    public static Counts Frame;

    /// <summary>
    /// A five-hundredth of a second in stopwatch ticks, which is 2 ms: at a frequency of
    /// 1,000,000,000 it is 2,000,000 ticks. Told has "2 ms" written into its text, so the two
    /// change together.
    /// </summary>
    private static readonly long SlowDrawTicks = Stopwatch.Frequency / 500;

    /// <summary>
    /// The real functions, set through the out argument of Stand as StandIn answers for a name. A
    /// handler calls its field with no null check, so the field must be set before the handler can
    /// be reached. Each function needs a field of its own, since a shared one would send calls to
    /// whichever was set last.
    /// </summary>
    private static TexImage? _texImage;
    private static TexSubImage? _texSubImage;
    private static TexStorage? _texStorage;
    private static RenderbufferStorage? _renderbuffer;
    private static DrawArrays? _drawArrays;
    private static DrawArraysInstanced? _drawArraysInstanced;
    private static DrawArraysBase? _drawArraysBase;
    private static DrawElements? _drawElements;
    private static DrawElementsInstanced? _drawElementsInstanced;
    private static DrawElementsBase? _drawElementsBase;
    private static DrawRangeElements? _drawRange;
    private static BufferData? _bufferData;
    private static BufferSubData? _bufferSubData;
    private static MapBufferRange? _mapRange;
    private static NoArguments? _flush;
    private static NoArguments? _finish;
    private static BlitFramebuffer? _blit;
    private static FenceSync? _fence;
    private static ClientWaitSync? _wait;

    /// <summary>After the other watches, so that it stands in front of theirs; before the window is made.</summary>
    public static void Watch() => GlCalls.Watch(StandIn);

    /// <summary>
    /// Clears the counts only; the stage and its start time are left to Enter and Leave.
    /// </summary>
    public static void FrameBegins() => Frame = default;

    /// <summary>
    /// Matches the function's name exactly and gives the handler to run in its place, or null for a
    /// name not listed, such as glClear. To watch another function, add a delegate field, a handler
    /// and an arm here; the delegate type must match the native parameters, since the call goes
    /// through it.
    /// </summary>
    private static Delegate? StandIn(string name, nint address) =>
        name switch
        {
            "glTexImage2D" => Stand(out _texImage, address, (TexImage)OnTexImage),
            "glTexSubImage2D" => Stand(out _texSubImage, address, (TexSubImage)OnTexSubImage),
            "glTexStorage2D" => Stand(out _texStorage, address, (TexStorage)OnTexStorage),
            "glRenderbufferStorage" => Stand(out _renderbuffer, address, (RenderbufferStorage)OnRenderbuffer),
            "glDrawArrays" => Stand(out _drawArrays, address, (DrawArrays)OnDrawArrays),
            "glDrawArraysInstanced" => Stand(
                out _drawArraysInstanced,
                address,
                (DrawArraysInstanced)OnDrawArraysInstanced
            ),
            "glDrawArraysInstancedBaseInstance" => Stand(
                out _drawArraysBase,
                address,
                (DrawArraysBase)OnDrawArraysBase
            ),
            "glDrawElements" => Stand(out _drawElements, address, (DrawElements)OnDrawElements),
            "glDrawElementsInstanced" => Stand(
                out _drawElementsInstanced,
                address,
                (DrawElementsInstanced)OnDrawElementsInstanced
            ),
            "glDrawElementsInstancedBaseVertexBaseInstance" => Stand(
                out _drawElementsBase,
                address,
                (DrawElementsBase)OnDrawElementsBase
            ),
            "glDrawRangeElements" => Stand(out _drawRange, address, (DrawRangeElements)OnDrawRange),
            "glBufferData" => Stand(out _bufferData, address, (BufferData)OnBufferData),
            "glBufferSubData" => Stand(out _bufferSubData, address, (BufferSubData)OnBufferSubData),
            "glMapBufferRange" => Stand(out _mapRange, address, (MapBufferRange)OnMapRange),
            "glFlush" => Stand(out _flush, address, (NoArguments)OnFlush),
            "glFinish" => Stand(out _finish, address, (NoArguments)OnFinish),
            "glBlitFramebuffer" => Stand(out _blit, address, (BlitFramebuffer)OnBlit),
            "glFenceSync" => Stand(out _fence, address, (FenceSync)OnFence),
            "glClientWaitSync" => Stand(out _wait, address, (ClientWaitSync)OnWait),
            _ => null,
        };

    /// <summary>
    /// Marks the start of a watched call and returns its start time, for a caller that measures the
    /// duration itself.
    /// </summary>
    private static long Enter(int stage)
    {
        var now = Stopwatch.GetTimestamp();
        // The start time goes in before the volatile stage. A thread that reads a stage other than
        // 0 and then the start time thus gets the start of that call or of a later one, not of an
        // earlier one.
        StageFrom = now;
        Stage = stage;
        return now;
    }

    /// <summary>
    /// StageFrom keeps its old value, so it means something only while Stage is not 0.
    /// </summary>
    private static void Leave() => Stage = 0;

    /// <summary>
    /// Opens the upload stage and counts the upload; the caller still has to make the real call and
    /// then Leave. Sizes are reckoned at four bytes a pixel whatever the format: 1024 by 1024 adds
    /// 4,194,304 bytes, told as 4096 KB. The 4L makes the product a long, so large sizes do not
    /// overflow an int.
    /// </summary>
    private static void Uploaded(int width, int height)
    {
        Enter(Uploading);
        (Frame.Uploads, Frame.UploadBytes) = (Frame.Uploads + 1, Frame.UploadBytes + 4L * width * height);
    }

    /// <summary>
    /// The same reckoning as Uploaded, kept apart so that room made for a texture is not told as
    /// pixels sent.
    /// </summary>
    private static void Stored(int width, int height)
    {
        Enter(Storing);
        (Frame.Storages, Frame.StorageBytes) = (Frame.Storages + 1, Frame.StorageBytes + 4L * width * height);
    }

    private static void OnTexImage(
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
        // A zero pointer brings no pixels, so the call counts as making storage; any other value
        // counts as an upload.
        if (pixels == 0)
            Stored(width, height);
        else
            Uploaded(width, height);
        _texImage!(target, level, inner, width, height, border, format, type, pixels);
        Leave();
    }

    private static void OnTexSubImage(
        uint target,
        int level,
        int x,
        int y,
        int width,
        int height,
        uint format,
        uint type,
        nint pixels
    )
    {
        Uploaded(width, height);
        _texSubImage!(target, level, x, y, width, height, format, type, pixels);
        Leave();
    }

    /// <summary>
    /// The levels are passed on but not reckoned, so the byte count is that of the width and height
    /// given.
    /// </summary>
    private static void OnTexStorage(uint target, int levels, uint inner, int width, int height)
    {
        Stored(width, height);
        _texStorage!(target, levels, inner, width, height);
        Leave();
    }

    private static void OnRenderbuffer(uint target, uint inner, int width, int height)
    {
        // Reckoned at four bytes a pixel as well, with no regard to the internal format.
        Enter(RenderBuffer);
        (Frame.RenderBuffers, Frame.RenderBufferBytes) = (
            Frame.RenderBuffers + 1,
            Frame.RenderBufferBytes + 4L * width * height
        );
        _renderbuffer!(target, inner, width, height);
        Leave();
    }

    /// <summary>Ends a draw that <see cref="Enter"/> began, counting it and how long it took.</summary>
    private static void Drew()
    {
        // Read from the shared slot, so no other Enter may come between a draw's Enter and this
        // line, or the draw would seem shorter than it was.
        var took = Stopwatch.GetTimestamp() - StageFrom;
        Frame.Draws++;
        // Strictly longer: a draw of exactly 2 ms is not counted as slow.
        if (took > SlowDrawTicks)
            Frame.SlowDraws++;
        // Multiplying by 1000.0 first keeps the fraction: 3,500,000 ticks at 1,000,000,000 a
        // second give 3.5 ms.
        Frame.LongestDraw = Math.Max(Frame.LongestDraw, took * 1000.0 / Stopwatch.Frequency);
        Leave();
    }

    /// <summary>
    /// The pattern of the draw handlers: Enter starts the clock, the real call runs, and Drew stops
    /// the clock, counts and leaves the stage. Drew calls Leave itself, so a handler must not add
    /// one.
    /// </summary>
    private static void OnDrawArrays(uint mode, int first, int count)
    {
        Enter(Drawing);
        _drawArrays!(mode, first, count);
        Drew();
    }

    private static void OnDrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        Enter(Drawing);
        _drawArraysInstanced!(mode, first, count, instances);
        Drew();
    }

    private static void OnDrawArraysBase(uint mode, int first, int count, int instances, uint baseInstance)
    {
        Enter(Drawing);
        _drawArraysBase!(mode, first, count, instances, baseInstance);
        Drew();
    }

    private static void OnDrawElements(uint mode, int count, uint type, nint indices)
    {
        Enter(Drawing);
        _drawElements!(mode, count, type, indices);
        Drew();
    }

    private static void OnDrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        Enter(Drawing);
        _drawElementsInstanced!(mode, count, type, indices, instances);
        Drew();
    }

    private static void OnDrawElementsBase(
        uint mode,
        int count,
        uint type,
        nint indices,
        int instances,
        int baseVertex,
        uint baseInstance
    )
    {
        Enter(Drawing);
        _drawElementsBase!(mode, count, type, indices, instances, baseVertex, baseInstance);
        Drew();
    }

    private static void OnDrawRange(uint mode, uint start, uint end, int count, uint type, nint indices)
    {
        Enter(Drawing);
        _drawRange!(mode, start, end, count, type, indices);
        Drew();
    }

    /// <summary>
    /// Opens the filling stage and adds the size asked for; as with Uploaded, the caller makes the
    /// real call and then Leaves.
    /// </summary>
    private static void Fill(nint bytes)
    {
        Enter(Filling);
        Frame.Filled += bytes;
    }

    private static void OnBufferData(uint target, nint size, nint data, uint usage)
    {
        Fill(size);
        _bufferData!(target, size, data, usage);
        Leave();
    }

    private static void OnBufferSubData(uint target, nint offset, nint size, nint data)
    {
        Fill(size);
        _bufferSubData!(target, offset, size, data);
        Leave();
    }

    /// <summary>
    /// Counts the whole length mapped, since what is later written through the pointer passes
    /// through no call here.
    /// </summary>
    private static nint OnMapRange(uint target, nint offset, nint length, uint access)
    {
        Fill(length);
        var mapped = _mapRange!(target, offset, length, access);
        Leave();
        return mapped;
    }

    private static void OnFlush() => Flush(_flush!);

    private static void OnFinish() => Flush(_finish!);

    /// <summary>
    /// Shared by glFlush and glFinish, which are told as one stage and one count; the argument
    /// decides which real function runs.
    /// </summary>
    private static void Flush(NoArguments real)
    {
        Enter(Flushing);
        Frame.Flushes++;
        real();
        Leave();
    }

    private static void OnBlit(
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
    )
    {
        Enter(Blitting);
        Frame.Blits++;
        _blit!(x0, y0, x1, y1, toX0, toY0, toX1, toY1, mask, filter);
        Leave();
    }

    private static nint OnFence(uint condition, uint flags)
    {
        Enter(Fencing);
        Frame.Fences++;
        // The handle is kept in a local so that the stage can end before it is returned unchanged.
        var fence = _fence!(condition, flags);
        Leave();
        return fence;
    }

    /// <summary>
    /// Times the wait from the value that Enter returned and adds it in milliseconds to Waited,
    /// whatever the result, so a wait that timed out counts too.
    /// </summary>
    private static uint OnWait(nint sync, uint flags, ulong timeout)
    {
        var began = Enter(Waiting);
        var done = _wait!(sync, flags, timeout);
        Frame.Waited += (Stopwatch.GetTimestamp() - began) * 1000.0 / Stopwatch.Frequency;
        Leave();
        return done;
    }

    /// <summary>What the frame had done, in a few words.</summary>
    public static string Told(in Counts counts) =>
        $"{counts.Uploads} uploads of {counts.UploadBytes >> 10} KB, {counts.Storages} textures made of "
        + $"{counts.StorageBytes >> 10} KB, {counts.RenderBuffers} render buffers of {counts.RenderBufferBytes >> 10} KB, "
        + $"{counts.Draws} draws ({counts.SlowDraws} over 2 ms, the longest {counts.LongestDraw:0.0} ms), "
        + $"{counts.Filled >> 10} KB into buffers, {counts.Flushes} flushes, {counts.Blits} blits, "
        + $"{counts.Fences} fences, {counts.Waited:0.0} ms waiting for them";
}
