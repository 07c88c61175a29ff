/*
 * Opens a list by handing its cards and a Heading to SetData, which redraws the tabs, title, cards
 * and counts. The heading is kept in _open, which Toggle, ShowTabs and ShowWhatIsLeft read to know
 * which list is up; null means closed. In each list a click on a card reaches Pick, but the
 * confirm button that leads to ConfirmConsume shows only for the one-time cards. Inject has to run
 * before a list is opened, since cards, prices and counts come from _deck.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Lists the draw pile, the discard pile, or the one-time cards, of which the player may take one.</summary>
public sealed class ShowCards : Component
{
    private const string TitleTable = "StaticStringTable";
    private const string TitlePath = "PlayerControlPanel/Canvas (Environment)/PlayerControlPanel/CardsLayout";
    private const string Atlas = "ABR_Battle_BattleRes202319.atlas";

    private static readonly Heading DrawHeading = new(
        new(TitleTable, $"{TitlePath}/ReturnDraw/Text"),
        "#FF7C49",
        "Relevant_Battle_img_frame_09_04",
        "Relevant_Battle_img_07_01"
    );
    private static readonly Heading DisHeading = new(
        new(TitleTable, $"{TitlePath}/ReturnDis/Text"),
        "#959DCF",
        "Relevant_Battle_img_frame_09_01",
        "Relevant_Battle_img_07_02"
    );
    /// <summary>
    /// Shares the tint and pictures of DisHeading. Headings are records, compared by value, so the
    /// title alone keeps the two apart wherever _open is checked.
    /// </summary>
    private static readonly Heading ConsumeHeading = DisHeading with
    {
        Title = new(GameText.GeneralTable, "OneTimeUsedCard"),
    };

    private EventBus _events = null!;
    private HandCardService _deck = null!;

    /// <summary>Tells which list is open, if any.</summary>
    private Heading? _open;
    /// <summary>
    /// The widget that wears the outline, or null. ConfirmBtn can be pressed only while this is
    /// set, a rule that Pick keeps.
    /// </summary>
    private SetCardData? _picked;

    public required Node CardList { get; set; }
    public required ScrollView ScrollRect { get; set; }
    public required Node DrawLight { get; set; }
    public required Node DisLight { get; set; }
    public required Button DrawButton { get; set; }
    public required Button DisButton { get; set; }
    public required Text DrawNum { get; set; }
    public required Text DisNum { get; set; }
    public required Image CardListTitleBG { get; set; }
    public required Image LeftStar { get; set; }
    public required Image RightStar { get; set; }
    public required LocalizedText CardListName { get; set; }
    public required Text CardNumber { get; set; }
    public required Node NoticeMessage { get; set; }
    public required Node EmptyMessage { get; set; }
    public required Button ConfirmBtn { get; set; }
    public required Button ReturnBtn { get; set; }

    private ReusedItems<SetCardData> Cards => field ??= new(CardList, UIConst.NewCardPrefabConst.NewCard);

    public void Inject(EventBus eventSystem, HandCardService handCardService) =>
        (_events, _deck) = (eventSystem, handCardService);

    public void ShowDraw() => Toggle(DrawHeading, _deck.showCards);

    public void ShowDis() => Toggle(DisHeading, _deck.disCards);

    /// <summary>
    /// Unlike the two piles this does not toggle: called while the list is open, it fills it
    /// afresh.
    /// </summary>
    public void ShowConsume() => SetData(_deck.CanAllConsumeCards(), ConsumeHeading);

    /// <summary>
    /// Leaves _picked and the card widgets as they are; the next SetData clears the pick and
    /// refills the list.
    /// </summary>
    public void HideShow() => (_open, Node.Active) = (null, false);

    protected override void OnCreated()
    {
        this.OnClick(DrawButton, ShowDraw);
        this.OnClick(DisButton, ShowDis);
        this.OnClick(ConfirmBtn, ConfirmConsume);
        this.OnClick(ReturnBtn, HideShow);
        Node.Get<MouseReturn>().OnReturn = HideShow;
    }

    /// <summary>A list opened shows the other pile's heading at a click of its tab, without closing: both come with it.</summary>
    private void ReserveHeadings()
    {
        if (Node.Find<PictureSet>() is not { } set)
            return;
        foreach (var heading in (Heading[])[DrawHeading, DisHeading, ConsumeHeading])
        {
            set.ReserveFor(CardListTitleBG, [RibbonOf(heading)]);
            // RightStar needs no reservation of its own picture, as ShowHeading gives both stars
            // the same sprite.
            set.ReserveFor(LeftStar, [StarOf(heading)]);
        }
    }

    private static Sprite RibbonOf(Heading heading) => AssetStore.Load<Sprite>($"{Atlas}[{heading.Ribbon}]");

    private static Sprite StarOf(Heading heading) => AssetStore.Load<Sprite>($"{Atlas}[{heading.Star}]");

    /// <summary>
    /// Asking again for the open pile closes it. Asking for a different one refills the panel in
    /// place, without closing it first.
    /// </summary>
    private void Toggle(Heading pile, List<RuntimeCard> cards)
    {
        if (_open == pile)
            HideShow();
        else
            SetData(cards, pile);
    }

    private void SetData(List<RuntimeCard> cards, Heading heading)
    {
        (_open, Node.Active) = (heading, true);
        // _open is already set here because ShowTabs and ShowWhatIsLeft, called further down,
        // choose what to show by it.
        ReserveHeadings();
        Node.BringToFront();
        ShowTabs();
        ShowHeading(heading);
        // Comes before the fill, while _picked still stands for the card that was chosen: the
        // widgets are reused, and an outline left on would pass to another card.
        Pick(null);
        Cards.Fill(cards, ShowCard);
        ShowWhatIsLeft(cards.Count);
        ScrollRect.ScrollToTop();
    }

    /// <summary>Counts the cards still listed. Where none is left, none is offered.</summary>
    private void ShowWhatIsLeft(int count)
    {
        CardNumber.Value = GameText.Get("CardNumber", count);
        EmptyMessage.Active = count == 0;
        // The notice and the confirm button go together, and need both the one-time list and at
        // least one card.
        NoticeMessage.Active = ConfirmBtn.Node.Active = _open == ConsumeHeading && count > 0;
    }

    /// <summary>While one pile is open, the other's tab only shows its size.</summary>
    private void ShowTabs()
    {
        (DrawLight.Active, DisLight.Active) = (_open == DrawHeading, _open == DisHeading);
        (DrawButton.Interactable, DisButton.Interactable) = (!DisLight.Active, !DrawLight.Active);
        (DrawNum.Value, DisNum.Value) = ($"{_deck.showCards.Count}", $"{_deck.disCards.Count}");
    }

    private void ShowHeading(Heading heading)
    {
        CardListName.Key = heading.Title;
        CardListTitleBG.Sprite = RibbonOf(heading);
        LeftStar.Sprite = RightStar.Sprite = StarOf(heading);
        CardNumber.Color = Rgba.Parse(heading.Tint);
    }

    private void ShowCard(SetCardData widget, RuntimeCard card)
    {
        widget.Node.Scale = new(SetCardData.RestingScale);
        // The last argument is how far the present price departs from the skill's own cost: a card
        // of cost 3 now priced at 2 passes -1, and an unchanged one passes 0.
        widget.SetData(NewCardType.SkillCard, card.OriginSkill, _deck.PriceOf(card) - card.OriginSkill.f_costs);
        widget.HideDetail();

        var relay = widget.Node.Get<BtnPointerUltity>();
        // The handlers are assigned, not added, so a reused widget drops those of the card it
        // showed before.
        relay.OnChoosed = () => Pick(widget);
        relay.OnEnter = () => widget.ShowCardDetail(DetailLayout.Left);
        relay.OnExit = widget.HideDetail;
    }

    /// <summary>
    /// Takes the outline off the old widget before putting it on the new one, so one card at most
    /// is marked and picking the same card again leaves it marked. Null clears the choice.
    /// </summary>
    private void Pick(SetCardData? widget)
    {
        _picked?.SetCardOutLine(false);
        _picked = widget;
        _picked?.SetCardOutLine(true);
        ConfirmBtn.Interactable = widget is not null;
    }

    private void ConfirmConsume()
    {
        // Takes hold of the widget and its skill before Pick(null) empties _picked; both are still
        // needed below.
        if (_picked is not { Skill: { } skill } widget)
            return;
        Pick(null);
        // When the check fails, the list stays open with nothing picked, so the player has to
        // choose again before confirming.
        if (!_deck.CheckHandCardCount())
        {
            _events.Toast("Battle_CardsTips");
            return;
        }

        _events.Publish(new BattleConsumeCard(skill));

        // Each kind can be taken once, so further copies leave the list with it.
        foreach (var copy in Cards.InUse.Where(card => card.Skill == widget.Skill))
            copy.Node.Active = false;
        // The list is not refilled, its widgets are only hidden, so the count goes by active
        // nodes. With five cards listed and two copies of the one taken, three are left; at zero
        // the empty message replaces the notice and the button.
        ShowWhatIsLeft(Cards.InUse.Count(card => card.Node.Active));
    }

    private sealed record Heading(TextKey Title, string Tint, string Ribbon, string Star);
}
