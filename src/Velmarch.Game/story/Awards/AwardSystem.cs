/*
 * Queues incoming awards and works through them in a single loop, PlayAwards, which runs in a
 * child lifetime of the scene. For each award, PlayAward lets AwardGrants write what is due at
 * once, shows a toast and card or a banner if there is one, and lets AwardGrants write the rest
 * after the dismissal. _series marks the loop as running, and EndSeries resets everything, whether
 * the queue has run dry, the system stops or the game is left. Other systems follow along through
 * the status, AwardEndEvent and AwardTimePoint.End events.
 */
namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>Shows awards over any scene, one at a time, and writes each into the run when the player dismisses it.</summary>
public sealed class AwardSystem(
    AwardGrants grants,
    ItemService itemService,
    TeachingService teachingService,
    EventBus eventSystem,
    Lifetime scene
)
    : IManualSystem,
        IEventSystem<AwardInfo>,
        IEventSystem<AwardTimePointEvent>,
        IEventSystem<StopAlert>,
        IEventSystem<OutGame>
{
    private const string MateJoinsText = "Language_57";
    private const string RelicGainedText = "Language_75";
    private const string CardGainedText = "Language_76";
    private const string GoldSound = "GetGold.wav";
    private const float GoldSeconds = 3;
    private const int CardLessonDay = 2;

    private readonly AwardPopups _popups = new(StoryScreen.RootScene.Get($"{UIManager.UIRoot}/AwardUI"));
    private readonly Queue<AwardInfo> Awards = [];

    /// <summary>Lasts for as long as there are awards to show.</summary>
    private Lifetime? _series;

    /// <summary>The toast that announces a card, until it is over or has been dropped.</summary>
    private AlertEvents? _awaitedToast;

    /// <summary>
    /// Holds the loop at the current award while a replacement is going on; PlayAward or a
    /// ReplaceStart event raises it, and a later time point other than End lowers it.
    /// </summary>
    private bool isNeedReplace;

    /// <summary>True when every award asked for has been written.</summary>
    public bool IsIdle => _series is null;

    public void StartSystem() => _popups.CardConfirmed.AddListener(AdvanceLesson);

    public void StopSystem() => EndSeries();

    public void Process(AwardInfo eventData)
    {
        // A pool result with three draws becomes three entries here, each with its own pop-up.
        foreach (var award in StoryAwards.Singly(eventData))
            Awards.Enqueue(award);
        // While a series runs, new awards only join the queue, and the running loop picks them up;
        // a second loop would fight over the same pop-ups.
        if (IsIdle)
            PlayAwards(_series = scene.CreateChild()).Forget();
    }

    public void Process(AwardTimePointEvent eventData)
    {
        // End is skipped because PlayAwards publishes it itself, after EndSeries has already
        // cleared the flag.
        if (eventData.awardTimePoint != AwardTimePoint.End)
            isNeedReplace = eventData.awardTimePoint == AwardTimePoint.ReplaceStart;
    }

    /// <summary>
    /// Makes the field differ from the toast that ShowCard waits for, so the card comes up without
    /// the completion callback.
    /// </summary>
    public void Process(StopAlert eventData) => _awaitedToast = null;

    /// <summary>What was still to come must not fall to another run.</summary>
    public void Process(OutGame eventData) => EndSeries();

    private void EndSeries()
    {
        _series?.End();
        (_series, isNeedReplace) = (null, false);
        Awards.Clear();
        _popups.Hide();
    }

    private async Task PlayAwards(Lifetime series)
    {
        while (Awards.TryDequeue(out var award))
        {
            // One lifetime per award, closed at the end of each turn even after a failure, so that
            // its timers and temporary rows do not reach into the next award.
            using var showing = series.CreateChild();
            try
            {
                await PlayAward(award, showing);
            }
            catch (Exception failure)
            {
                // A failed award is logged and given up, and the loop goes on with the next one.
                Log.Error($"An award of kind {award.type} could not be given", failure);
            }

            eventSystem.Publish(new StatusEventClass { statusEvent = StatusEvent.Update });
        }

        // Must come before the End event: with _series null again, a listener that answers End
        // with a new award starts a fresh series instead of adding to a queue that nobody reads.
        EndSeries();
        eventSystem.Publish(new AwardTimePointEvent { awardTimePoint = AwardTimePoint.End });
    }

    private async Task PlayAward(AwardInfo award, Lifetime showing)
    {
        grants.WriteWhenTaken(award);
        if (award.type == AwardType.Gift)
            AnnounceGift(award);
        // Whether a mate has already joined is checked only now, at its turn, so awards shown
        // earlier in the queue count. Without a pop-up the award ends here, with neither
        // WriteWhenDismissed nor an AwardEndEvent.
        if (Show(award, showing) is not { } popup)
            return;
        await popup;
        // True means that the player has a replacement to settle first, so the pop-ups make way
        // and the wait below lasts until an AwardTimePointEvent lowers the flag.
        if (grants.WriteWhenDismissed(award))
        {
            isNeedReplace = true;
            _popups.Hide();
        }

        await showing.While(() => isNeedReplace);
        eventSystem.Publish(new AwardEndEvent { Type = award.type });
    }

    /// <summary>Null for an award that has no pop-up, or that turns out to give nothing.</summary>
    private Task? Show(AwardInfo award, Lifetime showing) =>
        (award.type, award.data) switch
        {
            (AwardType.Mate or AwardType.StoryMate, BG_Role role) when CommonService.Player.MateOf(role) is null =>
                ShowMate(role, award.type == AwardType.Mate ? MatesType.Normal : MatesType.NPC, showing),
            (AwardType.Skill, BG_Skill skill) => ShowCard(
                CardGainedText,
                skill.f_SkillName,
                NewCardType.SkillCard,
                skill,
                showing
            ),
            (AwardType.HolyRelic, BG_HolyRelic relic) => ShowCard(
                RelicGainedText,
                relic.f_RelicName,
                NewCardType.HolyRelicCard,
                relic,
                showing
            ),
            _ => AwardNotice.Of(award) is { } notice ? ShowBanner(award, notice, showing) : null,
        };

    private Task ShowBanner(AwardInfo award, AwardNotice notice, Lifetime showing)
    {
        _popups.AwardPanel.Active = true;
        // Money closes by itself, gains and losses alike: 50 plays the sound, -50 is silent, and
        // both banners are dismissed after three seconds unless the player is quicker.
        if (award is { type: AwardType.Money, data: int gold })
        {
            if (gold > 0)
                AudioManager.Instance.PlaySound(GoldSound);
            DismissUnasked().Forget();
        }

        return _popups.ShowBanner(notice, showing);

        async Task DismissUnasked()
        {
            // Bound to this award's lifetime, so that a banner dismissed early does not leave a
            // timer to close the next one.
            await showing.Delay(GoldSeconds);
            _popups.DismissBanner();
        }
    }

    private Task ShowMate(BG_Role role, MatesType type, Lifetime showing)
    {
        // Only for the card to show; the one who joins is made when the award is written.
        var mate = itemService.NewMate(role, MatesStatus.GoToBattle, type, position: 0);
        // Tied to the lifetime and not to the end of ShowCard, so the temporary row also goes when
        // the series is cut short.
        showing.OnEnd(mate.Delete);
        return ShowCard(MateJoinsText, role.f_RoleName, NewCardType.RoleCard, mate, showing);
    }

    private async Task ShowCard(
        string toastText,
        MyLocalizationString? name,
        NewCardType type,
        Row row,
        Lifetime showing
    )
    {
        _popups.AwardPanel.Active = true;
        var isOver = false;
        // Stored before it is published, so that a StopAlert raised during the publishing already
        // counts.
        var toast = _awaitedToast = new()
        {
            Message = GameText.Get(toastText, name?.LocalizedValue),
            MessageCompletedCallBack = () => isOver = true,
        };
        eventSystem.Publish(toast);
        await showing.Until(() => isOver || _awaitedToast != toast);
        await _popups.ShowCard(type, row, showing);
    }

    /// <summary>Names the prop as the player knows it: its row name is a key, and in one language only.</summary>
    private void AnnounceGift(AwardInfo gift)
    {
        var name = (gift.data as BG_RPGProp)?.f_PropName?.LocalizedValue ?? gift.name;
        var text = gift.num > 0 ? "StoryAward_AddProp" : "StoryAward_DeductProp";
        // The text carries the direction and the number its size: -3 gives the deduct text with 3.
        eventSystem.Publish(new AlertEvents { Message = GameText.Get(text, name, Math.Abs(gift.num)) });
    }

    private void AdvanceLesson()
    {
        // The button confirms cards on any day, but the lesson moves on only on day 2 and while
        // there is teaching.
        if (CommonService.BasicData.f_Date == CardLessonDay && teachingService.IsHasTeaching)
            teachingService.Next();
    }
}
