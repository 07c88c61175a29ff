using System.Text.Json;

namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>Settings of this installation: texts by key, from one JSON file beside the program.</summary>
public sealed class InstallationSettings(IReadOnlyDictionary<string, string> values)
{
    public const string FileName = "velmarch.json";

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
            var options = new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip };
            var json = File.Exists(path) ? File.ReadAllText(path) : "{}";
            return new(JsonSerializer.Deserialize<Dictionary<string, string>>(json, options) ?? []);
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
