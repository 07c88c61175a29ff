namespace Quenbrook.Velmarch.Game.Main.Events;

/// <summary>Shows or hides the endless mode's map.</summary>
public sealed class ShowEndlessMapUIEvent
{
    public bool Show;
}

/// <summary>Play goes on after the settings screen.</summary>
public sealed class CardListControl;

/// <summary>A difficulty was clicked on the new-game screen.</summary>
public sealed class DifficultyEvent
{
    public GameDifficulty gameDifficulty;
}

/// <summary>Asks for a screen.</summary>
public sealed class ShowUI(string name)
{
    public string UIName = name;
}

/// <summary>Asks for a screen that has no way back.</summary>
public sealed class NoReturnUI(string name)
{
    public string UIName = name;
}

/// <summary>A request to the screen stack.</summary>
public enum UIStackEvent
{
    HideUI,
}

/// <summary>A request to the screenshot camera.</summary>
public enum PhotographEvent
{
    TakePicture,
}
