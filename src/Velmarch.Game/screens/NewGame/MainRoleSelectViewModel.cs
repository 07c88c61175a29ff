/*
 * Lets the player pick a difficulty, and acts on it according to the title mode. The toggles keep
 * Model.SelectDifficulty up to date, and nothing is written to the shared setting until the choice
 * is confirmed. In the story, Select raises the tutorial question, and either answer starts the
 * run. In the free mode, it stores the difficulty, closes the page and tells the new-run screen.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

public sealed class MainRoleSelectModel : ModelBase
{
    public GameDifficulty SelectDifficulty { get; set; }
}

/// <summary>The difficulty page. In the story it starts the run; in the free mode it lies over the new-run screen.</summary>
public sealed class MainRoleSelectViewModel(RoleDisplayService roles, SaveLoadService saves, RunEntry entry)
    : ViewModelBase<MainRoleSelectModel, MainRoleSelectView>(UIConst.UIName.MainRoleSelectUI)
{
    /// <summary>The refusal of whatever a finished campaign unlocks.</summary>
    public const string FinishCampaignFirst = "Language_150";

    /// <summary>The free mode keeps its own unlocks, and none of its runs finishes the campaign.</summary>
    private const string NotInFreeMode = "FreeMode_NoWarlord";

    private bool IsStory => saves.TitleMode == GameModel.Normal;

    private BG_Role SelectRole =>
        BG_Role.GetEntity(roles.GetData(RoleListType.InitMainRole).ShowRole)
        ?? throw new InvalidOperationException("The account's hero has no row.");

    protected override void SetupModel()
    {
        foreach (var option in (DifficultyOption[])[View.Easy, View.Normal, View.Hard])
            WhileAlive.OnChange(option.Toggle.Changed, isOn => OnToggled(option, isOn));
        WhileAlive.OnClick(View.ExitBtn, Close);
        WhileAlive.OnClick(View.SelectBtn, Select);
        WhileAlive.OnClick(View.UnlockButton, () => Events.Toast(IsStory ? FinishCampaignFirst : NotInFreeMode));
        WhileAlive.OnClick(View.ConfirmInfo.ConfirmBtn, () => StartStoryRun(withTutorial: false));
        WhileAlive.OnClick(View.ConfirmInfo.CancelBtn, () => StartStoryRun(withTutorial: true));
    }

    protected override void OnEnable()
    {
        // Each showing goes back to Easy, whatever was picked before. Until f_IsGameOver is set,
        // Hard cannot be toggled and the button over it explains why.
        View.Easy.Toggle.IsOn = true;
        var isHardOpen = CommonService.systemData.f_IsGameOver;
        View.Hard.Toggle.Interactable = isHardOpen;
        View.UnlockButton.Node.Active = !isHardOpen;
    }

    private void OnToggled(DifficultyOption option, bool isOn)
    {
        // A switch from Easy to Normal reports both toggles. Both update their details, but only
        // the one turned on is recorded, so the order of the two reports does not matter.
        option.ShowDetails(isOn);
        if (isOn)
            Model.SelectDifficulty = option.Difficulty;
    }

    private void Select()
    {
        if (IsStory)
        {
            View.ConfirmInfo.Node.Active = true;
            return;
        }

        // Must be written before the event is published, because the listener reads the difficulty
        // from this setting.
        CommonService.systemData.f_DefaultDifficulty = Model.SelectDifficulty;
        Close();
        Events.Publish<SelectDifficulty>();
    }

    /// <summary>
    /// The free mode opens this page on the permanent top stack, so it is removed from there by
    /// name.
    /// </summary>
    private void Close()
    {
        if (IsStory)
            UI.HideUI();
        else
            UI.RemovePermanentTopUI(UIName);
    }

    private void StartStoryRun(bool withTutorial)
    {
        CommonService.systemData.f_TeachingEnable = withTutorial;
        CommonService.systemData.f_DefaultDifficulty = Model.SelectDifficulty;
        saves.FirstStageSetUp(SelectRole);
        entry.EnterWorld();
    }
}
