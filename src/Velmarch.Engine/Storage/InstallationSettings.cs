using System.Text.Json;

namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>Settings of this installation: texts by key, from one JSON file beside the program.</summary>
public sealed class InstallationSettings(IReadOnlyDictionary<string, string> values)
{
    public const string FileName = "velmarch.json";

    private static readonly TextsByKeyJson Format = new(new() { ReadCommentHandling = JsonCommentHandling.Skip });

    /// <summary>Empty when the file does not give it.</summary>
    public string this[string key] => values.GetValueOrDefault(key) ?? "";

    public static InstallationSettings Load() => Load(AppContext.BaseDirectory);

    /// <summary>Reads the file of that folder; without one, every setting is empty.</summary>
    /// <exception cref="ContentException">The file is not an object of texts; it names the line.</exception>
    public static InstallationSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var json = File.Exists(path) ? File.ReadAllText(path) : "{}";
            return new(JsonSerializer.Deserialize(json, Format.DictionaryStringString) ?? []);
        }
        catch (JsonException error)
        {
            throw new ContentException(
                path,
                (int)(error.LineNumber ?? 0) + 1,
                "Every setting must be \"name\": \"text\".",
                error
            );
        }
    }
}
