namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>What the hand and its cards need of the screen and of the battle.</summary>
public sealed record HandContext(
    BattleUIView View,
    BattleUIModel Model,
    EventBus Events,
    HandCardService Deck,
    CalcService Calc,
    RoleService Roles,
    CardPlayService Plays
);
