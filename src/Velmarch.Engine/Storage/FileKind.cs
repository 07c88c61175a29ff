using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>
/// What stands at a path. Only a regular file is safe to read: a pipe waits for a writer for ever, and a device never
/// ends. The framework tells none of these apart from a file, so the runtime's own portable layer is asked.
/// </summary>
internal static class FileKind
{
    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>The status record of the portable layer is some 130 bytes; the mode is its second word.</summary>
    private const int StatusSize = 256;
    private const int ModeAt = sizeof(int);

    /// <summary>True for a regular file.</summary>
    /// <param name="throughLinks">False to refuse a link, whatever it leads to.</param>
    public static bool IsRegular(string path, bool throughLinks)
    {
        if (OperatingSystem.IsWindows())
        {
            var file = new FileInfo(path);
            return file.Exists
                && !file.Attributes.HasFlag(FileAttributes.Device)
                && (throughLinks || file.LinkTarget is null);
        }

        var status = new byte[StatusSize];
        var found = throughLinks ? Stat(path, status) : LinkStat(path, status);
        return found == 0 && (BitConverter.ToInt32(status, ModeAt) & TypeBits) == RegularFile;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", CharSet = CharSet.Ansi)]
    private static extern int Stat(string path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", CharSet = CharSet.Ansi)]
    private static extern int LinkStat(string path, byte[] status);
}
