using System.Diagnostics;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>A run of the ffmpeg program that decodes a file into a pipe.</summary>
internal sealed class Ffmpeg : IDisposable
{
    private readonly Process _process;

    /// <exception cref="System.ComponentModel.Win32Exception">The program is not on the PATH.</exception>
    public Ffmpeg(string file, params string[] format)
    {
        string[] arguments = ["-nostdin", "-v", "quiet", "-i", $"file:{Path.GetFullPath(file)}", .. format, "-"];
        _process = Process.Start(
            new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true, CreateNoWindow = true }
        )!;
    }

    /// <summary>Blocks until the buffer is full or the output ends, and returns the number of bytes read.</summary>
    public int Read(Span<byte> buffer) =>
        _process.StandardOutput.BaseStream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);

    public void Dispose()
    {
        _process.Kill();
        _process.Dispose();
    }
}
