using System.Text;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>One file of the content pack.</summary>
public sealed class ContentFile(string path, Func<byte[]> read, string? diskPath = null)
{
    /// <summary>From the content folder, with forward slashes: "art/icons/coin.svg".</summary>
    public string Path => path;

    /// <summary>The file name without its last extension.</summary>
    public string Stem { get; } = System.IO.Path.GetFileNameWithoutExtension(path);

    /// <summary>The pack's own kinds share one string each, where each of its thousand files made its own.</summary>
    public string Extension { get; } =
        System.IO.Path.GetExtension(path) switch
        {
            ".svg" => ".svg",
            ".yaml" => ".yaml",
            ".talk" => ".talk",
            ".wav" => ".wav",
            ".mp3" => ".mp3",
            var other => other,
        };

    /// <summary>For another program to open; null for a file that exists only in memory.</summary>
    public string? DiskPath => diskPath;

    private readonly Lock _parsing = new();
    private YamlValue? _yaml;

    /// <summary>
    /// Parsed once and shared, until <see cref="LetGoOfYaml"/>; a read while another thread parses waits for its result.
    /// </summary>
    public YamlValue Yaml
    {
        get
        {
            lock (_parsing)
                return _yaml ??= YamlValue.Parse(ReadText(), path);
        }
    }

    /// <summary>Set once the parsed tree is let go, so that reading ahead does not parse it again for nobody.</summary>
    private bool _letGo;

    /// <summary>
    /// For a reader that has made all that it needs of the file, and is the only one: the parsed tree is dropped, and a
    /// later read parses the file again.
    /// </summary>
    public void LetGoOfYaml()
    {
        lock (_parsing)
            (_yaml, _letGo) = (null, true);
    }

    /// <summary>Parses the file ahead of its first read, unless its tree was let go before this came to it.</summary>
    public void ReadYamlAhead()
    {
        lock (_parsing)
        {
            if (!_letGo)
                _yaml ??= YamlValue.Parse(ReadText(), path);
        }
    }

    public byte[] ReadBytes() => read();

    /// <summary>Reads from the disk as the reader goes, where the file lies on one, so that none of it need be held.</summary>
    public Stream OpenRead() =>
        diskPath is null ? new MemoryStream(read(), writable: false) : System.IO.File.OpenRead(diskPath);

    public string ReadText() => Encoding.UTF8.GetString(read()).TrimStart('\uFEFF');

    public override string ToString() => path;
}
