using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The small JSON files in the data folder.</summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(DataFilesJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// Reads an empty set of slot summaries, which the root scene reads before the logo shows, so that their reader is
    /// ready. It touches no state of the game, so a start may call it on a spare core.
    /// </summary>
    public static void Prepare() =>
        _ = new SortedDictionary<int, GameData>(
            JsonSerializer.Deserialize<Dictionary<int, GameData?>>("{}"u8, Options)!
        );

    /// <summary>Null when the file is missing, or was unreadable and has been set aside.</summary>
    public static T? Read<T>(string file)
        where T : class => ReadBytes(file) is { } bytes ? Decode<T>(file, bytes) : null;

    /// <inheritdoc cref="Read"/>
    public static byte[]? ReadBytes(string file)
    {
        if (!Host.Data.Exists(file))
            return null;

        try
        {
            return Host.Data.ReadBytes(file);
        }
        catch (Exception fault) when (DataFolder.IsFault(fault))
        {
            SetAside(file, fault);
            return null;
        }
    }

    /// <summary>What the file's bytes hold; null when they don't hold one, and the file has been set aside.</summary>
    public static T? Decode<T>(string file, byte[] bytes)
        where T : class
    {
        try
        {
            return Parse<T>(bytes);
        }
        catch (JsonException fault)
        {
            SetAside(file, fault);
            return null;
        }
    }

    /// <summary>What the bytes hold, as the game reads them; it touches no file.</summary>
    /// <exception cref="JsonException">They hold no <typeparamref name="T"/>.</exception>
    public static T Parse<T>(byte[] bytes)
        where T : class =>
        // The reader lets a damaged name pass as one that it does not know, and so reads the value as missing.
        !Utf8.IsValid(bytes)
            ? throw new JsonException("It is not text.")
            : JsonSerializer.Deserialize<T>(bytes, Options) ?? throw new JsonException("It holds nothing.");

    public static void Write<T>(string file, T value) => Host.Data.WriteBytes(file, Bytes(value));

    public static byte[] Bytes<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static string Encode<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static void SetAside(string file, Exception fault)
    {
        Log.Warning($"The file {file} is unreadable: {fault.Message}");
        DamagedFiles.SetAside(file);
    }
}

/// <summary>
/// How the files that the start reads are read and written, written ahead by the compiler, so that the start has no
/// type to inspect. Other types are inspected when first met.
/// </summary>
[JsonSerializable(typeof(Dictionary<int, GameData?>))]
[JsonSerializable(typeof(Dictionary<int, GameData>))]
[JsonSerializable(typeof(SortedDictionary<int, GameData>))]
[JsonSerializable(typeof(SettingData))]
internal sealed partial class DataFilesJson : JsonSerializerContext;
