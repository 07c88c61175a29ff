namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>A figure could not be measured.</summary>
public sealed class BenchException(string message) : Exception(message);
