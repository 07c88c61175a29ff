namespace Quenbrook.Velmarch.Desktop;

/// <summary>The command line. Without a content folder, the one beside or above the program is used.</summary>
internal sealed record LaunchOptions(string DataFolder, string? ContentFolder)
{
    public const string Usage = "usage: play [--data DIR] [--content DIR]";

    private static string UsualDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Velmarch"
        );

    /// <summary>Null if the words make no sense.</summary>
    public static LaunchOptions? Parse(string[] words) =>
        words switch
        {
            [] => new(UsualDataFolder, ContentFolder: null),
            [.. var rest, "--data", var folder] when Parse(rest) is { } options => options with { DataFolder = folder },
            [.. var rest, "--content", var folder] when Parse(rest) is { } options => options with
            {
                ContentFolder = Path.GetFullPath(folder),
            },
            _ => null,
        };
}
