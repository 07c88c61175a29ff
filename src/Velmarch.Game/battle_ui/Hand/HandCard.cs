namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A card of the hand: what it stands for, where it lies, and how it looks when it cannot be paid for.</summary>
public sealed partial class HandCard : Component
{
    private const float TravelSeconds = 0.5f;
    private const float UnplayableLight = 0.72f;

    private HandContext _battle = null!;
    private FanSlot _home;

    public required SetCardData Card { get; set; }

    /// <summary>The press area for playing.</summary>
    public required BtnPointerUltity EventBoard { get; set; }

    /// <summary>Lies over the rest of the hand while the card is held. Coming back to it cancels the aim.</summary>
    public required BtnPointerUltity EventMask { get; set; }

    /// <summary>The press area for picking.</summary>
    public required CardEvents CardEventBoard { get; set; }

    /// <summary>Sends a kept card back.</summary>
    public required Button CloseButton { get; set; }

    public RuntimeCard RuntimeCard { get; private set; } = null!;

    /// <summary>The serial number under which the card entered the hand.</summary>
    public int HandIndex { get; private set; }

    /// <summary>Its place in the fan, from the left.</summary>
    public int Index { get; private set; }

    public bool NeedsTarget => CardPlayService.NeedsTarget(RuntimeCard.OriginSkill);

    private static float Speed => CommonService.GetUISpeed();

    public void Inject(HandContext battle)
    {
        _battle = battle;
        AddCardEvent();
    }

    public void Show(RuntimeCard card, int handIndex)
    {
        (RuntimeCard, HandIndex) = (card, handIndex);
        Card.SetData(NewCardType.SkillCard, card.OriginSkill);
        SetupCardCost();
        UpdateSkillDesc();
    }

    public void SetupCardCost()
    {
        if (_battle.Model.IsOver)
            return;
        var deck = _battle.Deck;
        Card.SkillFace?.SetupCostInfo(deck.PriceOf(RuntimeCard) - RuntimeCard.OriginSkill.f_costs, deck.cost);
        Dim(!_battle.Plays.CanPlay(RuntimeCard) && !_battle.View.Hand.isSelecting);
    }

    /// <summary>Rewrites the text with the amounts that the card would have against that role, or against anyone.</summary>
    public void UpdateSkillDesc(Entity? target = null)
    {
        if (_battle.Roles.GetPlayer() is { } player)
            Card.SkillFace?.UpdateSkillDesc(_battle.Calc, player, target);
    }

    /// <summary>Gives the card its place in the fan, and sends it there.</summary>
    public void Refresh(int index, FanSlot home, float seconds = TravelSeconds)
    {
        (Index, _home) = (index, home);
        GoHome(seconds);
    }

    /// <summary>Lets go of the card and stops its motion, for whoever moves it next.</summary>
    public void LeaveFan(Node parent)
    {
        Drop();
        SetLifted(false);
        AllowPresses(play: false, pick: false);
        Dim(false);
        Card.SkillFace?.SetCostRotation(0, 0);
        Node.KillTweens();
        Node.SetParent(parent);
    }

    public void AllowPresses(bool play, bool pick) =>
        (EventBoard.Node.Active, CardEventBoard.Node.Active) = (play || isChoosed, pick);

    private void Dim(bool isDimmed) =>
        Card.SkillFace?.Node.GetOrAdd<CanvasGroup>().Brightness = isDimmed ? UnplayableLight : 1;

    private void GoHome(float seconds)
    {
        Node.SiblingIndex = Index;
        MoveTo(_home, SetCardData.RestingScale, seconds / Speed);
    }

    /// <summary>The cost is turned back, so that it always reads upright. Returns the tween that ends with the move.</summary>
    private Tween MoveTo(FanSlot slot, float scale, float seconds)
    {
        Node.KillTweens();
        Node.TweenLocalPosition(slot.Position, seconds).WithEase(Ease.OutCubic);
        Node.TweenRotation(slot.Rotation, seconds);
        Card.SkillFace?.SetCostRotation(-slot.Rotation, seconds);
        return Node.TweenScale(scale, seconds);
    }
}
