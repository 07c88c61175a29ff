namespace Quenbrook.Velmarch.Engine.Tables;

/// <summary>The bytes are no snapshot that this version can read. Nothing has been changed.</summary>
public sealed class SnapshotException(string message, Exception? cause = null) : Exception(message, cause);
