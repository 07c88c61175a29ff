using System.IO.Hashing;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Which files travel to the cloud and back, and how they are recognised.</summary>
public static class CloudFiles
{
    public static bool IsSaveFile(string name) =>
        DataFolder.IsPlainName(name)
        && (name.EndsWith(".dat", StringComparison.Ordinal) || name.EndsWith(".Json", StringComparison.Ordinal));

    public static ulong ChecksumOf(byte[] file) => XxHash3.HashToUInt64(file);

    /// <summary>True for the ways in which a transfer is expected to fail.</summary>
    internal static bool IsTransferFault(Exception fault) =>
        fault is PlatformException or InvalidDataException || DataFolder.IsFault(fault);

    /// <summary>A fault for the log. Its own message could name an address or the account.</summary>
    internal static string Describe(Exception fault) =>
        fault switch
        {
            PlatformException refusal => $"platform error {refusal.Code}",
            InvalidDataException => fault.Message,
            _ => fault.GetType().Name,
        };
}
