namespace Quenbrook.Velmarch.Engine.Tests.Storage;

/// <summary>
/// A data folder whose files the system will not let the game read, or whose folder it will not let the game change.
/// Tests run with rights that pass over the mode bits, so the refusal is made here, as the system would make it.
/// </summary>
public sealed class RefusingFolder(string path) : DataFolder(path)
{
    /// <summary>Files that may not be read.</summary>
    public HashSet<string> Unreadable { get; } = [];

    /// <summary>Nothing in the folder may be created, replaced or moved.</summary>
    public bool IsReadOnly { get; set; }

    public override byte[] ReadBytes(string name) =>
        Unreadable.Contains(name)
            ? throw new UnauthorizedAccessException($"Access to the path '{PathOf(name)}' is denied.")
            : base.ReadBytes(name);

    public override void WriteBytes(string name, byte[] bytes)
    {
        RefuseIfReadOnly(name);
        base.WriteBytes(name, bytes);
    }

    public override string SetAside(string name)
    {
        RefuseIfReadOnly(name);
        return base.SetAside(name);
    }

    private void RefuseIfReadOnly(string name)
    {
        if (IsReadOnly)
            throw new IOException($"Access to the path '{PathOf(name)}' is denied.", 13);
    }
}
