namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Lifts a ware off the shelf and asks whether to buy it. It takes no answer while the card is in flight.</summary>
public sealed class PurchaseDialog : Component
{
    private const float FlightSeconds = 0.25f;
    private const float GrowSeconds = 0.15f;
    private const float LiftedScale = 1.25f;

    private Vector2 _shelf;

    /// <summary>Null unless the dialog stands open.</summary>
    private Action<bool>? _onAnswer;

    public required SetCardData DisplayCard { get; set; }
    public required Node StoreParticle { get; set; }

    /// <summary>The panel with the question.</summary>
    public required Node Decorate { get; set; }
    public required Text DecorateValue { get; set; }
    public required Button DecorateBtn { get; set; }
    public required Button CancelBtn { get; set; }
    public required Node TooDear { get; set; }

    /// <param name="shelf">The world position from which the card comes, and to which it returns.</param>
    /// <param name="onAnswer">Is told once, with true for a purchase.</param>
    public void Open(Ware ware, Vector2 shelf, bool canAfford, Action<bool> onAnswer)
    {
        ReserveComing();
        Node.Active = true;
        (_shelf, Decorate.Scale) = (shelf, Vector2.Zero);
        DecorateValue.Value = GameText.Get("BuyCard", ware.Price, ware.Name);
        TooDear.Active = !canAfford;
        DisplayCard.SetData(ware.Kind, ware.Row);

        var card = DisplayCard.Node;
        (card.WorldPosition, card.Scale) = (shelf, new(SetCardData.RestingScale));
        card.TweenScale(LiftedScale, GrowSeconds);
        card.TweenLocalPosition(Vector2.Zero, FlightSeconds).OnComplete(Arrive);

        void Arrive()
        {
            _onAnswer = onAnswer;
            StoreParticle.Active = true;
            DecorateBtn.Interactable = canAfford;
            Decorate.TweenScale(1, GrowSeconds);
            DisplayCard.ShowCardDetail();
        }
    }

    /// <summary>True once what the dialog brings in after its card is reserved.</summary>
    private bool _reserved;

    /// <summary>
    /// The dialog shows once its card is painted, at the size that it is lifted to; the question, which grows from
    /// nothing, and the light behind the card, which come once it arrives, are reserved as they are laid.
    /// </summary>
    private void ReserveComing()
    {
        if (_reserved)
            return;
        _reserved = true;
        var set = Node.GetOrAdd<PictureSet>();
        set.ReserveShown(Decorate);
        set.ReserveShown(StoreParticle);
        DisplayCard.Node.Grows = LiftedScale / SetCardData.RestingScale;
    }

    /// <summary>Closes at once, unanswered.</summary>
    public void Dismiss()
    {
        Lower();
        DisplayCard.Node.KillTweens();
        Node.Active = false;
    }

    protected override void OnCreated()
    {
        this.OnClick(DecorateBtn, () => CardReturn(buys: true));
        this.OnClick(CancelBtn, () => CardReturn(buys: false));
        this.OnClick(Node.Get<Button>(), () => CardReturn(buys: false));
    }

    private void CardReturn(bool buys)
    {
        if (_onAnswer is not { } answer)
            return;

        Lower();
        Decorate.TweenScale(0, GrowSeconds);
        DisplayCard.Node.TweenScale(buys ? 0 : SetCardData.RestingScale, FlightSeconds);
        DisplayCard.Node.TweenPosition(_shelf, FlightSeconds).OnComplete(Dismiss);
        answer(buys);
    }

    private void Lower()
    {
        _onAnswer = null;
        StoreParticle.Active = DecorateBtn.Interactable = false;
        DisplayCard.HideDetail();
    }
}
