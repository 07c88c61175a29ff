namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>Why a disk refused a read or a write, as far as the player can do something about it.</summary>
public enum DiskRefusal
{
    Other,
    Full,

    /// <summary>The folder, or the file in it, may not be changed.</summary>
    ReadOnly,

    /// <summary>A folder stands where a file goes.</summary>
    FolderInPlace,

    /// <summary>Another program holds the file.</summary>
    InUse,
}

/// <summary>Tells the refusals apart by the error numbers that the system gives.</summary>
public static class DiskRefusals
{
    private const int NotPermitted = 1;
    private const int WouldBlock = 11;
    private const int AccessDenied = 13;
    private const int Busy = 16;
    private const int IsDirectory = 21;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    public static DiskRefusal Of(Exception fault)
    {
        for (Exception? cause = fault; cause is not null; cause = cause.InnerException)
        {
            if (cause is UnauthorizedAccessException)
                return DiskRefusal.ReadOnly;

            switch (cause.HResult)
            {
                case NoSpace or QuotaExceeded:
                    return DiskRefusal.Full;
                case NotPermitted or AccessDenied or ReadOnlyFileSystem:
                    return DiskRefusal.ReadOnly;
                case IsDirectory:
                    return DiskRefusal.FolderInPlace;
                case WouldBlock or Busy:
                    return DiskRefusal.InUse;
            }
        }
        return DiskRefusal.Other;
    }

    /// <summary>An error as the system would give it for a folder where a file was expected.</summary>
    internal static IOException FolderInPlace(string name) => new($"{name} is a folder, not a file.", IsDirectory);
}

/// <summary>A file that the disk would not take; the old one stands.</summary>
public sealed class WriteRefusedException : IOException
{
    public WriteRefusedException(string name, Exception cause)
        : base(cause.Message, cause)
    {
        Name = name;
        HResult = cause.HResult;
    }

    public string Name { get; }
}
