namespace Quenbrook.Velmarch.Game.Main.Events;

/// <summary>A command to the world's HUD or the battle's status bar.</summary>
public enum StatusEvent
{
    Update,
    ShowTopRight,
    ShowTopAll,
    HideStatus,
    ShowStatus,
    HideTopStatus,
    ShowTopStatus,
    ShowBackBtn,
    HideBackBtn,
    ShowCamp,
    ShowTeamEditor,
    HideTeamEditor,
    VisitorAlert,
    ShowSkillDetail,
    HideSkillDetail,
    ShowCoin,
    HideCoin,
}

/// <summary>Carries a <see cref="StatusEvent"/>. The other fields serve <see cref="StatusEvent.ShowSkillDetail"/> alone.</summary>
public sealed class StatusEventClass
{
    public StatusEvent statusEvent;
    public BG_Role? bgRole;
    public int roleLevel;
    public int skillType;
}

/// <summary>The settings screen has closed.</summary>
public sealed class StatusBackBtnControl;

/// <summary>The right button asks to go back.</summary>
public sealed class MouseGetBack;

/// <summary>Asks the HUD for the team editor.</summary>
public sealed class OpenTeamEditor
{
    public bool isStory;
}

/// <summary>Asks the HUD for its transfer panel.</summary>
public sealed class OpenTransfer
{
    /// <summary>The page to select.</summary>
    public int transferType;
}

/// <summary>Updates a relic's counter in the battle's status bar.</summary>
public sealed class HolyRelicCountEvent
{
    /// <summary>None with <see cref="EndClear"/>.</summary>
    public BG_HolyRelic? bG_HolyRelic;
    public int count;
    public int MaxCount;

    /// <summary>The counter starts again each round.</summary>
    public bool IsRoundEndClear;

    /// <summary>Resets every counter that starts again each round.</summary>
    public bool EndClear;
}
