namespace Quenbrook.Velmarch.Game.Battlefield.Services;

/// <summary>Plays a card that the player has let go: refuses it, or pays for it and resolves it a moment later.</summary>
public sealed class CardPlayService(
    EventBus events,
    StageService stage,
    HandCardService deck,
    HolyRelicDataService relics,
    TeachingService teaching,
    Lifetime scene
) : IService
{
    /// <summary>The time that the card takes to fly out of the hand.</summary>
    private const float FlightSeconds = 0.5f;
    private const int TutorialBlockMilliseconds = 3500;
    private const float TutorialPauseSeconds = 3;

    private int _inFlight;

    /// <summary>A card has been paid for and has not resolved yet.</summary>
    public bool IsReleasePending => _inFlight > 0;

    public static bool NeedsTarget(BG_Skill skill) =>
        skill.f_SkillTargetType
            is SkillTargetType.OurSingle
                or SkillTargetType.EnemySingle
                or SkillTargetType.OurMatesSingle;

    public bool CanPlay(RuntimeCard card) => !IsBanned(card) && !IsAtLimit && deck.cost >= deck.PriceOf(card);

    /// <summary>The key of the text that says why the card cannot be played now; null if it can.</summary>
    public string? Refusal(RuntimeCard card) =>
        CanPlay(card) ? null
        : IsBanned(card) ? "bandskilltype"
        : IsAtLimit ? "playcardlimit"
        : "Language_34";

    /// <summary>Pays at once. The card resolves after its flight, unless the battle has ended by then.</summary>
    public async Task Play(RuntimeCard card, Entity? target)
    {
        _inFlight++;
        try
        {
            deck.BeforePlay(card);
            events.Publish(
                new CardAction(CardActionType.Dis)
                {
                    SkillIndex = [card.HandIndex],
                    Index = card.HandIndex,
                    IsPlay = true,
                }
            );
            await scene.Delay(FlightSeconds / CommonService.GetUISpeed());
            if (stage.Info?.StageState == StageState.InCombat && stage.GetPlayer() is { } player)
                Resolve(card, player, target);
        }
        finally
        {
            _inFlight--;
        }
    }

    private bool IsAtLimit => deck.OneRoundPlayNumber == deck.PlayCardLimit;

    private bool IsBanned(RuntimeCard card) => card.OriginSkill.f_SkillType == deck.BandSkillType;

    private void Resolve(RuntimeCard card, Entity player, Entity? target)
    {
        var release = new SkillReleasedComponent { SkillId = card.OriginSkill.Id, DefenceRole = target };
        var isDoubled = player.Buffs.Exists(buff => buff.RightNow.Has(SkillEffectType.NextCardDouble));
        player.Add(release);
        if (isDoubled && !player.IsRemoved)
        {
            player.Add(release);
            events.Publish(new RoleActionEvents(player, TimePoints.PlayCard));
        }
        if (player.IsRemoved)
            return;

        events.Publish(new ComboCountAdd(ComboType.UseHandCard));
        deck.Play(card);
        ShowTeaching().Forget();
        Count(card);
        events.Publish(new HolyRelicTimeEvent(player, TimePoints.PlayCard));
    }

    private void Count(RuntimeCard card)
    {
        relics.CountCardOfType(card.SkillType);
        if (card.SkillType is SkillType.Attack)
            events.Publish(new ComboCountAdd(ComboType.AttackTypeCard));
        else if (card.SkillType is SkillType.Skill or SkillType.Sup or SkillType.Prop)
            events.Publish(new ComboCountAdd(ComboType.SkillTypeCard));
        relics.CountCardOfType(SkillType.All);
        relics.CountBuffCard(card.OriginSkill);
    }

    /// <summary>Lets the player watch what the card does before the tutorial goes on.</summary>
    private async Task ShowTeaching()
    {
        if (!teaching.IsInTeaching)
            return;
        teaching.HideNowTeaching();
        teaching.ShowEventPanel(TutorialBlockMilliseconds).Forget();
        await scene.Delay(TutorialPauseSeconds);
        teaching.Next();
    }
}
