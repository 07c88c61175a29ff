using Quenbrook.Velmarch.Engine.Rendering.Composed;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Finds sprites under <c>content/art</c>: by path, as "Sheet.atlas[name]", through an alias, or composed.
/// </summary>
internal static class SpriteFiles
{
    public const string Folder = "art";
    public const string AtlasSuffix = ".atlas";

    /// <summary>
    /// Each kind of sprite read from a file of its own, by the file's last extension: a new kind is one line here.
    /// </summary>
    private static readonly OrderedDictionary<string, Func<ContentFile, Sprite>> Kinds = new()
    {
        [".svg"] = SvgSprite.Read,
        [".png"] = BitmapSprite.Read,
        [".jpg"] = BitmapSprite.Read,
        [".jpeg"] = BitmapSprite.Read,
    };

    private static readonly string[] Extensions = [.. Kinds.Keys];
    private static readonly HashSet<string> Following = [];
    private static OrderedDictionary<string, YamlValue>? _aliases;

    static SpriteFiles() => Statics.OnReset(() => _aliases = null);

    private static OrderedDictionary<string, YamlValue> Aliases => _aliases ??= ReadAliases();

    public static Sprite? Load(string key)
    {
        key = Canonical(key);
        if (ContentFolder.Find(Folder, PathOf(key), Extensions) is { } file && IsWholeName(key, file))
            return Read(file);
        return Aliases.TryGetValue(key, out var target)
            ? Follow(key, target)
            : ComposedArt.FindSprite(key, NameOf(key));
    }

    /// <summary>The names of the files and aliases of one atlas.</summary>
    public static IEnumerable<string> NamesIn(string sheet)
    {
        var prefix = $"{sheet}{AtlasSuffix}[";
        var files = ContentFolder
            .Files(Folder)
            .Where(file => Extensions.Contains(file.Extension))
            .Where(file =>
                file.Path.EndsWith($"/{sheet}{AtlasSuffix}/{file.Stem}{file.Extension}", StringComparison.Ordinal)
            );
        var aliases = Aliases.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal));
        return files.Select(file => file.Stem).Union(aliases.Select(NameOf));
    }

    /// <summary>Drops what is only a hint: a picture's extension, or the kind of an atlas.</summary>
    private static string Canonical(string key)
    {
        if (IsAtlasKey(key) && key.IndexOf('[') is var bracket)
            return Path.ChangeExtension(key[..bracket], AtlasSuffix) + key[bracket..];
        return Extensions.Contains(Path.GetExtension(key)) ? Path.ChangeExtension(key, null) : key;
    }

    private static bool IsAtlasKey(string key) => key.EndsWith(']') && key.IndexOf('[') > 0;

    private static string NameOf(string key) =>
        IsAtlasKey(key) ? key[(key.IndexOf('[') + 1)..^1] : key[(key.LastIndexOf('/') + 1)..];

    private static string PathOf(string key) => IsAtlasKey(key) ? $"{key[..key.IndexOf('[')]}/{NameOf(key)}" : key;

    /// <summary>Within an atlas a dot is part of the name, not an extension to be ignored.</summary>
    private static bool IsWholeName(string key, ContentFile file) => !IsAtlasKey(key) || file.Stem == NameOf(key);

    /// <summary>A fault that names no place of its own, as a sprite of no size, is told as the file's.</summary>
    private static Sprite Read(ContentFile file)
    {
        try
        {
            return Kinds[file.Extension](file);
        }
        catch (ContentException fault) when (!fault.NamesItsPlace)
        {
            throw new ContentException(file.Path, 1, fault.Message, fault);
        }
    }

    /// <summary>The target's picture under the alias's name, sharing its rasters.</summary>
    private static Sprite Follow(string alias, YamlValue target)
    {
        if (!Following.Add(alias))
            throw target.Fault($"The alias '{alias}' leads back to itself.");
        try
        {
            return target.As<Sprite>().Named(NameOf(alias));
        }
        finally
        {
            Following.Remove(alias);
        }
    }

    private static OrderedDictionary<string, YamlValue> ReadAliases()
    {
        var aliases = new OrderedDictionary<string, YamlValue>();
        foreach (
            var (key, target) in ContentFolder
                .Files(Folder, ".aliases.yaml")
                .SelectMany(file => file.TakeYaml().Entries)
        )
        {
            if (aliases.TryGetValue(Canonical(key), out var first))
                throw target.Fault($"'{key}' is already an alias at {first.File}:{first.Line}.");
            aliases[Canonical(key)] = target;
        }
        return aliases;
    }
}
