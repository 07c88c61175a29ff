namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What an action of a staged show does.</summary>
public enum StoryActionType
{
    None = 0,
    Move = 1,
    Animation = 2,
    Conversation = 3,
    ChangeDynamicBG = 4,
    ChangeBGM = 5,
    SoundEffect = 6,
    ChangeBG = 7,
    ChangeAnimation = 8,
    BlackScreen = 9,
    BrightScreen = 10,
    PlayAlert = 11,

    /// <summary>Starts a background noise.</summary>
    PlayBN = 12,

    /// <summary>Stops every background noise.</summary>
    EndBN = 13,
}
