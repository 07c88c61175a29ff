namespace Quenbrook.Velmarch.Game.Project.Behaviours;

/// <summary>
/// The cover over a change of scene: an emblem, a tip, and a bar that fills in a fixed time; it lifts no sooner than
/// the pictures that it hides are ready. It holds its own pictures for as long as the game runs.
/// </summary>
public sealed class LoadingGameobject : Component, LoadingInterface
{
    private const string TipTable = "LoadingLocalization";
    private const int Steps = 20;
    private const float SettleSeconds = 0.5f;
    private const float FadeSeconds = 0.5f;

    /// <summary>Counts the showings. One that has been overtaken still calls back, but leaves the cover alone.</summary>
    private int _latestShowing;

    public required ProgressBar ProgressSlider { get; set; }
    public required Text TipsContent { get; set; }

    /// <summary>One of them is shown, by chance.</summary>
    public List<Node> LogoObjects { get; set; } = [];

    private CanvasGroup Cover => Node.Get<CanvasGroup>();

    public void Loading(float deltaTime, Action? onFinished, Action? onPreLoad)
    {
        Node.BringToFront();
        ChangeTip();
        ChangeLogo();
        // Every emblem, not only the one chosen, so that the cover comes at once whichever is chosen next.
        Node.Get<PictureSet>().ReserveShown(Node);
        Cover.KillTweens();
        Cover.Alpha = 1;
        Node.Active = true;
        AudioManager.Instance.IsMusic = false;
        Run(++_latestShowing, deltaTime / Steps, onFinished, onPreLoad).Forget();
    }

    private async Task Run(int showing, float stepSeconds, Action? onFinished, Action? onPreLoad)
    {
        for (var step = 0f; step <= Steps; step++)
        {
            if (IsLatest())
                ProgressSlider.Value = step / Steps;
            await this.Delay(stepSeconds);
        }

        // Guarded, because a failing callback must not leave the player behind the cover.
        Log.Guard(() => onPreLoad?.Invoke());
        await this.Delay(SettleSeconds);
        var pictures = Node.Get<LoadingCover>();
        if (!pictures.PicturesReady)
            await this.Until(() => pictures.PicturesReady);
        if (IsLatest())
            _ = Tweens.To(Cover, 1f, 0f, FadeSeconds, alpha => Cover.Alpha = alpha);
        await this.Delay(FadeSeconds);
        Log.Guard(() => onFinished?.Invoke());
        if (IsLatest())
            Lift();

        bool IsLatest() => showing == _latestShowing;
    }

    private void Lift()
    {
        Node.Active = false;

        // On the map and in battle the story runner has done this already; at the title nobody else would.
        AudioManager.Instance.IsMusic = true;
    }

    private void ChangeTip()
    {
        var number = Rng.Shared.Range(1, Localizer.Tables.Entries(TipTable).Count + 1);
        TipsContent.Value = Localizer.Get(TipTable, $"Language_{number}").Replace("\\n", "\n");
    }

    private void ChangeLogo()
    {
        var chosen = Rng.Shared.Range(0, LogoObjects.Count);
        foreach (var (index, logo) in LogoObjects.Index())
            logo.Active = index == chosen;
    }
}
