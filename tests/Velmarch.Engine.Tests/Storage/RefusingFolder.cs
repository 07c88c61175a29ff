namespace Quenbrook.Velmarch.Engine.Tests.Storage;

/// <summary>
/// A data folder whose files the system will not let the game read, or whose folder it will not let the game change.
/// Tests run with rights that pass over the mode bits, so the refusal is made here, as the system would make it.
/// </summary>
public sealed class RefusingFolder(string path) : DataFolder(path)
{
    /// <summary>Files that may not be read.</summary>
    public HashSet<string> Unreadable { get; } = [];

    /// <summary>The error number with which every change to the folder is refused; null while it takes them.</summary>
    /// <remarks>13 for a folder that may not be written, 11 for a file that another program holds.</remarks>
    public int? RefusesChanges { get; set; }

    public override byte[] ReadBytes(string name) =>
        Unreadable.Contains(name)
            ? throw new UnauthorizedAccessException($"Access to the path '{PathOf(name)}' is denied.")
            : base.ReadBytes(name);

    public override void WriteBytes(string name, byte[] bytes)
    {
        Refuse(name);
        base.WriteBytes(name, bytes);
    }

    public override string SetAside(string name)
    {
        Refuse(name);
        return base.SetAside(name);
    }

    public override bool TakesNewFiles() => RefusesChanges is null && base.TakesNewFiles();

    /// <summary>Files that may not be changed, moved or written over, as those that the system marks immutable.</summary>
    public HashSet<string> Unchangeable { get; } = [];

    private void Refuse(string name)
    {
        if (Unchangeable.Contains(name))
            throw new WriteRefusedException(
                name,
                new UnauthorizedAccessException($"Access to '{PathOf(name)}' is denied.")
            );
        if (RefusesChanges is { } error)
            throw new WriteRefusedException(
                name,
                new IOException($"The system refused a change to '{PathOf(name)}'.", error)
            );
    }
}
