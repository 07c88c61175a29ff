/*
 * Fills the details panel for one free-mode event, on top of an OfferPanel that shares its root
 * and does the showing, the description and the enemies. Open shows the panel and then calls
 * Write, which also runs alone on an open panel when the language changes. The caller passes the
 * travel days, or null once the token stands in the town; nothing here measures them.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The maps' details panel, with what the free mode adds: the days left, the way there, and giving up.</summary>
public sealed class FreeEventPanel(Node root, Button closer)
{
    private readonly OfferPanel _offer = new(root, closer, startButton: "BtnGotoBattle");
    private readonly LocalizedText _startText = root.Get<LocalizedText>("BtnGotoBattle/StartFighting");
    private readonly Text _daysLeft = root.Get<Text>("Introduction/time");
    private readonly Node _unlockMark = root.Get("UnlockImg");
    private readonly Text _unlockText = root.Get<Text>("UnlockImg/UnlockText");
    private readonly Image _awardIcon = root.Get<Image>("Reward/RewardIcon");
    private readonly Text _awardCount = root.Get<Text>("Reward/FigureNine");
    private readonly Text _awardKinds = root.Get<Text>("Reward/SacredRelicsCards");

    public Button GotoBattleBtn => _offer.GotoBattleBtn;
    public Button HideQuestBtn => closer;

    /// <summary>Gives the event up.</summary>
    public Button CloseBattleBtn { get; } = root.Get<Button>("BtnCloseBattle");

    /// <param name="daysAway">Null when the token is there.</param>
    public void Open(EventInfo offer, float? daysAway)
    {
        _offer.QuestPanelControl(true);
        Write(offer, daysAway);
    }

    /// <inheritdoc cref="OfferPanel.IsOpen"/>
    public bool IsOpen => _offer.IsOpen;

    /// <summary>Writes the event on the panel, which stays as it is.</summary>
    /// <param name="daysAway">Null when the token is there.</param>
    public void Write(EventInfo offer, float? daysAway)
    {
        var shown = offer.Events;
        // Set both ways on each write, as one button serves event after event; AskToAbandon tests
        // the same flag again before it asks.
        CloseBattleBtn.Node.Active = !shown.f_CanNotClosed;
        ShowUnlock(offer);
        UpdateTiny(shown);
        UpdateEnemy(shown, daysAway);
        UpdateAward(shown);
    }

    /// <inheritdoc cref="OfferPanel.QuestPanelControl"/>
    public void Close() => _offer.QuestPanelControl(false);

    /// <summary>
    /// Switches off the root itself, where Close goes through OfferPanel.
    /// </summary>
    public void HideAtOnce() => root.Active = false;

    /// <inheritdoc cref="OfferPanel.ArrowControl"/>
    public void ArrowControl() => _offer.ArrowControl();

    private void ShowUnlock(EventInfo offer)
    {
        _unlockMark.Active = offer.isUnlock;
        // Only the first condition is read. Its text is a table name and then entries, split at
        // commas: "T,a,b" gives the texts of a and b from table T, joined with nothing between.
        if (offer.isUnlock && offer.Events.f_UnlockEventCondition?[0].f_Desc?.Split(',') is [var table, .. var entries])
            _unlockText.Value = string.Concat(entries.Select(entry => Localizer.Get(table, entry)));
    }

    private void UpdateTiny(BG_Events shown)
    {
        _offer.Describe(shown, OfferLook.InFreeMode(shown));
        // With several saved rows, the last one gives the days.
        if (SavedOffers.RowsOf(CommonService.Stage, shown) is [.., var saved])
            _daysLeft.Value = saved.DaysLeftText;
    }

    private void UpdateEnemy(BG_Events shown, float? daysAway)
    {
        var enemies = CommonService.GetEventEnemies(shown);
        _offer.ShowEnemies(enemies, enemies.Count);
        // The days go on the start button only while there is a way to go; with null its text is
        // not touched here.
        if (daysAway is { } days)
            _startText.Set(GameText.GeneralTable, "RPG_Event_MoveDays", FreeMapFacts.WholeDays(days));
    }

    private void UpdateAward(BG_Events shown)
    {
        // A true isNum shows "?" in place of a figure; otherwise the count is emptied and hidden,
        // so nothing stays from the event before.
        _awardIcon.Sprite = FreeEventArt.GetAwardSprite(shown, out var isNum);
        (_awardCount.Node.Active, _awardCount.Value) = (isNum, isNum ? "?" : "");
        _awardKinds.Value = CommonService.GetEventAward(shown);
    }
}
