namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Every relic that the run holds. A click switches one between active and stowed; a press shows its card.</summary>
public sealed class RelicBag(Node root)
{
    private readonly SetCardData _card = root.Get<SetCardData>("NewCard");
    private readonly Text _slotText = root.Get<Text>("Img/Tips");
    private readonly Node _full = root.Get("Full");
    private readonly ReusedItems<SEntityRelicData> _tiles = new(
        root.Get("ScrollView/Viewport/Group"),
        UIConst.StatusPrefabConst.EntityRelicBag
    );

    /// <summary>A relic has been activated or stowed.</summary>
    public event Action? Switched;

    /// <summary>A stowed relic was clicked while every place for a carried one is taken; the bag says why it stays
    /// stowed until a relic is switched or the bag opens again.</summary>
    public event Action? Refused;

    public bool IsOpen => root.Active;

    public Button CloseButton { get; } = root.Get<Button>("ReplaceBtn");

    public void Open(StatusService status)
    {
        root.Active = true;
        _card.Node.Active = _full.Active = false;

        var active = status.GetActiveRelicInfo().Count;
        _tiles.Fill(
            status.GetRelicInfo(),
            (tile, held) =>
            {
                tile.SetRelicData(held.Relic, held.Slot, active);
                tile.RelicButton.Clicked.RemoveAllListeners();
                tile.RelicButton.Clicked.AddListener(() => Switch(status, tile, held.Relic));
                tile.PointerUltity.OnChoosed = () => ShowCard(held.Relic);
            }
        );
        root.Get("Empty").Active = _tiles.InUse.Count == 0;
        // Past three rows the list scrolls, and its tiles would slide over sockets that stand still.
        var sockets = root.Get("Sockets");
        sockets.Active = _tiles.InUse.Count > 0 && _tiles.InUse.Count <= sockets.Children.Count;
        ShowCount(status);
    }

    public void Close() => root.Active = _card.Node.Active = false;

    private void Switch(StatusService status, SEntityRelicData tile, BG_HolyRelic relic)
    {
        // Despite its name, the flag marks a relic that cannot be switched.
        if (relic.f_CanRemove)
            return;

        if (status.CheckActiveRelic(relic))
            status.UnActiveRelic(relic);
        else if (status.GetActiveRelicInfo().Count < status.GetRelicLimit())
            status.ActiveRelic(relic);
        else
        {
            _full.Active = true;
            Refused?.Invoke();
            return;
        }

        _full.Active = false;
        tile.UnActiveStatue(status.CheckActiveRelic(relic), status.GetActiveRelicInfo().Count);
        ShowCount(status);
        Switched?.Invoke();
    }

    private void ShowCount(StatusService status) =>
        _slotText.Value = GameText.Get("SelectedRelic", status.GetActiveRelicInfo().Count, status.GetRelicLimit());

    private void ShowCard(BG_HolyRelic relic)
    {
        _card.SetData(NewCardType.HolyRelicCard, relic);
        _card.Node.Active = true;
    }
}
