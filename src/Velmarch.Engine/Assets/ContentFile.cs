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
    /// Parsed once and kept for as long as the game runs, for a file that is read again and again (a theme, the kit's
    /// widgets); a read while another thread parses waits for its result. A reader that makes all it needs of the file
    /// at once takes the tree instead (<see cref="TakeYaml"/>).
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

    /// <summary>
    /// Hands the parsed tree to the reader and keeps nothing: the one that reading ahead parsed, or a new one. A later
    /// read parses the file again, and reading ahead leaves it alone.
    /// </summary>
    public YamlValue TakeYaml()
    {
        lock (_parsing)
        {
            var tree = _yaml ?? YamlValue.Parse(ReadText(), _path);
            (_yaml, _isUnread, _isTaken) = (null, false, true);
            return tree;
        }
    }

    /// <summary>Set while the tree that reading ahead parsed has not been asked for.</summary>
    private bool _isUnread;

    /// <summary>Set once the tree is taken, so that reading ahead does not parse it again for nobody.</summary>
    private bool _isTaken;

    /// <summary>Parses the file ahead of its first read, unless its tree was let go before this came to it.</summary>
    public void ReadYamlAhead()
    {
        lock (_parsing)
        {
            if (!_isTaken && _yaml is null)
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
