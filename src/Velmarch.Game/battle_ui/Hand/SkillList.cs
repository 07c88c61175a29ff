namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>
/// The hand of cards. It mirrors the deck service's hand and never changes it: the rules announce each change, and the
/// hand replays them one at a time. Its cards can be played only while it is at rest.
/// </summary>
public sealed partial class SkillList : Component
{
    /// <summary>The <see cref="CardAction.Index"/> of a change that concerns all the cards listed.</summary>
    public const int WholeList = -1;

    private const string CardTemplate = "HandCard.prefab";
    private const float FadeSeconds = 0.5f;

    private readonly Queue<CardAction> _changes = [];
    private readonly Queue<HandCard> _spareCards = [];
    private readonly List<HandCard> _fan = [];
    private HandContext _battle = null!;

    /// <summary>The parent of the fan's cards, and of nothing else.</summary>
    public required Node SkillLayout { get; set; }

    /// <summary>The parent of cards that have left the fan. It shares the fan's coordinates, as do the places below.</summary>
    public required Node Flights { get; set; }
    public required Node CreatePos { get; set; }
    public required Node DisPos { get; set; }
    public required Node FromPos { get; set; }
    public required Node ToPos { get; set; }

    /// <summary>Where a played card shows itself.</summary>
    public required Node ScreenCenter { get; set; }

    /// <summary>Stops the pointer over the hand while it is locked.</summary>
    public required Node SkillMask { get; set; }

    /// <summary>The parts of the control panel that come and go with the battle.</summary>
    public List<CanvasGroup> Fading { get; set; } = [];

    /// <summary>True outside the player's turn. Picks go on regardless.</summary>
    public bool IsLocked { get; set; } = true;

    /// <summary>The cards of the fan, from the left.</summary>
    public IReadOnlyList<HandCard> Cards => _fan;

    /// <summary>A change is being replayed.</summary>
    public bool isInExecution { get; private set; }

    /// <summary>The fan shows the hand as it is, and no card is held.</summary>
    public bool IsAtRest => !isInExecution && _changes.Count == 0 && !IsCardHeld;

    /// <summary>A card may be picked up now.</summary>
    public bool isOpen => IsAtRest && !IsLocked && !isSelecting;

    private bool IsCardHeld => _battle.View.Finger.IsChoosed || _fan.Exists(card => card.isChoosed);

    private HandFan Fan => new(new((FromPos.LocalPosition.X + ToPos.LocalPosition.X) / 2, FromPos.LocalPosition.Y));

    private static float Speed => CommonService.GetUISpeed();

    public void PreLoad(HandContext battle)
    {
        _battle = battle;
        battle.Events.Subscribe<CardAction>(_changes.Enqueue).EndWith(this);
        battle.Events.Subscribe<BattleUIEvents>(OnFlowMessage).EndWith(this);
        battle.Events.Subscribe<SkillCalcEnd>(_ => _fan.ForEach(card => card.UpdateSkillDesc())).EndWith(this);
        this.OnClick(SelectButton, ConfirmPick);
        CurSelectCard.Inject(battle);
        for (var i = 0; i < BattleTalentService.CardsPerRound; i++)
            _spareCards.Enqueue(MakeCard());
        ReserveCards();
    }

    public void SetupCardCost() => _fan.ForEach(card => card.SetupCardCost());

    public void BattleStartAnimation() => Fade(to: 1);

    public void BattleEndAnimation() => Fade(to: 0);

    protected override void OnEnabled() => Localizer.Changed += Reword;

    protected override void OnDisabled() => Localizer.Changed -= Reword;

    protected override void OnUpdate()
    {
        // What the rules change while a card is held waits, so that the card is not pulled from under the pointer.
        if (!isInExecution && !IsCardHeld && _changes.TryDequeue(out var change))
            Replay(change).Forget();

        SkillMask.Active = IsLocked && !isSelecting;
        var mayPlay = isOpen;
        foreach (var card in _fan)
            card.AllowPresses(mayPlay, pick: isSelecting && IsAtRest);
    }

    /// <summary>The language can be changed in mid-battle.</summary>
    private void Reword()
    {
        foreach (var card in _fan.Concat(_kept.OfType<HandCard>()))
            card.Show(card.RuntimeCard, card.HandIndex);
    }

    private void OnFlowMessage(BattleUIEvents message)
    {
        switch (message.BattleUIEnevt)
        {
            case BattleUIEvent.SelectCard:
                AskWhatToKeep();
                break;
            case BattleUIEvent.CopyCard:
                AskWhatToCopy(message.Number);
                break;
            case BattleUIEvent.Over:
                _fan.ForEach(card => card.Drop());
                ClosePick();
                break;
        }
    }

    private void Fade(float to) =>
        Fading.ForEach(part => part.TweenAlpha(to, FadeSeconds / Speed).WithEase(Ease.Linear));

    private HandCard MakeCard()
    {
        var card = AssetStore.Load<Template>(CardTemplate).Instantiate(Flights).Get<HandCard>();
        card.Node.Active = false;
        card.Inject(_battle);
        card.CardEventBoard.OnClick = () => OnClickCard(card);

        // A card dragged during a pick, as towards a keep slot, is picked as a clicked one is.
        card.CardEventBoard.OnDragEnd = () => OnClickCard(card);
        card.CloseButton.Clicked.AddListener(() => OnCancel(card));
        return card;
    }
}
