/*
 * Drives the run-end screen from its opening to the return to the title. SetupModel binds the
 * buttons, then OnEnable reads whether the run was won and takes one of two paths. An endless run
 * hides the profit rows, raises the confirm button and clears its player; a campaign is scored,
 * recorded, painted and then played as a timeline. Both paths save to the auto slot here, because
 * RunExit.AfterEnding expects the outcome to be saved already.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Closes a run: writes its outcome into the account, reports it, and leads to the title. Its argument says whether the run was won.</summary>
public sealed partial class SingleGameEndUIViewModel(
    CultivateService talents,
    SaveLoadService saves,
    DifficultyService difficulties,
    RunExit exit
) : ViewModelBase<SingleGameEndUIView>(UIConst.UIName.SingleGameEndUI)
{
    private const string LevelFormat = "Language_8";

    private static readonly Rgba WonColor = Rgba.FromBytes(255, 225, 155);
    private static readonly Rgba LostColor = Rgba.FromBytes(178, 178, 170);

    /// <summary>
    /// Set from the screen's argument before either ending runs, since RecordOutcome and SetupView
    /// both read it.
    /// </summary>
    public bool isWin { get; private set; }

    protected override void SetupModel()
    {
        // Endless runs are neither scored nor given experience here, so both panels are hidden for
        // them.
        View.Difficulty.Active = View.Exp.Active = !CommonService.IsEndLess();
        WhileAlive.OnClick(View.SureBtn, exit.AfterEnding);
        WhileAlive.OnClick(View.LevelUp, () => View.LevelUp.Node.Active = false);
        WhileAlive.OnClick(View.ExitButton, LeaveAfterMovie);
        WhileAlive.OnClick(View.LetterClose, () => View.LetterClose.Node.Parent!.Active = false);
        // The movie running out and the player skipping it lead to the same exit.
        WhileAlive.OnChange(View.videoPlayer.Ended, _ => LeaveAfterMovie());

        // A missing or malformed setting makes TryCreate return false, and the letter's button is
        // then hidden instead of doing nothing when clicked.
        if (Uri.TryCreate(Host.Settings["StoreLink"], UriKind.Absolute, out var store))
            WhileAlive.OnClick(View.LinkButton, () => Host.Device.OpenLink(store));
        else
            View.LinkButton.Node.Active = false;
    }

    protected override void OnEnable()
    {
        // Any argument list other than a single bool leaves isWin as it was, which is false on a
        // new view model.
        if (Args is [bool won])
            isWin = won;
        View.Result.Value = GameText.Get(isWin ? "success" : "fail");
        if (CommonService.IsEndLess())
            EndEndlessRun();
        else
            EndCampaign();
    }

    private void EndEndlessRun()
    {
        foreach (var profit in View.ProfitsList)
            profit.Node.Active = false;
        Tweens.Sequence(this).Insert(0.5f, ReportTimeline.RaiseConfirm(View));
        // Cleaned before the save, so that the auto slot records the state without the endless
        // player.
        CommonService.CleanEndlessPlayer();
        saves.Save(SaveFamily.AutoSlot);
    }

    private void EndCampaign()
    {
        // The order matters: the score gives the experience, recording it gives the gain, and the
        // view needs both before the timeline starts.
        var score = ScoreRun();
        var gain = RecordOutcome(score.Total);
        SetupView(score, gain);
        // The report's parts come up one by one as its timeline plays: the screen shows once all that they show is
        // painted, the hero's portrait among them.
        View.View.Find<PictureSet>()?.ReserveShown(View.View);
        new ReportTimeline(View, score, gain).Play();
    }

    private void SetupView(RunScore score, HeroProgress gain)
    {
        View.Picture.Sprite = CommonService.GetRoleSprite(
            CommonService.BasicData.f_BasicRole,
            RoleSprite.RoleSpriteNormal
        );
        View.Result.Color = isWin ? WonColor : LostColor;
        difficulties.InitSingleGameEndView(View, CommonService.GetGameDifficulty(), Pool);
        // A multiple of 1.5 shows as "+150%". The cast drops any fraction of a percent.
        View.Multiple.Value = $"+{(int)(score.Multiple * 100)}%";
        View.Level.Value = $"{gain.Level}";
        View.LastExp.Value = $"{gain.ExpToNextLevel}";
        View.OldLevel.Value = GameText.Get(LevelFormat, gain.OldLevel);
        View.NewLevel.Value = GameText.Get(LevelFormat, gain.Level);
    }

    private void LeaveAfterMovie()
    {
        // Only the movie's exit blanks the story summary; the confirm button goes straight to
        // AfterEnding. It is done first, because AfterEnding changes the game mode and leaves for
        // the title.
        saves.BlankStorySummary(SaveFamily.AutoSlot);
        exit.AfterEnding();
    }
}
