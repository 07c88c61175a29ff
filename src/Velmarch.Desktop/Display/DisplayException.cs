namespace Quenbrook.Velmarch.Desktop;

/// <summary>There is nowhere to show the game.</summary>
internal sealed class DisplayException(string message) : Exception(message);
