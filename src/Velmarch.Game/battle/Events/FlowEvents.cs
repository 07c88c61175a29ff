namespace Quenbrook.Velmarch.Game.Battlefield.Events;

/// <summary>A message between the rules, the round loop and the battle screen.</summary>
public sealed record BattleUIEvents(BattleUIEvent BattleUIEnevt, int Number = 1);

public enum BattleUIEvent
{
    RoundEnd = 1,
    Reset,
    RoleReset,
    BattleVictory,
    BattleDefeated,
    UpDateShield,
    UpdateAllPrediction,
    DiceAnimationOver,
    OurRoundReport,
    EnemyRoundReport,
    Over,
    OnBattleStatuExitClick,
    ShowBattleStatuExit,
    HandCardLimit,
    SelectCard,
    SelectCardOver,
    CopyCard,
}

/// <summary>Asks the round loop to announce a moment for a role.</summary>
public sealed record RoleActionEventsRequest(Entity Role, TimePoints TimePoint);

/// <summary>A living role has reached a moment.</summary>
public sealed record RoleActionEvents(Entity? Role, TimePoints TimePoint);

/// <summary>The role and the moment now in force, published just before the relics hear of it.</summary>
public sealed record UpdateDataContainer(Entity Role, TimePoints TimePoint);

/// <summary>The fight begins: the roles get their starting buffs.</summary>
public sealed record UpdateInitAnimation;

/// <summary>A release has been calculated, so the numbers on the cards may be out of date.</summary>
public sealed record SkillCalcEnd;

/// <summary>Paces the stories that play before the fight.</summary>
public sealed record StageActionEvent(StageActions stageAction);

public enum StageActions
{
    Init,
    StoryFinish,
}

/// <summary>A banner has finished.</summary>
public sealed record ReportOverEvents(ReportType reportType);

public enum ReportType
{
    OurRound,
    EnemyRound,
    BattleVictory,
    BattleDefeated,
}

/// <summary>The player leaves for the title screen.</summary>
public sealed record OutGame;

/// <summary>Closes the mask that blocks input during a story.</summary>
public sealed record CloseMask;

/// <summary>Begins the round of one side.</summary>
public sealed record RoundUpdate(bool IsPlayerRound);

/// <summary>The battle is won, so the status bar puts its settings away.</summary>
public sealed record CloseSet;
