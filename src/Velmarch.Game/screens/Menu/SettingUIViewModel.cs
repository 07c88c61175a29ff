using Quenbrook.Velmarch.Game.Project.Systems;

namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class SettingUIView(Node root) : ViewBase(root)
{
    public Button BtnCon { get; } = root.Get<Button>("Group/BtnCon");
    public Button BtnSave { get; } = root.Get<Button>("Group/BtnSave");
    public Text BtnSaveText { get; } = root.Get<Text>("Group/BtnSave/Text (Rich)");
    public Button BtnSet { get; } = root.Get<Button>("Group/BtnSet");
    public Button BtnBack { get; } = root.Get<Button>("Group/BtnBack");
}

/// <summary>The in-game menu. The endless mode has no slots, so there its save button gives the run up.</summary>
public sealed class SettingUIViewModel(RunExit exit, StorySystem stories)
    : ViewModelBase<SettingUIView>(UIConst.UIName.SettingUI)
{
    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.BtnCon, Close);
        WhileAlive.OnClick(View.BtnSave, SaveOrGiveUp);
        WhileAlive.OnClick(View.BtnSet, () => GiveWayTo(UIConst.UIName.SetupUI));
        WhileAlive.OnClick(View.BtnBack, exit.ToTitle);
    }

    protected override void OnEnable()
    {
        if (CommonService.IsEndLess())
            View.BtnSaveText.Value = GameText.Get("ResetQuest");
        // A slot saved while a story is told, or while a newcomer waits for room, would hold what was paid or awarded
        // without what it bought.
        View.BtnSave.Interactable = CommonService.IsEndLess() || !(stories.SavingWouldRetell || UI.IsAskingForRoom);
    }

    private void SaveOrGiveUp()
    {
        if (CommonService.IsEndLess())
            exit.GiveUpEndless();
        else
            GiveWayTo(
                UIConst.UIName.SaveUI,
                CommonService.IsFreedom() ? SaveUIModel.SavingFree : SaveUIModel.SavingStory
            );
    }

    private void GiveWayTo(string screen, params object?[] datas)
    {
        Close();
        UI.ShowUIWithUIStack(screen, UIStackType.PermanentTop, datas: datas);
    }

    private void Close() => UI.RemovePermanentTopUI(UIName);
}
