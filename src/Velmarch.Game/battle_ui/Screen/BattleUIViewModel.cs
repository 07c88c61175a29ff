/*
 * Wires the battle screen to its services and keeps its counters and locks in step with the deck.
 * SetupModel hands the views what they need, SetupEvents routes events and clicks to handlers, and
 * OnEnable sets the opening state. Deck changes end in RefreshCounters, while AllowActions and
 * AllowPiles decide what the player may press. Model.IsOver limits what is refreshed after the
 * battle.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The battle screen: the hand, the energy, the rage, the piles and the end of the turn.</summary>
public sealed partial class BattleUIViewModel(
    RoleService roleService,
    StageService stageService,
    HandCardService handCardService,
    HolyRelicDataService holyRelicDataService,
    CalcService calcService,
    CardPlayService plays,
    UltimateService ultimates,
    BattleTalentService talents,
    BattleOutcomeService outcome,
    BattleDebugService debug,
    TeachingService teachingService,
    AchievementService achievementService
) : ViewModelBase<BattleUIModel, BattleUIView>(UIConst.UIName.BattleUI)
{
    /// <summary>
    /// Throws at once when there is no player, so callers need no null check of their own.
    /// </summary>
    private Entity Player =>
        roleService.GetPlayer() ?? throw new InvalidOperationException("The battle has no main role.");

    protected override void SetupModel()
    {
        View.Finger.InitHandCardService(handCardService);
        View.Hand.PreLoad(new(View, Model, Events, handCardService, calcService, roleService, plays));
        View.CardsLayout.Inject(Events, handCardService);
        View.BattleReport.Inject(Events);
        View.EnemyList.Inject(Events, roleService);
        // Hooked after the views have their services, because a deck event leads to
        // RefreshCounters, which uses View.Hand.
        FollowDeck();
        SetupAiming();
        SetupTips();
        new BattleDebugPanel(View, debug).Wire();
        ReserveField();
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        var shown = WhileShown;
        shown.On<StageActionEvent>(OnStageAction);
        shown.On<UpdateDataContainer>(CountRound);
        shown.On<BattleUIEvents>(OnFlowMessage);
        shown.On<ReportOverEvents>(OnBannerGone);
        shown.On<EnemyDeadAndNewEnemyAdd>(RefreshWaitingEnemies);
        // The list opens only if an enemy is still waiting off the field.
        shown.On<ShowBattleEnemyList>(() => View.EnemyList.Node.Active = WaitingEnemies() is not []);
        shown.On<ShowBuffDetail>(ShowBuffTip);

        shown.On<OptionalRoleEvents>(StartAiming);
        shown.On<UpDataSkillCost>(View.Hand.SetupCardCost);
        shown.On<BattleConsumeCard>(taken => handCardService.BattleConsumeCard(taken.bgSkill));
        shown.OnClick(View.RoundEndBtn, AskToEndTurn);
        shown.OnClick(View.DrawCardsBtn, View.CardsLayout.ShowDraw);
        shown.OnClick(View.DisCardsBtn, View.CardsLayout.ShowDis);
        shown.OnClick(View.ConsumeBtn, View.CardsLayout.ShowConsume);

        shown.OnClick(View.Rage.UltimateSkillBtn, FireUltimate);
        // The injury's value is turned into rage by UltimateService before the bar gets it.
        shown.On<PlayerInjuredEvent>(injury => View.Rage.GetRage(UltimateService.RageFromInjury(injury.Value)));
        shown.On<RoleSelectEvents>(ultimates.ApplyPicked);
        shown.On<TakeDamageEvents>(ultimates.TakePassedDamage);
        shown.On<CalcRoleDataDeathEvent>(death => ultimates.CutLinksTo(death.Role));
    }

    protected override void OnEnable()
    {
        // The screen opens locked. The first BeginPlayerRound unlocks it, and RefreshCounters
        // below finds the button closed and leaves its highlight off.
        AllowActions(false);
        SetupRage();
        RefreshCounters();
        View.EnemyList.Node.Active = WaitingEnemies() is not [];
        StatisticsService.RecordOnBattleStart(CommonService.Stage.f_CurStage);
    }

    /// <summary>The deck service lasts one battle, as this screen does, so its events need no unhooking.</summary>
    private void FollowDeck()
    {
        handCardService.OnIncreaseCost += RefreshCounters;
        handCardService.OnReShuffleDraw += RefreshCounters;
        handCardService.OnDrawCard += (kind, cards) => Announce(new(kind) { SkillList = cards });
        // The indices are copied into a new list, so a later change to OnceDisCards does not alter
        // an event already published.
        handCardService.OnDisCard += () =>
            Announce(new(CardActionType.Dis) { SkillIndex = [.. handCardService.OnceDisCards] });

        void Announce(CardAction change)
        {
            // Published before the refresh, so listeners hear of the change first and the counters
            // then show the deck as they left it.
            Events.Publish(change with { Index = SkillList.WholeList });
            RefreshCounters();
        }
    }

    private void RefreshCounters()
    {
        // The numbers are refreshed even after the battle is over; the card costs and the
        // highlight below are not.
        View.DrawCardsNumber.Value = $"{handCardService.showCards.Count}";
        View.DisCardsNumber.Value = $"{handCardService.disCards.Count}";
        View.HandCards.SetupCardText(handCardService.handCards.Count);
        View.Cost.SetupCostText(handCardService.cost);
        if (Model.IsOver)
            return;
        View.Hand.SetupCardCost();
        // Suggests ending the turn when nothing in hand can be played. An empty hand counts as
        // that too.
        View.RoundEndBtnHighLight.Active =
            View.RoundEndBtn.Interactable && !handCardService.handCards.Exists(plays.CanPlay);
    }

    /// <summary>Opens or closes everything that the player may do only in their own turn.</summary>
    private void AllowActions(bool isAllowed)
    {
        View.RoundEndBtn.Interactable = View.ConsumeBtn.Interactable = View.Rage.IsPlayerRound = isAllowed;
        // Goes out even when the actions open, so a caller that opens them must call
        // RefreshCounters afterwards to have it judged anew.
        View.RoundEndBtnHighLight.Active = false;
        View.Hand.IsLocked = !isAllowed;
    }

    private void AllowPiles(bool isAllowed) =>
        View.DrawCardsBtn.Interactable = View.DisCardsBtn.Interactable = isAllowed;

    /// <summary>
    /// FindAll builds a new list, so callers may keep or change it without touching the role
    /// service's own.
    /// </summary>
    private List<Entity> WaitingEnemies() => roleService.GetEnemies().FindAll(enemy => !enemy.IsOnField);

    /// <summary>
    /// Hides the list when nobody waits, but does not open it: ShowBattleEnemyList and OnEnable do
    /// that.
    /// </summary>
    private void RefreshWaitingEnemies()
    {
        if (WaitingEnemies() is [_, ..] waiting)
            View.EnemyList.SetEnemies(waiting, false);
        else
            View.EnemyList.Node.Active = false;
    }

    /// <summary>
    /// Only tells the player why nothing happened. It stops nothing, so the caller must return
    /// after it, as FireUltimate does.
    /// </summary>
    private void Refuse(string reasonKey, params object[] arguments)
    {
        AudioManager.Instance.PlaySound("Refuse");
        Events.Toast(reasonKey, arguments);
    }
}
