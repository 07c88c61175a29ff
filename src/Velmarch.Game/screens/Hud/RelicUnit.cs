namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// One place on the HUD's strip of active relics. A press shows the relic's card, under its socket and slid off what the
/// screen below keeps clear, as the quest list's pennants.
/// </summary>
public sealed class RelicUnit(Node root)
{
    private Vector2? _home;

    /// <summary>The parts that the card keeps clear of, asked again each time it stands.</summary>
    private readonly List<Rect> _parts = [];

    private readonly Image _icon = root.Get<Image>("Icon");
    private readonly SetCardData _card = root.Get<SetCardData>("NewCard");
    private readonly BtnPointerUltity _relay = root.Get<BtnPointerUltity>("Button");

    public void Wire(SinglePopup popups) =>
        _relay.OnChoosed = () =>
        {
            if (!_icon.Node.Active)
                popups.Close();
            else if (popups.Toggle(_card.Node))
            {
                StandClear();
                _card.ShowCardDetail(DetailLayout.Beside);
            }
        };

    /// <summary>Reserves the icons given, as this place shows them.</summary>
    public void Reserve(PictureSet set, IEnumerable<Sprite> icons) => set.ReserveFor(_icon, icons);

    public void Show(BG_HolyRelic? relic)
    {
        _icon.Node.Active = relic is not null;
        if (relic is null)
        {
            _card.Node.Active = false;
            return;
        }
        _icon.Sprite = relic.f_RelicIcon;
        _card.SetData(NewCardType.HolyRelicCard, relic);
    }

    private void StandClear()
    {
        var card = _card.Node;
        card.LocalPosition = _home ??= card.LocalPosition;
        var at = card.ScreenRect();
        KeepClear.Places(_parts);
        var way = StayOnScreen.WayOff(at, Screen.Area, _parts);
        card.LocalPosition += root.ScreenToLocal(at.Center + way) - root.ScreenToLocal(at.Center);
    }
}
