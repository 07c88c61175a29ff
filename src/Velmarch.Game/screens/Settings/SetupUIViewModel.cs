namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The settings screen. It pauses a battle, and writes the settings file whenever it is hidden.</summary>
public sealed partial class SetupUIViewModel(RunExit exit)
    : ViewModelBase<SetupUIModel, SetupUIView>(UIConst.UIName.SetupUI)
{
    private static bool IsAtTitle => SceneTree.ActiveScene.Name == SceneConst.SceneName.MainScene;

    /// <summary>The height that the run's buttons take under the rows. At the title the dialog ends above it.</summary>
    private const float ButtonRoom = 90;

    private (Vector2 Size, Vector2 Place, Vector2 RowsSize, Vector2 RowsPlace) _laidOut;

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.ContinueButton, ClickContinue);
        WhileAlive.OnClick(View.BackButton, ExitGame);
        WhileAlive.OnClick(View.ReMainButton, ExitGame);
        _laidOut = (
            View.Dialog.Size,
            View.Dialog.AnchoredPosition,
            View.RowsArea.SizeDelta,
            View.RowsArea.AnchoredPosition
        );
        ShowOptions();
        WireOptions();
    }

    protected override void OnEnable()
    {
        View.ConfirmMessage.Node.Active = false;
        ShowOptions();
        RememberVolumes();
        (View.ExternalObj.Active, View.InsideObj.Active) = (IsAtTitle, !IsAtTitle);
        FitTheButtons();
        View.ReMainButton.Interactable = !Account.f_TeachingEnable;
        if (SceneTree.ActiveScene.Name == SceneConst.SceneName.BattleScene)
            Clock.TimeScale = 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (CommonService.IsEndLess() && UI.IsUIHide(UIConst.UIName.EndlessMapUI))
            Events.Publish(new StatusEventClass { statusEvent = StatusEvent.ShowBackBtn });
        CommonService.SaveSetting();
    }

    /// <summary>Without the run's buttons, the dialog ends under its rows; its top, and Back's corner, stay put.</summary>
    private void FitTheButtons()
    {
        var lift = new Vector2(0, IsAtTitle ? ButtonRoom : 0);
        (View.Dialog.Size, View.Dialog.AnchoredPosition) = (_laidOut.Size - lift, _laidOut.Place + lift / 2);
        (View.RowsArea.SizeDelta, View.RowsArea.AnchoredPosition) = (
            _laidOut.RowsSize + lift,
            _laidOut.RowsPlace - lift / 2
        );
    }

    private void ClickContinue()
    {
        SaveAudio();
        UI.RemovePermanentTopUI(UIName);
        Clock.TimeScale = 1;
    }

    private void ExitGame()
    {
        SaveAudio();
        if (!IsAtTitle)
        {
            View.ConfirmMessage.Ask(Localizer.Get("Settings", "LeaveQuestion"), ReturnToTitle);
            return;
        }

        UI.HideUI();
    }

    private void ReturnToTitle()
    {
        exit.ToTitle();
        Clock.TimeScale = 1;
    }
}
