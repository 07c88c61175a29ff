namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Lifts a card out of a list and shows it large over a dark backdrop, perhaps with something to do to it.</summary>
public sealed class ShowDetail : Component
{
    private const float FlightSeconds = 0.5f;
    private static readonly Rgba Dark = Rgba.Black.WithAlpha(0.9f);

    /// <summary>The list's card; null until the first opening.</summary>
    private Node? _oldGo;

    public required SetCardData Card { get; set; }
    public required Node center { get; set; }
    public required PublicButton publicButton { get; set; }

    /// <summary>Is given the list's card when the action button is pressed.</summary>
    public Action<Node>? OnButtonClick { get; set; }

    private Image Backdrop => Node.Get<Image>();

    /// <param name="go">The list's card.</param>
    public void SetDetailInfo(Node go, NewCardType type, bool isShowButton = false)
    {
        _oldGo = go;
        StopMotion();
        Node.Active = true;
        Backdrop.TweenColor(Dark, FlightSeconds);
        if (type is not (NewCardType.Player or NewCardType.Role) && go.Get<SetCardData>().Shown is { } row)
            Card.SetData(type, row);
        HideExtras();
        Card.Node.WorldPosition = go.WorldPosition;
        Fly(center.WorldPosition, scale: 1)
            .OnComplete(() =>
            {
                Card.ShowCardDetail();
                publicButton.Node.Active = isShowButton;
            });
    }

    /// <summary>Shows the card with a button, which runs <see cref="OnButtonClick"/> and closes it at once.</summary>
    public void SetDetailInfo(Node go, NewCardType type, ButtonOffer offer)
    {
        SetDetailInfo(go, type, isShowButton: true);
        publicButton.SetButton(
            offer,
            () =>
            {
                OnButtonClick?.Invoke(go);
                ResetData();
            }
        );
    }

    /// <summary>Makes a click on the backdrop send the card back.</summary>
    public void SetCloseClick()
    {
        var clicked = Node.Get<Button>().Clicked;
        clicked.RemoveAllListeners();
        clicked.AddListener(Close);
    }

    /// <summary>Closes at once.</summary>
    public void ResetData()
    {
        if (_oldGo is null)
            return;
        StopMotion();
        HideExtras();
        (Card.Node.WorldPosition, Card.Node.Scale) = (_oldGo.WorldPosition, new(SetCardData.RestingScale));
        Backdrop.Color = Rgba.Clear;
        Node.Active = false;
    }

    private void Close()
    {
        if (_oldGo is null)
            return;
        StopMotion();
        HideExtras();
        Backdrop.TweenColor(Rgba.Clear, FlightSeconds);
        Fly(_oldGo.WorldPosition, SetCardData.RestingScale).OnComplete(() => Node.Active = false);
    }

    private Tween Fly(Vector2 to, float scale)
    {
        Card.Node.TweenPosition(to, FlightSeconds);
        return Card.Node.TweenScale(scale, FlightSeconds);
    }

    private void StopMotion()
    {
        Card.Node.KillTweens();
        Backdrop.KillTweens();
    }

    private void HideExtras()
    {
        Card.HideDetail();
        publicButton.Node.Active = false;
    }
}
