/*
 * Lets the player pick held props and give them to the role that Open was called for. Open
 * remembers the receiver and turns to the first tab; each tab refills the tiles from Gifts.Held
 * and starts with nothing picked. A press on a tile goes through Pick, which changes the list of
 * picks and then the counter and the confirm button. Confirming hands the list to Gifts.Give and,
 * if that succeeds, tells the opener and closes the bag.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The free mode's props, from which the player picks gifts for one role.</summary>
public sealed class GiftBag : Component
{
    public const int MostGifts = 12;

    /// <summary>
    /// The position here is the number that UpdateSetBtn takes, and the name is also that of the
    /// tab's node, so a renamed tab must change in both places.
    /// </summary>
    private static readonly (string Name, GiftType? Kind)[] Tabs =
    [
        ("All", null),
        ("books", GiftType.Book),
        ("Weapon", GiftType.Weapon),
        ("Ornament", GiftType.Ornament),
        ("Gem", GiftType.Gem),
        ("Toy", GiftType.Toy),
    ];

    /// <summary>The props picked, in order.</summary>
    private readonly List<BG_RPGProp> isChanged = [];
    private readonly LatestFill _tileClicks = new();
    private ReusedItems<NationBagData>? _tiles;
    private (BG_Role Role, Action OnGiven)? _receiver;

    public required Button feelBagSure { get; set; }
    public required Button feelBagReturn { get; set; }
    public required Node ChildParent { get; set; }

    /// <summary>Shown on a tab without props.</summary>
    public required Node isNull { get; set; }

    /// <summary>Counts the props picked.</summary>
    public required Text tips { get; set; }

    /// <summary>
    /// Made on first use, because ChildParent is set only after the field initializers have run.
    /// </summary>
    private ReusedItems<NationBagData> Tiles => _tiles ??= new(ChildParent, UIConst.NationPrefabConst.NationBag);

    public void Open(BG_Role role, Action onGiven)
    {
        _receiver = (role, onGiven);
        Node.Active = true;
        Node.WorldPosition = Node.ScreenToWorld(Screen.Center);
        UpdateSetBtn(0);
    }

    public void Close() => Node.Active = false;

    /// <summary>Turns to a tab. What was picked on another is forgotten.</summary>
    public void UpdateSetBtn(int typeNum)
    {
        foreach (var (index, tab) in Tabs.Index())
            Node.Get($"{tab.Name}/Background/Checkmark").Active = index == typeNum;
        isChanged.Clear();
        ShowRelicBagUI(Gifts.Held(Tabs[typeNum].Kind));
        ShowChoice();
    }

    protected override void OnCreated()
    {
        foreach (var (index, tab) in Tabs.Index())
            this.OnClick(Node.Get<Button>(tab.Name), () => UpdateSetBtn(index));
        this.OnClick(feelBagReturn, Close);
        this.OnClick(feelBagSure, SetRoleFeelAndSetItem);
    }

    private void ShowRelicBagUI(List<(BG_RPGProp Prop, int Count)> props)
    {
        var clicks = _tileClicks.Begin(this);
        isNull.Active = props.Count == 0;
        Tiles.Fill(
            props,
            (tile, held) =>
            {
                tile.SetRelicData(held.Prop);
                tile.SetNum(tile.Num = held.Count);
                clicks.OnClick(tile.RelicButton, () => Pick(tile, held.Prop));
            }
        );
    }

    private void Pick(NationBagData tile, BG_RPGProp prop)
    {
        // A second press takes the prop back. With 12 picked, a press on another prop changes
        // nothing, and its tile stays unmarked. A prop is in the list once at most, so one of it
        // is given at a time.
        if (!isChanged.Remove(prop) && isChanged.Count < MostGifts)
            isChanged.Add(prop);
        tile.SetChose(isChanged.Contains(prop));
        ShowChoice();
    }

    private void ShowChoice()
    {
        tips.Value = $"{GameText.Get("RPG_Items_SelectedGifts")} {isChanged.Count}/{MostGifts}";
        feelBagSure.Interactable = isChanged.Count > 0;
    }

    private void SetRoleFeelAndSetItem()
    {
        // Give refuses a role without a rule for gifts; the bag then stays open with its picks.
        if (_receiver is not var (role, onGiven) || !Gifts.Give(role, isChanged))
            return;

        // Called after Give, so that the opener reads the new points.
        onGiven();
        Close();
    }
}
