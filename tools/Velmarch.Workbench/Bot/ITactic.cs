namespace Quenbrook.Velmarch.Workbench.Bot;

/// <summary>Which tactics get the first look. What covers a screen is dealt with before the screen.</summary>
public enum Urgency
{
    Popup,
    Story,
    Battle,
    Screen,
    Map,
    Title,
}

/// <summary>How the bot plays one screen, or a few. It may read the game's state, but acts by pointer alone.</summary>
public interface ITactic
{
    Urgency Urgency { get; }

    /// <summary>Takes one action if its screen is ready for one; false when it has nothing to do now.</summary>
    bool TryAct(BotRun run);
}
