using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Counts the programs that the window's OpenGL holds after each frame painted into it, and notes when new ones came
/// and where the game was. Each kind of drawing that Skia meets on the device is a program, held while the window
/// lasts: under a software OpenGL some megabyte each, and a machine code of its own for each state that it is drawn in.
/// The driver numbers its programs and shaders from one and counts up, so those held are found by asking of each
/// number in turn, a little past the largest found so far.
/// </summary>
internal sealed class DevicePrograms
{
    /// <summary>How far past the largest number found the count looks: Skia makes two shaders for each program.</summary>
    private const uint Beyond = 64;

    private readonly IsProgram? _isProgram;
    private readonly List<(float Time, int Count, string Where)> _came = [];
    private uint _largest;
    private int _count;

    public DevicePrograms()
    {
        var address = SDL.SDL3.SDL_GL_GetProcAddress("glIsProgram");
        if (address != 0)
            _isProgram = Marshal.GetDelegateForFunctionPointer<IsProgram>(address);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate byte IsProgram(uint name);

    /// <summary>Counts them again, on the thread that draws; when there are more, <paramref name="where"/> is asked.</summary>
    public void Sample(Func<string> where)
    {
        if (_isProgram is null)
            return;
        var count = 0;
        for (uint name = 1; name <= _largest + Beyond; name++)
        {
            if (_isProgram(name) == 0)
                continue;
            count++;
            _largest = Math.Max(_largest, name);
        }
        if (count > _count)
            _came.Add((Clock.UnscaledTime, count - _count, where()));
        _count = count;
    }

    /// <summary>One line for the report: how many, and when they came, the first second's together.</summary>
    public override string ToString()
    {
        if (_isProgram is null)
            return "The window's OpenGL could not be asked for its programs";
        var early = _came.TakeWhile(came => came.Time < 1).Sum(came => came.Count);
        var later = _came
            .SkipWhile(came => came.Time < 1)
            .Select(came => $"{came.Count} at {came.Time:0.0} s in {came.Where}");
        return $"The window's OpenGL holds {_count} programs: {early} made in the first second of the campaign"
            + string.Concat(later.Select(came => $", {came}"));
    }
}
