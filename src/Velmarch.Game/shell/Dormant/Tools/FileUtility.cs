namespace Quenbrook.Velmarch.Game.Framework.Dormant;

/// <summary>Reads, writes and deletes files by their whole paths, which are written with forward slashes.</summary>
public static class FileUtility
{
    public static byte[] FileConvertToBytes(string filePath) =>
        FolderOf(filePath).ReadBytes(Path.GetFileName(filePath));

    /// <summary>The folder must exist.</summary>
    public static void BytesConvertToFile(byte[] bytes, string filePath)
    {
        if (!Directory.Exists(FolderOf(filePath).Path))
            throw new DirectoryNotFoundException($"There is no folder for '{filePath}'.");
        BytesConvertToFileIfFileCurrentDirectoryNotExistThenCreateDirectoryFirst(bytes, filePath);
    }

    public static void BytesConvertToFileIfFileCurrentDirectoryNotExistThenCreateDirectoryFirst(
        byte[] bytes,
        string filePath
    ) => FolderOf(filePath).WriteBytes(Path.GetFileName(filePath), bytes);

    public static bool CheckFileIsExist(string filePath) => new FileInfo(filePath).Exists;

    public static void DeleteFile(string filePath) => FolderOf(filePath).Delete(Path.GetFileName(filePath));

    public static void DeleteDirectory(string folderPath, bool isRecursive)
    {
        if (Directory.Exists(folderPath))
            Directory.Delete(folderPath, isRecursive);
    }

    /// <summary>Deletes the folders above a deleted file, from the nearest up, for as long as they are empty.</summary>
    public static void IfDeletedFileCurrentDirectoryIsEmptyDeleteRecursively(string filePath)
    {
        var folder = filePath[..Math.Max(filePath.LastIndexOf('/'), 0)];
        if (!Directory.Exists(folder) || Directory.EnumerateFileSystemEntries(folder).Any())
            return;
        Directory.Delete(folder);
        IfDeletedFileCurrentDirectoryIsEmptyDeleteRecursively(folder);
    }

    private static DataFolder FolderOf(string filePath) =>
        new(Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? filePath);
}
