namespace Quenbrook.Velmarch.Game.Tests.Services;

/// <summary>A folder on a disk that fills up.</summary>
public sealed class FullDisk(string path) : DataFolder(path)
{
    public int WritesLeft { get; set; } = int.MaxValue;

    public override void WriteBytes(string name, byte[] bytes)
    {
        if (WritesLeft-- <= 0)
            throw new IOException("No space left on device", 28);
        base.WriteBytes(name, bytes);
    }
}
