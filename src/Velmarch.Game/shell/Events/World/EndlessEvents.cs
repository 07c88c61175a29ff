namespace Quenbrook.Velmarch.Game.World.Events;

/// <summary>Asks for the endless mode's opening talk, if one is due.</summary>
public sealed class StartEndlessTalk;

/// <summary>The endless mode's talk begins, and the HUD's top bar makes way.</summary>
public sealed class HideTop
{
    public bool isEndless;
}

/// <summary>The endless mode's talk is over, and the top bar may return.</summary>
public sealed class StoryEnd;

/// <summary>Asks the HUD to work out its chapter number again.</summary>
public sealed class RefLayer;
