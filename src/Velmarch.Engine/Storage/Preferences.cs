/*
 * Keeps a map of texts in memory, filled from one file of the data folder during construction. The
 * getters and setters touch only that map, and numbers pass through it as culture-independent
 * text. A flag records that something was altered since the last write, and Save writes the whole
 * map only when it is set.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Quenbrook.Velmarch.Engine.Storage;

/// <summary>Small values by key that outlast the process. Changes reach the disk on <see cref="Save"/>.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.cfg";

    private readonly DataFolder _folder;
    private readonly Dictionary<string, string> _values = [];
    private bool _isChanged;

    public Preferences(DataFolder folder)
    {
        _folder = folder;
        if (!folder.Exists(FileName))
            return;
        try
        {
            var bytes = folder.ReadBytes(FileName);
            // Bytes that are not UTF-8 raise the same exception as broken JSON, so both end in the
            // handler below, with the map still empty.
            if (!Utf8.IsValid(bytes))
                throw new JsonException("It is not text.");
            _values =
                JsonSerializer.Deserialize(bytes, TextsByKeyJson.Default.DictionaryStringString)
                ?? throw new JsonException("It holds nothing.");
        }
        catch (Exception fault) when (fault is JsonException || DataFolder.IsFault(fault))
        {
            Log.Warning($"The preferences are unreadable, and start afresh: {fault.Message}");
            SetAside(folder);
        }
    }

    /// <summary>A file that cannot be set aside is not written over either: the folder refuses both.</summary>
    private static void SetAside(DataFolder folder)
    {
        try
        {
            folder.SetAside(FileName);
        }
        catch (IOException fault)
        {
            Log.Warning($"The unreadable preferences could not be set aside: {fault.Message}");
        }
    }

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The fallback stands in only for a missing key; a stored empty text is returned as it is.
    /// </summary>
    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key reads as an empty text, which does not parse, so it yields the fallback just
    /// as a stored "12x" does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public void SetString(string key, string value)
    {
        // Compared before the entry is overwritten; storing an equal text leaves the flag as it
        // was.
        _isChanged |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Remove(string key) => _isChanged |= _values.Remove(key);

    /// <exception cref="IOException">The disk refused.</exception>
    public void Save()
    {
        if (!_isChanged)
            return;
        _folder.WriteText(FileName, JsonSerializer.Serialize(_values, TextsByKeyJson.Default.DictionaryStringString));
        // Cleared only after the write returns, so a write that throws leaves the changes due for
        // the next call.
        _isChanged = false;
    }
}
