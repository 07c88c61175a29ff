namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The banners of a battle: whose round begins, and who has won. It says when each has gone.</summary>
public sealed class BattleReport : Component
{
    private const float FadeInSeconds = 0.2f;
    private const float SweepSeconds = 0.22f;
    private const float HoldSeconds = 2;
    private const float FadeOutSeconds = 0.5f;

    /// <summary>A result comes, stays and goes for this long each.</summary>
    private const float ResultPhaseSeconds = 1;

    /// <summary>How far beside its place a round's title starts.</summary>
    private const float SweepDistance = 420;

    private static readonly RoundLook OurRound = new("OurRoundBanner", "#83E2F0", "TurnStart", -SweepDistance);
    private static readonly RoundLook EnemyRound = new("EnemyRoundBanner", "#FF4A4A", "EnemyTurn", SweepDistance);

    private EventBus? _events;

    /// <summary>False until the battle's first banner, before which no shield can have expired.</summary>
    private bool _canRefresh;

    public required CanvasGroup Round { get; set; }
    public required Image ReportImage { get; set; }
    public required Text ReportText { get; set; }
    public required CanvasGroup Victory { get; set; }
    public required CanvasGroup Defeated { get; set; }

    private EventBus Events => _events ?? throw new InvalidOperationException($"{this} has not been injected.");

    /// <summary>
    /// A result's banner, shown once at the battle's end, shows once its pictures are painted at the largest that its
    /// opening makes them.
    /// </summary>
    public void Inject(EventBus events)
    {
        _events = events;
        Victory.Node.GetOrAdd<PictureSet>();
        Defeated.Node.GetOrAdd<PictureSet>();
    }

    public void Report(ReportType type)
    {
        this.KillTweens();
        Round.Node.Active = Victory.Node.Active = Defeated.Node.Active = false;
        Node.Active = true;

        var speed = CommonService.GetUISpeed();
        var showing = type switch
        {
            ReportType.OurRound => ShowRound(OurRound, speed),
            ReportType.EnemyRound => ShowRound(EnemyRound, speed),
            ReportType.BattleVictory => ShowResult(Victory, "Victory", speed),
            _ => ShowResult(Defeated, "Defeat", speed),
        };
        showing.OnComplete(() =>
        {
            Node.Active = false;
            Events.Publish(new ReportOverEvents(type));
        });
    }

    private Sequence ShowRound(RoundLook look, float speed)
    {
        if (_canRefresh)
            Events.Publish(new ShieldReset(IsEnemy: look == EnemyRound));
        _canRefresh = true;

        ReportText.Value = GameText.Get(look.Title);
        ReportImage.Color = ReportText.Color = Rgba.Parse(look.Color);
        ReportText.Node.LocalPosition = ReportText.Node.LocalPosition with { X = look.StartX };
        Begin(Round, look.Sound);
        return Tweens
            .Sequence(this)
            .Append(Round.TweenAlpha(1, FadeInSeconds / speed))
            .Join(ReportText.Node.TweenLocalX(0, SweepSeconds / speed))
            .AppendInterval(HoldSeconds / speed)
            .Append(Round.TweenAlpha(0, FadeOutSeconds / speed))
            .Join(ReportText.Node.TweenLocalX(-look.StartX, FadeOutSeconds / speed).WithEase(Ease.InQuad));
    }

    private Sequence ShowResult(CanvasGroup result, string sound, float speed)
    {
        result.Node.SetEffectSpeed(speed);
        Begin(result, sound);
        return Tweens
            .Sequence(this)
            .Append(result.TweenAlpha(1, ResultPhaseSeconds / speed))
            .AppendInterval(ResultPhaseSeconds / speed)
            .Append(result.TweenAlpha(0, ResultPhaseSeconds / speed).WithEase(Ease.InQuad));
    }

    private static void Begin(CanvasGroup banner, string sound)
    {
        banner.Alpha = 0;
        banner.Node.Active = true;
        AudioManager.Instance.PlaySound(sound);
    }

    private sealed record RoundLook(string Title, string Color, string Sound, float StartX);
}
