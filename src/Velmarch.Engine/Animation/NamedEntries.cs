namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Assets too small for a file each: they are the top-level entries of all files with one suffix.</summary>
internal static class NamedEntries
{
    /// <summary>The entry that a key names; the key's extension, if it has one, is only a hint.</summary>
    public static T? Find<T>(string suffix, string key, Func<string, YamlValue, T> read)
        where T : class
    {
        var name = Path.ChangeExtension(key, null);
        return ContentFolder.Files("", suffix).Select(file => file.Yaml[name]).OfType<YamlValue>().ToList() switch
        {
            [] => null,
            [var entry] => read(name, entry),
            [var first, var second, ..] => throw second.Fault(
                $"'{name}' is already defined in {first.File}. Rename one."
            ),
        };
    }
}
