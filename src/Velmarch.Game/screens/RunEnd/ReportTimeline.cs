/*
 * Builds one long sequence from a run's score and level gain, then lets the player skip to its
 * end. Play sets the starting look, then adds the opening, the profit lines, the total and the
 * experience bar; each stage hands on the time at which the next begins. Skip completes the
 * sequence and writes the bars outright from the same HeroProgress.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Reveals a campaign's report figure by figure. It changes no data, so skipping it loses nothing.</summary>
public sealed class ReportTimeline(SingleGameEndUIView view, RunScore score, HeroProgress gain)
{
    private const float FirstLineAt = 1;
    private const float BarSeconds = 0.75f;

    private readonly Sequence _timeline = Tweens.Sequence(view);

    private Graphic[] DifficultyParts => [view.DiffImage, view.DiffTextImage, view.DiffLine, view.Multiple, view.Diff];

    /// <summary>Hides the confirm button, and gives the half second in which it rises.</summary>
    public static Sequence RaiseConfirm(SingleGameEndUIView view)
    {
        var button = view.SureBtn.Node;
        var face = button.GetOrAdd<CanvasGroup>();
        face.Alpha = view.SureBtnImageL.Alpha = view.SureBtnImageR.Alpha = 0;
        // The start height has to be set before the tween below, which rises from 50 to 100.
        button.AnchoredPosition = button.AnchoredPosition with { Y = 50 };
        return Tweens
            .Sequence(view)
            .Append(button.TweenAnchoredPosition(button.AnchoredPosition with { Y = 100 }, 0.5f))
            .Join(face.TweenAlpha(1, 0.5f))
            .Join(view.SureBtnImageL.TweenAlpha(1, 0.5f))
            .Join(view.SureBtnImageR.TweenAlpha(1, 0.5f));
    }

    public void Play()
    {
        // Comes first because it sets the hidden, narrow or shifted state from which the later
        // tweens move.
        SetupTotal();
        AddOpening();
        SetAfterProAnimation(SetProfitAnimation());
        AllowSkip(true);
        _timeline.OnComplete(() => AllowSkip(false));
        view.Binding.OnClick(view.SkipBtn, Skip);
    }

    private static void SetWidth(Node node, float width) => node.Size = node.Size with { X = width };

    private void SetupTotal()
    {
        foreach (var part in DifficultyParts.Append(view.LastExp))
            part.Alpha = 0;
        ClearBars();
        view.AddExp.Hide();
        view.AddMedal.Hide();
        view.Medal.Active = gain.IsLevelUp;
        view.BlackImg.Alpha = 1;
        view.Picture.Node.LocalPosition = view.Picture.Node.LocalPosition with { X = -1960 };
        SetWidth(view.BKimage, 1100);
        foreach (var line in view.Lines)
            SetWidth(line, 200);
    }

    private void AddOpening()
    {
        _timeline
            .Insert(0, view.BlackImg.TweenAlpha(0, 0.5f))
            .Insert(0, view.Picture.Node.TweenLocalX(-1030, 1))
            .Insert(0, view.BKimage.TweenSize(view.BKimage.Size with { X = 1300 }, 0.6f));
        foreach (var line in view.Lines)
            _timeline.Insert(0, line.TweenSize(line.Size with { X = 1040 }, 0.8f));
    }

    /// <summary>Each line comes in at the right while the earlier ones make room. Gives the time at which the last has.</summary>
    private float SetProfitAnimation()
    {
        var time = FirstLineAt;
        List<Node> shown = [];
        foreach (var (profit, line) in view.ProfitsList.Zip(score.Lines))
        {
            profit.Node.Active = false;
            // A line with a count of 0 stays hidden and takes neither a place in the row nor any
            // time.
            if (line.Count == 0)
                continue;

            // Keeps the row centred on 0. With a width of 300, the first line stands at 0; the
            // second comes in at 150 as the first moves to -150; the third comes in at 300 as the
            // others move to -300 and 0.
            var (width, middle) = (profit.Node.Size.X, shown.Count / 2f);
            foreach (var (place, earlier) in shown.Index())
                _timeline.Insert(time, earlier.TweenAnchoredPosition(new(width * (place - middle), 0), 0.4f));
            profit.Node.AnchoredPosition = new(width * middle, 0);
            _timeline.Insert(time, profit.Reveal(line));
            shown.Add(profit.Node);
            // Lines follow one another without overlap: three of them start at 1, 3.3 and 5.6, and
            // the total follows from 7.9.
            time += Profit.Seconds;
        }

        return time;
    }

    private void SetAfterProAnimation(float time)
    {
        foreach (var part in DifficultyParts)
            _timeline.Insert(time, part.TweenAlpha(1, 1));
        _timeline.Insert(time + 1, view.AddExp.Roll(score.Total));
        if (gain.IsLevelUp)
            _timeline.Insert(time + 1, view.AddMedal.Roll(gain.Medals));

        // The digits start at 1 second and roll for 1.4, each 0.35 after the one before, so a
        // three-digit total rests at 3.1, before the bar starts; a fourth digit rolls on until
        // 3.45.
        var settled = AddBar(time + 3.25f);
        _timeline.Insert(settled, view.LastExp.TweenAlpha(1, 0.5f)).Insert(settled + 0.5f, RaiseConfirm(view));
        // At the top level ExpValue is 0, so the full bar is set here rather than by a tween.
        if (gain.IsmaxLevel)
            _timeline.InsertCallback(settled, () => view.ExpSlider.Value = 1);
    }

    /// <summary>Gives the time at which the report goes on.</summary>
    private float AddBar(float time)
    {
        var (bar, light) = (view.ExpSlider, view.ExpSliderlight);
        var filled = time + BarSeconds;
        if (gain.IsLevelUp)
        {
            _timeline
                .Insert(time, light.TweenValue(1, BarSeconds))
                .Insert(filled, view.ExpLight.TweenAlpha(1, 0.5f))
                .Insert(filled, view.SliderLight.TweenAlpha(1, 0.5f))
                .InsertCallback(filled + 0.5f, ClearBars)
                .Insert(filled + 0.5f, light.TweenValue(gain.ExpValue, BarSeconds));
            // Falls after ClearBars at 0.5, which would otherwise empty the bar that the top level
            // fills at this time. The light's second run is still under way when the report goes
            // on.
            return filled + 0.7f;
        }

        if (gain.IsmaxLevel)
            return time;

        // Without a level gained, the bar grows to the old share first; the light then starts from
        // there and runs on to the new share, so the gain shows as the stretch between them.
        _timeline
            .Insert(time, bar.TweenValue(gain.OldExpValue, BarSeconds))
            .InsertCallback(filled, () => light.Value = gain.OldExpValue)
            .Insert(filled, light.TweenValue(gain.ExpValue, BarSeconds));
        return filled;
    }

    private void ClearBars() =>
        view.ExpSlider.Value = view.ExpSliderlight.Value = view.SliderLight.Alpha = view.ExpLight.Alpha = 0;

    /// <summary>
    /// The opening fades BlackImg to alpha 0, so whether it takes hits is switched here, together
    /// with the button, and not left to its look.
    /// </summary>
    private void AllowSkip(bool isAllowed) => view.SkipBtn.Interactable = view.BlackImg.IsHitTarget = isAllowed;

    private void Skip()
    {
        _timeline.Complete();
        // Clears the glows and both bars before the final values are written; in the other order
        // it would wipe them out.
        ClearBars();
        view.ExpSliderlight.Value = gain.ExpValue;
        view.ExpSlider.Value =
            gain.IsmaxLevel ? 1
            : gain.OldExpValue > gain.ExpValue ? 0
            : gain.OldExpValue;
        view.AddExp.RollQuickly(score.Total);
        view.AddMedal.RollQuickly(gain.Medals);
    }
}
