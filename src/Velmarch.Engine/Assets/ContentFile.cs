using System.Text;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>One file of the content pack.</summary>
/// <remarks>
/// A file on disk keeps only the folder that it was listed from, shared by all of the pack's files, and is read by its
/// path under that: a delegate to read it and its whole path on disk took some 220 KB over the pack's thousand files,
/// for as long as the game ran.
/// </remarks>
public sealed class ContentFile
{
    private readonly string _path;
    private readonly Func<byte[]>? _read;
    private readonly string? _diskPath;

    /// <summary>The folder that <see cref="Path"/> is under, for a file listed from a folder on disk.</summary>
    private readonly string? _root;

    public ContentFile(string path, Func<byte[]> read, string? diskPath = null)
        : this(path, root: null) => (_read, _diskPath) = (read, diskPath);

    private ContentFile(string path, string? root)
    {
        (_path, _root) = (path, root);
        Stem = System.IO.Path.GetFileNameWithoutExtension(path);
        Extension = System.IO.Path.GetExtension(path) switch
        {
            ".svg" => ".svg",
            ".yaml" => ".yaml",
            ".talk" => ".talk",
            ".wav" => ".wav",
            ".mp3" => ".mp3",
            var other => other,
        };
    }

    /// <summary>A file of a folder on disk, <paramref name="path"/> being where it lies under <paramref name="root"/>.</summary>
    internal static ContentFile OnDisk(string root, string path) => new(path, root);

    /// <summary>From the content folder, with forward slashes: "art/icons/coin.svg".</summary>
    public string Path => _path;

    /// <summary>The file name without its last extension.</summary>
    public string Stem { get; }

    /// <summary>The pack's own kinds share one string each, where each of its thousand files made its own.</summary>
    public string Extension { get; }

    /// <summary>For another program to open; null for a file that exists only in memory.</summary>
    public string? DiskPath => _root is null ? _diskPath : System.IO.Path.Join(_root, _path);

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
            {
                _isUnread = false;
                return _yaml ??= YamlValue.Parse(ReadText(), _path);
            }
        }
    }

    /// <summary>Set while the tree that reading ahead parsed has not been asked for.</summary>
    private bool _isUnread;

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
            if (!_letGo && _yaml is null)
                (_yaml, _isUnread) = (YamlValue.Parse(ReadText(), _path), true);
        }
    }

    /// <summary>
    /// Drops the tree that reading ahead parsed if nobody has asked for it: a later read parses the file again, as it
    /// would have without reading ahead.
    /// </summary>
    internal void LetGoOfUnreadYaml()
    {
        lock (_parsing)
        {
            if (_isUnread)
                (_yaml, _isUnread) = (null, false);
        }
    }

    public byte[] ReadBytes() => _read?.Invoke() ?? System.IO.File.ReadAllBytes(DiskPath!);

    /// <summary>Reads from the disk as the reader goes, where the file lies on one, so that none of it need be held.</summary>
    public Stream OpenRead() =>
        DiskPath is { } onDisk ? System.IO.File.OpenRead(onDisk) : new MemoryStream(ReadBytes(), writable: false);

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\uFEFF');

    public override string ToString() => _path;
}
