namespace Quenbrook.Velmarch.Game;

/// <summary>The game would not start on a broken content pack. The message, already logged, is for the player.</summary>
public sealed class StartRefusedException(ContentException fault)
    : Exception($"Velmarch cannot start: {fault.Message}", fault);
