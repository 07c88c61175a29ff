using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>The gestures with which a player works the hand of cards.</summary>
public static class HandShortcuts
{
    public const string EndTurnButton = "BattleUI/PlayerControlPanel/RoundEndBtn";
    public const string ConfirmPickButton = "BattleUI/PlayerControlPanel/SelectCard/SelectButton";
    public const string UltimateButton = "BattleUI/PlayerControlPanel/Rage/Button";

    /// <summary>Well up the screen, and clear of every role.</summary>
    public static readonly Vector2 OpenSky = new(960, 860);

    /// <summary>Null outside a battle.</summary>
    public static SkillList? Hand => SceneTree.Find<SkillList>();

    /// <summary>All that the player has played has been shown, and a card can be picked up.</summary>
    public static bool IsReady =>
        Hand is { isOpen: true } hand
        && BattleShortcuts.IsPlayersTurn
        && !VelmarchGame.Get<CardPlayService>().IsReleasePending
        && hand.Cards.All(card => card.EventBoard.Node.Active);

    public static Driver UntilHandIsReady(this Driver driver) =>
        driver.Until(() => IsReady, "a card can be played", patience: 2 * Driver.Patience);

    /// <summary>The leftmost card of the hand with that content key.</summary>
    public static HandCard CardInHand(this Driver driver, string key) =>
        Hand?.Cards.FirstOrDefault(card => card.RuntimeCard.OriginSkill.f_name == key)
        ?? throw driver.Failure($"The hand holds no {key}.");

    public static Driver PlayCard(this Driver driver, string key, Entity? target = null) =>
        driver.UntilHandIsReady().PlayCard(driver.CardInHand(key), target);

    public static Driver PlayCard(this Driver driver, HandCard card, Entity? target = null) =>
        driver.AimCard(card, target).Release();

    /// <summary>Drags a card over the field and holds it there: on that role, or else on the first that it may be aimed at.</summary>
    public static Driver AimCard(this Driver driver, HandCard card, Entity? target = null)
    {
        driver.Note($"play {card.RuntimeCard.OriginSkill.f_name}");
        driver.MoveTo(driver.Reach(card.EventBoard.Node)).Press().GlideTo(OpenSky);
        if (SceneTree.Find<FingerDrag>() is not { IsChoosed: true, AbsorbObjs: { Count: > 0 } offered })
            return driver;
        return driver.GlideTo(
            offered.FirstOrDefault(role => role.Value == target, offered.First()).Key.ScreenPosition()
        );
    }

    /// <summary>Ends the turn, keeping no card that the game asks about.</summary>
    public static Driver EndTurn(this Driver driver)
    {
        driver.UntilHandIsReady().Click(EndTurnButton);
        driver.Until(() => Hand is not { isSelecting: false } || !BattleShortcuts.IsPlayersTurn, "the turn ends");
        return Hand is { isSelecting: true } ? driver.Click(ConfirmPickButton) : driver;
    }
}
