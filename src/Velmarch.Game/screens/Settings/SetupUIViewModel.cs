namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The settings screen. It pauses a battle, and writes the settings file whenever it is hidden.</summary>
public sealed partial class SetupUIViewModel(RunExit exit)
    : ViewModelBase<SetupUIModel, SetupUIView>(UIConst.UIName.SetupUI)
{
    private static bool IsAtTitle => SceneTree.ActiveScene.Name == SceneConst.SceneName.MainScene;

    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.ContinueButton, ClickContinue);
        WhileAlive.OnClick(View.BackButton, ExitGame);
        WhileAlive.OnClick(View.ReMainButton, ExitGame);
        ShowOptions();
        WireOptions();
    }

    protected override void OnEnable()
    {
        View.ConfirmMessage.Node.Active = false;
        ShowOptions();
        RememberVolumes();
        (View.ExternalObj.Active, View.InsideObj.Active) = (IsAtTitle, !IsAtTitle);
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
