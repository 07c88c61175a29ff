/*
 * Runs the awards from the draw to the way out. The goon button draws the offer and shows it;
 * opening an award pays gold, hands over a material or lays out a choice of cards. However an
 * award ends, it comes to Settle, which takes one off Model.awardNums and lets CheckOver leave
 * when none is left. Gold and replaced relics end later, through events, so the model keeps what
 * is still awaited.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// Opening the awards, one by one.
public sealed partial class SettlementViewModel
{
    private AwardOffer Offer => Model.Offer;

    /// <summary>
    /// Counts only while the stage has a current quest.
    /// </summary>
    private static void RecordWon(StatisticsType kind, Row item)
    {
        if (CommonService.Stage.f_CurQuest is not null)
            StatisticsService.RecordOnGotItemByQuest(kind, item.Id);
    }

    private void WireAwards(BG_QuestAwards drops)
    {
        WhileAlive.OnClick(View.GoonButton, () => SetAward(drops));
        WhileAlive.On<SelectAward>(Open);
        WhileAlive.On<AwardEndEvent>(OnAwardShown);
        WhileAlive.On<ReplaceEvents>(OnRelicReplaced);
    }

    private void SetAward(BG_QuestAwards drops)
    {
        View.MateList.Active = View.GoonButton.Node.Active = false;
        Model.Offer = offers.Draw(drops);
        // Comes before the panel is shown, so that no award can be tapped before the pictures of
        // its choice are reserved.
        ReserveChoices();
        View.AwardPanel.Active = true;
        AudioManager.Instance.PlaySound("GetGold");

        // Set before the awards are set up, since each Settle counts down from it.
        Model.awardNums = Offer.Awards.Count;
        foreach (var (index, award) in Offer.Awards.Index())
        {
            View.Awards[index].Node.Active = true;
            View.Awards[index].SetupAward(index + 1, award, Events);
        }
    }

    /// <summary>
    /// The awards show once every choice that they offer is painted, each card as the choice lays it out, and hold
    /// those pictures while they last: a choice opens whole, and no award can be opened while the awards wait.
    /// </summary>
    private void ReserveChoices()
    {
        var set = View.AwardPanel.GetOrAdd<PictureSet>();
        set.ForgetReserved();
        foreach (var (kind, rows) in ChoicesOffered())
        {
            // All kinds share one panel, so each layout's pictures are reserved before the next
            // layout replaces it.
            View.SelectPanel.Lay(kind, rows);
            set.ReserveShown(View.SelectPanel.Node);
        }
    }

    /// <summary>
    /// A kind with no rows is left out, so an offer of gold alone reserves nothing.
    /// </summary>
    private IEnumerable<(NewCardType Kind, IReadOnlyList<Row> Rows)> ChoicesOffered()
    {
        if (Offer.Skills.Count > 0)
            yield return (NewCardType.SkillCard, Offer.Skills);
        if (Offer.HolyRelics.Count > 0)
            yield return (NewCardType.HolyRelicCard, Offer.HolyRelics);
    }

    private void Open(SelectAward award)
    {
        // The index counts from 1. The award is hidden at once, before its outcome is known, so it
        // cannot be tapped again while a payment or a choice is under way.
        View.Awards[award.index - 1].Node.Active = false;
        switch (award)
        {
            case { settleType: SettleType.Gold }:
                Pay(Offer.Money);
                break;
            case { settleType: SettleType.Skill }:
                // A trial's prize has to be taken; other skill choices can be given up for the
                // swap money.
                Choose(NewCardType.SkillCard, Offer.Skills, AddSkillEvent, canAbandon: !Offer.IsTrialPrize);
                break;
            case { settleType: SettleType.HolyRelic }:
                Choose(NewCardType.HolyRelicCard, Offer.HolyRelics, AddHolyRelicEvent, canAbandon: true);
                break;
            // A material is published and settled at once, unlike gold, which waits for its
            // AwardEndEvent.
            case { awardInfo: { } material }:
                Events.Publish(material);
                Settle();
                break;
        }
    }

    private void Choose(NewCardType kind, IReadOnlyList<Row> rows, Action<SetCardData> onPicked, bool canAbandon)
    {
        AudioManager.Instance.PlaySound("CardDraw");
        // Giving up goes through Pay too, so the award settles when that money has been shown,
        // just as gold does.
        View.SelectPanel.SetData(kind, rows, Offer.SwapMoney, onPicked, canAbandon ? () => Pay(Offer.SwapMoney) : null);
    }

    private void Pay(int money)
    {
        // Raised before publishing, so that an end reported during the publish already finds a
        // payment due.
        Model.PaymentsDue++;
        Events.Publish(new AwardInfo { type = AwardType.Money, data = money });
    }

    /// <summary>Gold that a relic or a story pays meanwhile settles nothing here.</summary>
    private void OnAwardShown(AwardEndEvent shown)
    {
        if (shown.Type != AwardType.Money || Model.PaymentsDue == 0)
            return;
        Model.PaymentsDue--;
        Settle();
    }

    private void AddSkillEvent(SetCardData card)
    {
        var skill = card.Skill!;
        RecordWon(StatisticsType.GotSkill, skill);
        items.GetSkillItem(skill);
        AudioManager.Instance.PlaySound("Buff");
        Keep(card).Forget();
    }

    private void AddHolyRelicEvent(SetCardData card)
    {
        var relic = card.HolyRelic!;
        // False means the relic is not gained yet. The card waits in the model, and the award
        // stays unsettled until the replacement is reported over.
        if (!relics.GainOrAsk(relic))
        {
            Model.SelectHolyRelic = card;
            card.HideDetail();
            return;
        }

        RecordWon(StatisticsType.GotRelic, relic);
        AudioManager.Instance.PlaySound("Relic");
        Keep(card).Forget();
    }

    private void OnRelicReplaced(ReplaceEvents report)
    {
        // Other stages of the replacement, and one that began without a pick from here, are
        // ignored.
        if (report.ReplaceType != ReplaceUIType.ReplaceRelicOver || Model.SelectHolyRelic is not { } card)
            return;
        Model.SelectHolyRelic = null;

        // The dialog has brought the status bar back.
        Events.Command(StatusEvent.HideStatus);
        Keep(card).Forget();
    }

    private async Task Keep(SetCardData card)
    {
        // Settling waits for the card's own closing act, so the screen cannot start to leave in
        // the middle of it.
        await View.SelectPanel.CardCommonEvent(card);
        Settle();
    }

    /// <summary>
    /// Must run once for each award: three awards count 3, 2, 1, 0, and at 0 CheckOver parts for
    /// the map.
    /// </summary>
    private void Settle()
    {
        Model.awardNums--;
        CheckOver().Forget();
    }
}
