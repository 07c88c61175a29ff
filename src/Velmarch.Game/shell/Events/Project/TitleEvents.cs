namespace Quenbrook.Velmarch.Game.Project.Events;

/// <summary>The logo has played, and the main scene may follow.</summary>
public sealed class LogoSceneEndEvent;

/// <summary>Shows or hides the version label.</summary>
public sealed class VersionEvent
{
    public bool IsShow = true;
}

/// <summary>A difficulty has been chosen for the new game.</summary>
public sealed class SelectDifficulty;

/// <summary>Asks for the title screen as a cheat.</summary>
public sealed class CheatOpenGameUI;
