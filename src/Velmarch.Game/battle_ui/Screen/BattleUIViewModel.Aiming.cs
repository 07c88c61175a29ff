/*
 * Follows a held card from the field to its play. Entering PlayCardArea publishes the card's
 * skill, StartAiming takes the permitted targets into Model.CurrentMap and hands them to the
 * finger, OnAimedAt updates the previews, and Release resolves the node let go on. TryPlay then
 * either starts the play or leaves the card in the hand.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// Aiming a card and letting it go.
public sealed partial class BattleUIViewModel
{
    private void SetupAiming()
    {
        View.PlayCardArea.OnEnter = OnCardOverField;
        View.Finger.OnChoosePointer = OnAimedAt;
        View.Finger.OnReleasedPointer = target => Release(target).Forget();
    }

    /// <summary>The field answers with the roles that the card may be aimed at.</summary>
    private void OnCardOverField()
    {
        if (Model.NowCardFace is not { } held)
            return;
        Events.Publish(new UsedSkillEvents(held.RuntimeCard.OriginSkill));
        held.MakeWayForAim();
    }

    private void StartAiming(OptionalRoleEvents targets)
    {
        Model.CurrentMap = targets.List;
        View.Finger.SetStartPos(Model.StartPos, targets.List);
    }

    private void OnAimedAt(Entity? role)
    {
        Model.NowCardFace?.UpdateSkillDesc(role);
        if (role is null)
            Events.Publish<RemovePreHp>();
        else
            Events.Publish(new SkillChooseRole { role = role, skill = Model.SelectedSkill });
    }

    private async Task Release(Node? pointedAt)
    {
        // Letting go over nothing, or over a node outside the map, gives a null target, which only
        // a card that needs no target can be played with.
        var target = pointedAt is null ? null : Model.CurrentMap.GetValueOrDefault(pointedAt);
        var playing = Model.NowCardFace is { } card ? TryPlay(card, target) : null;
        Events.Publish<SkillEndEvents>();
        Events.Publish<RemovePreHp>();
        if (playing is null)
            return;
        // Refreshed as the play starts and again when it has finished, since counts can change in
        // between.
        RefreshCounters();
        await playing;
        RefreshCounters();
    }

    /// <summary>Null when the card stays in the hand.</summary>
    private Task? TryPlay(HandCard held, Entity? target)
    {
        var card = held.RuntimeCard;
        if (held.NeedsTarget && target is null)
            return null;
        // A permitted card is still played only if the hand holds it.
        if (plays.Refusal(card) is not { } reason)
            return handCardService.handCards.Contains(card) ? plays.Play(card, target) : null;

        Refuse(reason, handCardService.PlayCardLimit);
        held.UpdateSkillDesc();
        if (handCardService.cost < handCardService.PriceOf(card))
            View.Cost.Protest();
        return null;
    }
}
